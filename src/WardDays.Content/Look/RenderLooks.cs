using WardDays.Game.Services;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Look;

/// <summary>
/// The two looks a level scene can switch between: the calm default, soft and matte, and the fluid look, with a
/// tight glossy highlight and a stronger rim, under which blood in a tube, gel and a drip read as wet.
/// </summary>
public static class RenderLooks
{
    public const string DefaultName = "RenderLook/Default";
    public const string FluidName = "RenderLook/Fluid";

    public static RenderPipelineSettings Default => Shared(DefaultName, static () => new RenderPipelineSettings { Name = DefaultName });

    public static RenderPipelineSettings Fluid => Shared(FluidName, static () => new RenderPipelineSettings
    {
        Name = FluidName,
        RimStrength = 0.35f,
        SpecularStrength = 0.8f,
        SpecularPower = 28f,
    });

    /// <summary>The scene's switch between the two looks, which scene events call.</summary>
    public static GraphicSettingManager AddManager()
    {
        var manager = new SceneObject("Graphic Settings").AddComponent<GraphicSettingManager>();
        manager.DefaultRenderPipelineAsset = Default;
        manager.fluidRenderPipelineAsset = Fluid;
        return manager;
    }

    private static RenderPipelineSettings Shared(string name, Func<RenderPipelineSettings> make)
    {
        var resources = GameHost.Current.Resources;
        if (!resources.Contains(name)) resources.RegisterInstance(name, make());
        return resources.LoadRequired<RenderPipelineSettings>(name);
    }
}
