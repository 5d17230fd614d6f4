using System.Numerics;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;
using WardDays.Platform.Tweens;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>
/// The scalpel that cuts dead skin off a burn. Steered over a flap, it locks onto the flap's start (the patient winces);
/// from then on the finger's horizontal movement sways the blade left and right, and every bit of sideways movement
/// carries the blade along the flap and peels it further. The sway is held within its limit, so sliding one way stalls
/// the cut: the blade must go to and fro. Cut through, the flap flies off and the scalpel comes back to the finger.
/// The finger is read as a rate, so the cut goes as far for a stroke at 30 frames a second as at 144.
/// </summary>
public sealed class ScalpelTool : Tool
{
    public const float LockTime = 0.5f;
    public const float ReturnTime = 0.5f;
    public const float ReturnTurnTime = 0.2f;
    public const float DetectionReach = 10f;

    /// <summary>The blade's edge point.</summary>
    public Transform? bladeTransform;

    /// <summary>Largest sideways offset of the blade model from its rest, in metres.</summary>
    public float swayLimit = 15f;

    /// <summary>Gain from the finger's horizontal movement (reference pixels a reference frame) to sideways blade movement a second.</summary>
    public float swaySpeed = 5f;

    /// <summary>Cut progress along the flap per unit of sideways blade movement.</summary>
    public float cuttingSpeed = 5f;

    private bool _isLocked;
    private int _deadSkinMask;
    private DeadSkin? _deadSkinToRemove;
    private Vector3 _tempPos;
    private float _swayAmount;
    private Transform? _scalpelModelTransform;
    private Vector3 _cuttingDirection;
    private float _distanceToCut;
    private float _cutAmount;
    private Tween _move;
    private Action? _onLocked;
    private Action? _onBack;
    private Action? _free;
    private Action<Vector2>? _cutting;

    public bool IsLocked => _isLocked;

    public float CutAmount => _cutAmount;

    public float DistanceToCut => _distanceToCut;

    public float SwayAmount => _swayAmount;

    public DeadSkin? DeadSkinToRemove => _deadSkinToRemove;

    /// <summary>One finger movement while locked on a flap: <paramref name="delta"/> is the finger's movement on screen this frame, in pixels.</summary>
    public void Cutting(Vector2 delta)
    {
        if (_deadSkinToRemove is not { } flap || _scalpelModelTransform is null) return;
        var step = Time.DeltaTime * swaySpeed * FingerRate.PerReferenceFrame(delta).X;
        if (_swayAmount + step > swayLimit) step = swayLimit - _swayAmount;
        else if (_swayAmount + step < -swayLimit) step = -swayLimit - _swayAmount;
        _swayAmount += step;
        var local = _scalpelModelTransform.LocalPosition;
        local.X += step;
        _scalpelModelTransform.LocalPosition = local;
        var cut = MathF.Abs(step) * cuttingSpeed;
        Transform.Position += cut * _cuttingDirection;
        _cutAmount += cut;
        flap.ChangeDeadSkinShape(_distanceToCut > 0f ? _cutAmount / _distanceToCut : 1f);
        if (_cutAmount >= _distanceToCut) flap.Removed();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _deadSkinMask = 1 << PhysicsLayers.Define(DeadSkin.LayerName);
        fingerToWorld ??= GetComponent<FingerToWorld>();
        _scalpelModelTransform = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
    }

    protected override void OnUpdate() => DetectDeadSkin();

    protected override void OnDestroy() => StopCutting();

    private void DetectDeadSkin()
    {
        if (_isLocked || !IsActive || bladeTransform is null || !CameraManager.instance.IsAlive()) return;
        var camera = CameraManager.instance.MainCamera;
        var screen = camera.WorldToScreenPoint(bladeTransform.Position);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        if (!Physics.Raycast(ray, out var hit, DetectionReach, _deadSkinMask)) return;
        if (hit.Collider.SceneObject.GetComponentInParent<DeadSkin>() is not { isRemoved: false } flap) return;
        LockToSkin(flap);
    }

    /// <summary>Takes the blade onto <paramref name="flap"/>'s start; the strokes count once it is there.</summary>
    public void LockToSkin(DeadSkin flap)
    {
        _isLocked = true;
        _cutAmount = 0f;
        if (chase is not null) chase.Enabled = false;
        _deadSkinToRemove = flap;
        var start = flap.startPoint?.Position ?? flap.Transform.Position;
        var end = flap.endPoint?.Position ?? start;
        _cuttingDirection = GameMath.NormalizeSafe(end - start);
        _distanceToCut = Vector3.Distance(start, end);
        _tempPos = Transform.Position;
        var target = Transform.Position - bladeTransform!.Position + start;
        _move.Kill();
        _move = Transform.TweenPosition(target, LockTime).OnComplete(_onLocked ??= OnLocked);
    }

    private void OnLocked()
    {
        if (SatisfactionManager.instance.IsAlive()) SatisfactionManager.instance.Painful();
        if (_deadSkinToRemove is not { } flap) return;
        flap.OnRemove += _free ??= FreeScalpelOnDeadSkinRemoved;
        if (fingerToWorld is not null) fingerToWorld.FingerMoved += _cutting ??= Cutting;
    }

    private void FreeScalpelOnDeadSkinRemoved()
    {
        StopCutting();
        _isLocked = false;
        _swayAmount = 0f;
        _deadSkinToRemove = null;
        if (_scalpelModelTransform is not null) _scalpelModelTransform.LocalPosition = _scalpelModelTransform.LocalPosition with { X = 0f };
        if (!IsActive) return;
        _move.Kill();
        _move = Tween.Sequence()
            .Append(Transform.TweenPosition(_tempPos, ReturnTime))
            .Append(Transform.TweenLocalRotation(inUseRotation, ReturnTurnTime))
            .OnComplete(_onBack ??= OnBack);
    }

    private void OnBack()
    {
        if (chase is not null && IsActive) chase.Enabled = true;
    }

    private void StopCutting()
    {
        if (fingerToWorld is not null && _cutting is not null) fingerToWorld.FingerMoved -= _cutting;
    }
}
