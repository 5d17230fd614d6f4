using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.Treatment;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Physics;
using WardDays.Platform.Tweens;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>
/// The tweezers that pull foreign bodies out of a cut. Steered over a body, they grab it by themselves: they settle on
/// it, close their jaws and the patient winces; then they sway while the timing gauge runs, and the player's tap on the
/// gauge pulls the body out with the gauge's value. Lifted back, they carry the body until their tips are over the
/// kidney tray, where they open and drop it. They look for bodies only while they follow the finger, so nothing is
/// grabbed in the middle of a grab, a pull or a drop, and while carrying they look only for the tray.
/// </summary>
public sealed class ForcepsTool : Tool
{
    public const float GrabTime = 0.5f;
    public const float SwayDelay = 0.6f;
    public const float PullBackTime = 0.5f;
    public const float PullTurnTime = 0.2f;
    public const float DropTime = 0.5f;
    public const float JawTime = 0.5f;

    /// <summary>How far over the drop point the jaws open.</summary>
    public const float DropHeight = 0.07f;

    /// <summary>How far the camera's ray through the jaws looks.</summary>
    public const float DetectionReach = 10f;

    /// <summary>The layer of the kidney tray's drop target.</summary>
    public const string TrayLayerName = "Tray";

    public const float JawsClosed = 100f;
    public const float JawsOpen = 0f;

    /// <summary>The point between the jaws where a body is held.</summary>
    public Transform? graspTransform;

    /// <summary>Sway amplitude while a grabbed body waits for the pull, in degrees.</summary>
    public float swayLimit = 15f;

    /// <summary>Sway speed, in degrees per second.</summary>
    public float swaySpeed = 5f;

    /// <summary>The jaws, each turned about its hinge's y by <see cref="jawOpenDegrees"/> (out) when open and 0 when closed.</summary>
    public List<Transform> jaws = [];

    /// <summary>How far each jaw turns out when open; the first jaw turns one way, the second the other.</summary>
    public float jawOpenDegrees = 4f;

    private bool _isHoldingObject;
    private int _foreignBodyMask;
    private int _trayMask;
    private ForeignBody? _pickedForeignBody;
    private bool _swaying;
    private Vector3 _tempPos;
    private Transform? _dump;
    private float _swayAmount;
    private int _swayDirection = 1;
    private float _jawClosure;
    private GageView? _gageView;
    private Tween _move;
    private Tween _jawTween;
    private Action? _onGrabbed;
    private Action? _onSwayStart;
    private Action? _onPulledBack;
    private Action? _onDropReached;
    private Action<float>? _pullOut;
    private Action<float>? _hideGage;
    private Action<float>? _setJaws;

    /// <summary>Raised when a grab has settled and the gauge shows (the spot puts its hint away).</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the cut-wound spot listens by.")]
    public Action? onDisableTutorial;

    /// <summary>Raised with the gauge's value when the player has stopped it.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the cut-wound spot listens by.")]
    public event Action<float>? onPullOut;

    public bool IsHoldingObject => _isHoldingObject;

    public ForeignBody? PickedForeignBody => _pickedForeignBody;

    /// <summary>A grabbed body is waiting for the gauge.</summary>
    public bool IsSwaying => _swaying;

    public float SwayAmount => _swayAmount;

    /// <summary>How closed the jaws are: 0 open, 100 closed.</summary>
    public float JawClosure => _jawClosure;

    public void ClearOnPullOut() => onPullOut = null;

    protected override void OnCreate()
    {
        base.OnCreate();
        _foreignBodyMask = 1 << PhysicsLayers.Define(ForeignBody.LayerName);
        _trayMask = 1 << PhysicsLayers.Define(TrayLayerName);
        SetJaws(_jawClosure);
    }

    protected override void OnUpdate()
    {
        if (_swaying) Sweeping();
        DetectForeignBody();
    }

    private void DetectForeignBody()
    {
        if (chase is not { Enabled: true } || graspTransform is null || !CameraManager.instance.IsAlive()) return;
        var camera = CameraManager.instance.MainCamera;
        var screen = camera.WorldToScreenPoint(graspTransform.Position);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        if (_isHoldingObject)
        {
            if (Physics.Raycast(ray, out var trayHit, DetectionReach, _trayMask)) DisposalForeignBody(trayHit.Transform);
            return;
        }
        if (Physics.Raycast(ray, out var hit, DetectionReach, _foreignBodyMask) && hit.Collider.GetComponent<ForeignBody>() is { IsRemoved: false } body)
            GrabForeignBody(body);
    }

    private void GrabForeignBody(ForeignBody body)
    {
        chase!.Enabled = false;
        _isHoldingObject = true;
        _pickedForeignBody = body;
        _tempPos = Transform.Position;
        var target = Transform.Position - graspTransform!.Position + body.Transform.Position;
        _move.Kill();
        _move = Transform.TweenPosition(target, GrabTime).OnComplete(_onGrabbed ??= OnGrabbed);
    }

    private void OnGrabbed()
    {
        VaryForcepsJaws(JawsClosed);
        Sound.Play(SoundCues.Snip);
        _pickedForeignBody?.Transform.SetParent(graspTransform, worldPositionStays: true);
        if (SatisfactionManager.instance.IsAlive()) SatisfactionManager.instance.Painful();
        Timer.Schedule(this, SwayDelay, _onSwayStart ??= StartSway);
    }

    private void StartSway()
    {
        _swaying = true;
        var gageView = GageView();
        gageView?.ToggleGagePanel(true);
        onDisableTutorial?.Invoke();
        if (gageView?.gage is not { } gage)
        {
            Log.Warning($"The tweezers on {SceneObject.Path} found no \"{UIViewName.Gage}\" panel to time the pull with; the body comes out as it is.", this);
            PullOutForeignBody(0f);
            return;
        }
        gage.onStop += _pullOut ??= PullOutForeignBody;
        gage.onStop += _hideGage ??= HideGage;
        gage.StartMoving();
    }

    private void Sweeping()
    {
        var angle = Time.DeltaTime * swaySpeed * _swayDirection;
        _swayAmount += angle;
        if (_swayAmount > swayLimit || _swayAmount < -swayLimit) _swayDirection = -_swayDirection;
        if (graspTransform is not null) Transform.RotateAround(graspTransform.Position, graspTransform.Up, angle);
    }

    private void PullOutForeignBody(float quality)
    {
        _swaying = false;
        _gageView?.gage?.ClearOnStop();
        _swayAmount = 0f;
        _swayDirection = 1;
        onPullOut?.Invoke(quality);
        Sound.Play(SoundCues.Pop);
        _move.Kill();
        _move = Tween.Sequence()
            .Append(Transform.TweenPosition(_tempPos, PullBackTime))
            .Append(Transform.TweenLocalRotation(inUseRotation, PullTurnTime))
            .OnComplete(_onPulledBack ??= OnPulledBack);
    }

    private void HideGage(float value) => _gageView?.ToggleGagePanel(false);

    private void OnPulledBack()
    {
        if (chase is not null) chase.Enabled = true;
    }

    private void DisposalForeignBody(Transform dumpTransform)
    {
        chase!.Enabled = false;
        var target = Transform.Position - graspTransform!.Position + dumpTransform.Position + new Vector3(0, DropHeight, 0);
        _dump = dumpTransform;
        _move.Kill();
        _move = Transform.TweenPosition(target, DropTime).OnComplete(_onDropReached ??= OnDropReached);
    }

    private void OnDropReached()
    {
        VaryForcepsJaws(JawsOpen);
        var body = _pickedForeignBody;
        _pickedForeignBody = null;
        _isHoldingObject = false;
        if (body is not null && _dump is not null)
        {
            body.DisposalForeignBody(_dump);
            Sound.Play(SoundCues.Thud);
        }
        if (chase is not null) chase.Enabled = true;
    }

    /// <summary>Closes (100) or opens (0) the jaws over half a second.</summary>
    private void VaryForcepsJaws(float closure)
    {
        _jawTween.Kill();
        _jawTween = Tween.Value(_jawClosure, closure, JawTime, _setJaws ??= SetJaws);
    }

    private void SetJaws(float closure)
    {
        _jawClosure = closure;
        var open = jawOpenDegrees * (1f - closure / JawsClosed);
        for (var i = 0; i < jaws.Count; i++)
            if (jaws[i] is { } jaw) jaw.LocalEulerAngles = new Vector3(0, i % 2 == 0 ? open : -open, 0);
    }

    private GageView? GageView()
    {
        if (_gageView.IsAlive()) return _gageView;
        _gageView = ViewLookup.TryFindPanel<GageView>(UICategoryName.InGame, UIViewName.Gage, out var panel) ? panel : null;
        return _gageView;
    }
}
