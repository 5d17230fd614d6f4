using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using WardDays.Game.Treatment;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;
using WardDays.Platform.Tweens;

namespace WardDays.Game.Treatments.Injections;

/// <summary>
/// The syringe of an injection into the hip. While the player aims it is dragged over the hip and held inside a
/// collider; then the spot pushes it down by the finger's downward movement, the needle meets the skin and goes in to
/// its depth, the plunger is pressed until the barrel is empty, and the syringe is drawn out and flies back to the
/// tray. Each push is cut into equal scored steps and reports how long the player took over each one.
/// </summary>
public sealed class SyringeTool : Tool
{
    /// <summary>The tag of the collider the needle goes into.</summary>
    public const string SkinTag = "Skin";

    public const float PlungerOut = 0.1084f;
    public const float PlungerPressed = 0.06f;

    /// <summary>How much of the medicine a finger update at a rate of 1 injects.</summary>
    public const float MedicinePerRate = 0.2f;

    /// <summary>
    /// The height still to push before the needle has met the skin; a push that goes this far without meeting it has
    /// missed the patient, and stops there.
    /// </summary>
    public const float InitialDelta = 0.15f;

    public const float WithdrawalHeight = 0.08f;
    public const float WithdrawalTime = 0.5f;

    /// <summary>Seconds the syringe takes to settle at <see cref="inUsePosition"/> when it is activated.</summary>
    public const float InUseMoveTime = 1f;

    /// <summary>The liquid in the barrel: its local scale y is the amount left (1 full, 0 empty).</summary>
    public Transform? medicine;

    /// <summary>Lets the player drag the syringe sideways while aiming; off until then.</summary>
    public DragTranslate? manualTranslate;

    /// <summary>The plunger: its local z runs from <see cref="PlungerOut"/> to <see cref="PlungerPressed"/>.</summary>
    public Transform? plunger;

    /// <summary>The local position the syringe takes when it is activated.</summary>
    public Vector3 inUsePosition;

    /// <summary>Holds the dragged syringe inside a collider (none: free).</summary>
    public KeepInsideCollider? keepInside;

    /// <summary>The needle's sensor; its centre's local z added to the syringe's height is the needle's reference height.</summary>
    public BoxCollider? needleCollider;

    /// <summary>How far below the height of the first skin contact the reference height must go for the needle to be in.</summary>
    public float injectedDepth;

    private float _firstNeedleTrigHeight;
    private float _needleInitialDelta = InitialDelta;
    private float _moveDownTime;
    private float _medicineInjectionTime;
    private bool _isNeedleTrig;
    private int _numOfMoveDownSteps = 1;
    private int _numOfMedicineInjectionSteps = 1;
    private bool _isWithdrawing;
    private float _pushStartHeight = float.NaN;
    private bool _missed;
    private Tween _settle;
    private Action<Finger>? _depthCheck;
    private Action? _delayedAction;
    private Action? _onWithdrawn;

    /// <summary>The needle has reached its depth.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the injection spots listen by.")]
    public event Action? onNeedleMiddleTrig;

    /// <summary>A step of a push is done; the argument is the seconds the player spent pushing in it.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the injection spots listen by.")]
    public event Action<float>? onMovingDownSteps;

    /// <summary>The needle first touched the skin, at the point given.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the injection spots listen by.")]
    public event Action<Vector3>? onNeedleTipTrig;

    /// <summary>The needle push went <see cref="InitialDelta"/> down without the needle meeting the skin: it stopped there.</summary>
    public event Action? NeedleMissed;

    /// <summary>The syringe's height when the needle first touched the skin (0 before).</summary>
    public float FirstNeedleTrigHeight => _firstNeedleTrigHeight;

    /// <summary>The height still to push at the first contact (0.15 before it).</summary>
    public float NeedleInitialDelta => _needleInitialDelta;

    /// <summary>The height of the needle's reference point: the syringe's height plus its sensor's centre z.</summary>
    public float NeedleReferenceHeight => Transform.Position.Y + (needleCollider?.center.Z ?? 0f);

    /// <summary>The needle's tip in the world (the middle of its sensor).</summary>
    public Vector3 NeedleTip => needleCollider is null ? Transform.Position : needleCollider.Transform.TransformPoint(needleCollider.center);

    /// <summary>The needle has touched the skin.</summary>
    public bool HasTouchedSkin => _isNeedleTrig;

    /// <summary>How far the needle goes in past its first touch of the skin.</summary>
    public float DepthPastContact => (needleCollider?.center.Z ?? 0f) - injectedDepth;

    /// <summary>The syringe's height when the needle push began (not a number before it).</summary>
    public float PushStartHeight => _pushStartHeight;

    /// <summary>How much medicine is left in the barrel (1 full, 0 empty).</summary>
    public float MedicineLeft => medicine?.LocalScale.Y ?? 0f;

    /// <summary>
    /// Flies to the spot with the needle's sensor off, and settles at <see cref="inUsePosition"/>. A syringe that was
    /// used before is taken up as a fresh one, full and with its plunger drawn out, so a patient who needs a second
    /// injection in the same visit gets one.
    /// </summary>
    public override void ActivateTool()
    {
        if (_isNeedleTrig || _isWithdrawing) Refill();
        if (needleCollider is not null) needleCollider.Enabled = false;
        base.ActivateTool();
        _settle = Transform.TweenLocalPosition(inUsePosition, InUseMoveTime);
    }

    /// <summary>The syringe has settled where it is used and the needle can meet the skin: it is ready to be aimed and pushed.</summary>
    public bool IsReadyToAim => !_settle.IsActive && needleCollider is { Enabled: true } && !_isWithdrawing;

    /// <summary>The needle can meet the skin and the player can drag the syringe.</summary>
    public void ActiveForAiming()
    {
        if (needleCollider is not null) needleCollider.Enabled = true;
        if (manualTranslate.IsAlive()) manualTranslate.Enabled = true;
    }

    /// <summary>
    /// The aim is chosen: the syringe no longer follows the finger (its drag waits, off, for the next aim), and it stays
    /// where it was aimed: a settling move still under way would carry it off the spot once nothing holds it there.
    /// </summary>
    public void DeActiveForAiming()
    {
        if (manualTranslate.IsAlive()) manualTranslate.Enabled = false;
        if (fingerToWorld is not null) fingerToWorld.Enabled = false;
        _settle.Kill();
        _pushStartHeight = float.NaN;
        _missed = false;
    }

    public void ActivateConfinement(Collider? collider)
    {
        if (keepInside is not null) keepInside.Collider = collider;
    }

    public void DeactivateConfinement()
    {
        if (keepInside is not null) keepInside.Collider = null;
    }

    /// <summary>
    /// One finger update of the needle push: <paramref name="rate"/> is a downward speed in world units per second,
    /// capped so the whole push takes at least <paramref name="worseTime"/>; dragging up moves nothing. Once the needle
    /// is in the skin, the push is cut into <paramref name="steps"/> equal slices, each reported once with the time
    /// the player spent moving in it.
    /// </summary>
    public void MoveDown(float rate, float worseTime, int steps)
    {
        if (_missed) return;
        rate = MathF.Min(MathF.Max(rate, 0f), _needleInitialDelta / worseTime);
        var deltaTime = Time.DeltaTime;
        if (rate > 0f && _isNeedleTrig) _moveDownTime += deltaTime;
        var position = Transform.Position;
        if (float.IsNaN(_pushStartHeight)) _pushStartHeight = position.Y;
        position.Y -= rate * deltaTime;
        if (!_isNeedleTrig && position.Y <= _pushStartHeight - InitialDelta)
        {
            // Nothing under the needle: it stops rather than sink through the bed, and the spot lets the player aim again.
            position.Y = _pushStartHeight - InitialDelta;
            Transform.Position = position;
            _missed = true;
            NeedleMissed?.Invoke();
            return;
        }
        Transform.Position = position;
        if (steps >= _numOfMoveDownSteps && position.Y < _firstNeedleTrigHeight - _needleInitialDelta / steps * _numOfMoveDownSteps)
        {
            onMovingDownSteps?.Invoke(_moveDownTime);
            _numOfMoveDownSteps++;
            _moveDownTime = 0f;
        }
    }

    /// <summary>
    /// One finger update of the plunger push. The amounts are per call: a fifth of <paramref name="rate"/> of the
    /// medicine goes in, the rate capped at 1 / <paramref name="worseTime"/>, and the plunger stands where the medicine
    /// left says, so it is home exactly when the barrel is empty and never looks emptied with medicine still in it. The
    /// medicine is reported in <paramref name="steps"/> equal parts; when the barrel is empty the syringe is drawn out
    /// (<paramref name="onComplete"/> at once, <paramref name="delayedAction"/> once it is out) and flies back to the tray.
    /// </summary>
    public void InjectionAnimation(float rate, float worseTime, int steps, Action? onComplete, Action? delayedAction)
    {
        if (_isWithdrawing || medicine is null) return;
        rate = MathF.Min(MathF.Max(rate, 0f), 1f / worseTime);
        if (rate > 0f) _medicineInjectionTime += Time.DeltaTime;
        var scale = medicine.LocalScale;
        scale.Y = GameMath.Clamp01(scale.Y - rate * MedicinePerRate);
        medicine.LocalScale = scale;
        if (plunger is not null) plunger.LocalPosition = plunger.LocalPosition with { Z = PlungerAt(scale.Y) };
        if (steps >= _numOfMedicineInjectionSteps && scale.Y <= 1f - 1f / steps * _numOfMedicineInjectionSteps)
        {
            onMovingDownSteps?.Invoke(_medicineInjectionTime);
            _numOfMedicineInjectionSteps++;
            _medicineInjectionTime = 0f;
        }
        if (medicine.LossyScale.Y > 0f) return;
        MoveUpAnimate(delayedAction);
        onComplete?.Invoke();
    }

    /// <summary>Where the plunger stands with <paramref name="medicineLeft"/> of the medicine in the barrel: out when full, home when empty.</summary>
    public static float PlungerAt(float medicineLeft) => PlungerPressed + (PlungerOut - PlungerPressed) * GameMath.Clamp01(medicineLeft);

    protected override void OnTriggerStay(Collider other) => TouchSkin(other);

    protected override void OnTriggerEnter(Collider other) => TouchSkin(other);

    protected override void OnDestroy() => StopDepthCheck();

    private void TouchSkin(Collider other)
    {
        if (_isNeedleTrig || !other.SceneObject.CompareTag(SkinTag)) return;
        _depthCheck ??= CheckDepth;
        Touch.FingerUpdate += _depthCheck;
        _isNeedleTrig = true;
        onNeedleTipTrig?.Invoke(NeedleTip);
        _firstNeedleTrigHeight = Transform.Position.Y;
        _needleInitialDelta = NeedleReferenceHeight - (_firstNeedleTrigHeight + injectedDepth);
    }

    private void CheckDepth(Finger finger)
    {
        if (NeedleReferenceHeight > _firstNeedleTrigHeight + injectedDepth) return;
        StopDepthCheck();
        onNeedleMiddleTrig?.Invoke();
    }

    private void Refill()
    {
        StopDepthCheck();
        _firstNeedleTrigHeight = 0f;
        _needleInitialDelta = InitialDelta;
        _moveDownTime = 0f;
        _medicineInjectionTime = 0f;
        _isNeedleTrig = false;
        _numOfMoveDownSteps = 1;
        _numOfMedicineInjectionSteps = 1;
        _isWithdrawing = false;
        _pushStartHeight = float.NaN;
        _missed = false;
        if (medicine is not null) medicine.LocalScale = medicine.LocalScale with { Y = 1f };
        if (plunger is not null) plunger.LocalPosition = plunger.LocalPosition with { Z = PlungerOut };
    }

    private void StopDepthCheck()
    {
        if (_depthCheck is not null) Touch.FingerUpdate -= _depthCheck;
    }

    /// <summary>Draws the needle out along the syringe's own up, then hands over and flies back to the tray.</summary>
    private void MoveUpAnimate(Action? delayedAction)
    {
        _isWithdrawing = true;
        _delayedAction = delayedAction;
        Transform.TweenLocalPositionBy(new Vector3(0f, WithdrawalHeight, 0f), WithdrawalTime)
            .SetEase(Ease.InSine)
            .OnComplete(_onWithdrawn ??= Withdrawn);
    }

    private void Withdrawn()
    {
        var action = _delayedAction;
        _delayedAction = null;
        action?.Invoke();
        InactivateTool();
    }
}
