using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Services;

/// <summary>
/// Switches the renderer between the scene's two looks: the default one and the glossier one that makes fluids read
/// as wet (blood in a tube, a drip). Scene events call the two operations. A look chosen here ends with the scene
/// that chose it, so the next scene starts from the standard look.
/// </summary>
public sealed class GraphicSettingManager : Component
{
    public RenderPipelineSettings? DefaultRenderPipelineAsset;
    public RenderPipelineSettings? fluidRenderPipelineAsset;

    private GameHost? _host;
    private bool _changedLook;

    public static GraphicSettingManager? Instance

    {

        get => PerHost<GraphicSettingManager>.Value;

        private set => PerHost<GraphicSettingManager>.Value = value;

    }

    public void ActivateDefaultRenderer() => Activate(DefaultRenderPipelineAsset);

    public void ActivateFluidRenderer() => Activate(fluidRenderPipelineAsset);

    protected override void OnCreate()
    {
        if (!Instance.IsAlive()) Instance = this;
        _host = SceneObject.Host;
    }

    protected override void OnDestroy()
    {
        if (_changedLook && _host is not null) _host.Render.ActivePipeline = RenderPipelineSettings.Standard;
        if (Instance == this) Instance = null;
    }

    /// <summary>A look that content left unset is the standard one.</summary>
    private void Activate(RenderPipelineSettings? settings)
    {
        var host = _host ?? GameHost.Current;
        host.Render.ActivePipeline = settings ?? RenderPipelineSettings.Standard;
        _changedLook = true;
    }
}
