namespace WardDays.Platform.Cameras;

/// <summary>
/// A view the main camera can take. Enabled virtual cameras compete for the camera brain: the highest
/// <see cref="priority"/> wins, and among equals the one enabled most recently. A virtual camera under a camera rig
/// (a state-driven or mixing camera) does not compete by itself: the rig chooses among its children.
/// </summary>
public abstract class VirtualCameraBase : Component
{
    public int priority = 10;

    /// <summary>The blend used when the brain cuts to this camera, unless one of its blend rules names the pair.</summary>
    public CameraBlend? blendIn;

    private GameHost? _host;
    private int _lastUpdatedFrame = int.MinValue;

    public int Priority
    {
        get => priority;
        set => priority = value;
    }

    /// <summary>The view this camera computed in its last update.</summary>
    public CameraState State { get; private protected set; }

    /// <summary>Rises each time a camera is enabled; the most recent wins among equal priorities.</summary>
    public int ActivationOrder { get; private set; }

    /// <summary>The rig this camera belongs to, or null for a camera that competes for the brain itself.</summary>
    public CameraRig? Rig
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<CameraRig>() is { } rig) return rig;
            return null;
        }
    }

    /// <summary>
    /// Brings <see cref="State"/> up to date for frame <paramref name="frame"/>. A camera that was not updated in the
    /// frame before starts afresh, so it jumps to its view instead of easing in from where it was when last shown.
    /// </summary>
    internal void Refresh(float deltaTime, int frame)
    {
        if (_lastUpdatedFrame == frame) return;
        var restart = _lastUpdatedFrame != frame - 1;
        _lastUpdatedFrame = frame;
        UpdateCamera(deltaTime, restart);
    }

    /// <summary>Computes <see cref="State"/> for this frame. <paramref name="restart"/> is true on the first frame a
    /// camera is shown again, so it jumps to its view instead of easing in from where it was last.</summary>
    private protected abstract void UpdateCamera(float deltaTime, bool restart);

    /// <summary>Runs the enabled extensions on this camera's scene object after <paramref name="stage"/>.</summary>
    private protected void RunExtensions(CameraStage stage, ref CameraState state, float deltaTime)
    {
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CameraExtension { IsActiveAndEnabled: true } extension) extension.PostPipelineStage(this, stage, ref state, deltaTime);
    }

    protected override void OnEnable()
    {
        _host = SceneObject.Host!;
        ActivationOrder = _host.Cameras.Register(this);
    }

    protected override void OnDisable() => _host?.Cameras.Unregister(this);
}
