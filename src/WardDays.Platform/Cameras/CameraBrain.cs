using WardDays.Platform.Rendering;

namespace WardDays.Platform.Cameras;

/// <summary>
/// Drives the <see cref="Camera"/> on its scene object from the virtual cameras, once per frame after the late
/// updates. The live camera is the enabled one with the highest priority (the most recently enabled among equals);
/// when that changes the view blends from wherever it is to the new camera, by the most specific of
/// <see cref="customBlends"/>, else the new camera's own blend-in, else <see cref="defaultBlend"/>. The first camera a
/// brain gets is shown at once. With no virtual camera enabled the camera keeps its last view, and the next camera
/// blends in from it.
/// </summary>
public sealed class CameraBrain : Component
{
    public CameraBlend defaultBlend = CameraBlend.Default;
    public CameraBlendRule[] customBlends = [];

    /// <summary>Blends keep time with the unscaled clock, so they finish while the game is paused.</summary>
    public bool ignoreTimeScale;

    private CameraState _blendFrom;
    private CameraBlend _blend = CameraBlend.Cut;
    private float _blendElapsed;
    private bool _hasShownCamera;
    private GameHost? _host;

    /// <summary>The live virtual camera, or null before the first one is enabled.</summary>
    public VirtualCameraBase? ActiveCamera { get; private set; }

    public bool IsBlending => !_blend.IsCut && _blendElapsed < _blend.Time;

    /// <summary>How far the running blend has come in time, 0 to 1 (1 when none runs).</summary>
    public float BlendProgress => IsBlending ? _blendElapsed / _blend.Time : 1f;

    /// <summary>The view the brain gave its camera in the last frame.</summary>
    public CameraState Output { get; private set; }

    /// <summary>Raised when a virtual camera goes live: the camera before it (null for the first) and the new one.</summary>
    public event Action<VirtualCameraBase?, VirtualCameraBase>? CameraActivated;

    /// <summary>The blend this brain uses from one camera to another.</summary>
    public CameraBlend BlendBetween(VirtualCameraBase? from, VirtualCameraBase to) =>
        CameraBlendRule.Resolve(customBlends, from?.Name ?? "", to.Name, to.blendIn ?? defaultBlend);

    internal void UpdateBrain(CameraSystem cameras, GameClock clock)
    {
        if (GetComponent<Camera>() is not { } camera) return;
        var deltaTime = ignoreTimeScale ? clock.UnscaledDeltaTime : clock.DeltaTime;
        var chosen = cameras.Choose();
        if (chosen != ActiveCamera)
        {
            if (chosen is null)
            {
                ActiveCamera = null;
                return;
            }
            Activate(chosen);
        }
        if (ActiveCamera is not { } live) return;
        live.Refresh(deltaTime, clock.FrameCount);

        _blendElapsed += deltaTime;
        Output = IsBlending ? CameraState.Lerp(_blendFrom, live.State, _blend.Evaluate(_blendElapsed / _blend.Time)) : live.State;
        camera.Transform.SetPositionAndRotation(Output.Position, Output.Rotation);
        camera.FieldOfView = Output.FieldOfView;
    }

    protected override void OnEnable()
    {
        _host = SceneObject.Host!;
        _host.Cameras.Add(this);
        if (GetComponent<Camera>() is { } camera) Output = new CameraState(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView);
    }

    protected override void OnDisable() => _host?.Cameras.Remove(this);

    private void Activate(VirtualCameraBase chosen)
    {
        var previous = ActiveCamera;
        // From whatever the camera shows now, mid-blend or not, so a change of mind never jumps.
        _blendFrom = Output;
        _blend = _hasShownCamera ? BlendBetween(previous, chosen) : CameraBlend.Cut;
        _blendElapsed = 0f;
        _hasShownCamera = true;
        ActiveCamera = chosen;
        CameraActivated?.Invoke(previous, chosen);
    }
}
