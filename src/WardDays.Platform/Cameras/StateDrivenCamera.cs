using WardDays.Platform.Animation;

namespace WardDays.Platform.Cameras;

/// <summary>
/// A camera rig whose live child follows the current state of an animator (layer <see cref="layerIndex"/> of
/// <see cref="animatedTarget"/>), as its <see cref="instructions"/> say; in a state no instruction names, the first
/// enabled child is live. Changing child blends over <see cref="defaultBlend"/> (or the most specific of
/// <see cref="customBlends"/>, by child names).
/// </summary>
public sealed class StateDrivenCamera : CameraRig
{
    public Animator? animatedTarget;
    public int layerIndex;
    public List<StateDrivenInstruction> instructions = [];
    public CameraBlend defaultBlend = new(0.5f, BlendCurve.EaseInOut);
    public CameraBlendRule[] customBlends = [];

    private VirtualCameraBase? _pending;
    private StateDrivenInstruction? _pendingInstruction;
    private float _pendingSince;
    private StateDrivenInstruction? _liveInstruction;
    private float _liveSince;
    private float _clock;
    private CameraState _blendFrom;
    private CameraBlend _blend = CameraBlend.Cut;
    private float _blendElapsed;

    /// <summary>The child camera that makes the rig's view now.</summary>
    public VirtualCameraBase? LiveChild { get; private set; }

    public bool IsBlending => !_blend.IsCut && _blendElapsed < _blend.Time;

    /// <summary>The instruction at <paramref name="index"/> (for example to change its minimum duration), or null.</summary>
    public StateDrivenInstruction? GetInstruction(int index) => index >= 0 && index < instructions.Count ? instructions[index] : null;

    public override bool IsChildLive(VirtualCameraBase child) => child == LiveChild;

    private protected override void UpdateCamera(float deltaTime, bool restart)
    {
        _clock += deltaTime;
        var frame = SceneObject.Host!.Clock.FrameCount;
        var (wanted, instruction) = Wanted();
        if (wanted != _pending)
        {
            _pending = wanted;
            _pendingInstruction = instruction;
            _pendingSince = _clock;
        }
        if (LiveChild is null || restart || !LiveChild.IsActiveAndEnabled) GoLive(_pending, _pendingInstruction, blend: false);
        else if (_pending != LiveChild && _pending is not null && MayChange()) GoLive(_pending, _pendingInstruction, blend: true);

        if (LiveChild is not { } live)
        {
            State = new CameraState(Transform.Position, Transform.Rotation, State.FieldOfView > 0f ? State.FieldOfView : 50f);
            return;
        }
        live.Refresh(deltaTime, frame);
        _blendElapsed += deltaTime;
        var state = IsBlending ? CameraState.Lerp(_blendFrom, live.State, _blend.Evaluate(_blendElapsed / _blend.Time)) : live.State;
        RunExtensions(CameraStage.Finalize, ref state, deltaTime);
        State = state;
    }

    /// <summary>The camera the animator's state asks for, and the instruction that names it (none for the default child).</summary>
    private (VirtualCameraBase? Camera, StateDrivenInstruction? Instruction) Wanted()
    {
        if (animatedTarget is { IsActiveAndEnabled: true } animator && layerIndex < animator.LayerCount)
        {
            var current = animator.GetCurrentStateInfo(layerIndex);
            foreach (var instruction in instructions)
                if (instruction.camera is { IsActiveAndEnabled: true } && current.IsName(instruction.state)) return (instruction.camera, instruction);
        }
        var count = ChildCameraCount;
        for (var i = 0; i < count; i++)
            if (GetChildCamera(i) is { IsActiveAndEnabled: true } child) return (child, null);
        return (null, null);
    }

    /// <summary>The new state has lasted its instruction's delay, and the live camera has had its minimum time.</summary>
    private bool MayChange()
    {
        var delay = _pendingInstruction?.activateAfter ?? 0f;
        var minimum = _liveInstruction?.minDuration ?? 0f;
        return _clock - _pendingSince >= delay && _clock - _liveSince >= minimum;
    }

    private void GoLive(VirtualCameraBase? camera, StateDrivenInstruction? instruction, bool blend)
    {
        _blendFrom = State;
        _blend = blend && LiveChild is not null && camera is not null ? CameraBlendRule.Resolve(customBlends, LiveChild.Name, camera.Name, camera.blendIn ?? defaultBlend) : CameraBlend.Cut;
        _blendElapsed = 0f;
        LiveChild = camera;
        _liveInstruction = instruction;
        _liveSince = _clock;
    }
}
