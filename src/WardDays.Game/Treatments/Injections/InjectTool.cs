using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using WardDays.Game.Economy;
using WardDays.Game.Treatment;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Painting;
using WardDays.Platform.Physics;
using WardDays.Platform.Tweens;

namespace WardDays.Game.Treatments.Injections;

/// <summary>
/// A needle the player aims into a vein: the cannula, or the blood-test holder. Activated, it flies to the insertion
/// point and settles there on the patient; sideways drags turn it about the skin's normal within its yaw limits, the
/// first touch after it arrived offers the inject button, and a press pushes it in. Into the skin it hurts: the needle
/// comes back out and the player aims again. Into a vein it stays.
/// </summary>
public class InjectTool : Tool
{
    public const string SkinTag = "Skin";
    public const string VeinTag = "Vein";

    /// <summary>How far a press pushes the needle in along its length, and how far a miss draws it back.</summary>
    public const float PushDistance = 0.035f;

    public const float PushTime = 2f;
    public const float ArrivalTime = 1f;

    /// <summary>Turns the tool with the finger; on only while aiming.</summary>
    public DragRotate? dragRotate;

    /// <summary>Feeds the turn; on only while aiming.</summary>
    public FingerUpdate? fingerUpdate;

    /// <summary>The blood the needle leaves where it touches; its colour follows the player's colour option.</summary>
    public PaintBrush? paintSphere;

    /// <summary>Paints with the brush where the tool touches; on once the tool has arrived.</summary>
    public HitNearbyPainter? hitNearbyPainter;

    /// <summary>The tool's own contact volume at the needle's point.</summary>
    public SphereCollider? needleCollider;

    /// <summary>The allowed yaw about the insertion point's normal, in signed degrees (0 along the insertion point's forward).</summary>
    public float minYRotate;
    public float maxYRotate;

    /// <summary>World position to fly to.</summary>
    public Vector3 inUsePosition;

    /// <summary>The world rotation taken on arrival.</summary>
    public Quaternion inUseWorldRotation = Quaternion.Identity;

    /// <summary>The tool's parent once it has arrived: the insertion point on the patient.</summary>
    public Transform? targetBody;

    private bool _isLimiting;
    private bool _isReachedLimit;
    private Tween _tweener;
    private Tween _arrival;
    private Tween _arrivalTurn;
    private CharacterReactionView? _reaction;
    private Push _push;
    private Collider? _missedSkin;
    private Action<Finger>? _buttonStep;
    private Action? _arrived;
    private Action? _inject;
    private Action? _pushEnded;
    private Action? _withdrawn;
    private bool _listensForButton;

    /// <summary>The needle is in a vein and its push has ended.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the needle spots listen by.")]
    public event Action? onInjectFinish;

    /// <summary>The needle went into the skin: a miss.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the needle spots listen by.")]
    public event Action? onSkinInjection;

    /// <summary>The needle went into a vein.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the needle spots listen by.")]
    public event Action? onVeinInjection;

    /// <summary>The tool has arrived at the insertion point.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the needle spots listen by.")]
    public event Action? onAngioGetToPosition;


    /// <summary>Raised at the first touch after arrival; one listener, replaced rather than added.</summary>
    public Action? onTutorialFinishForAiming;

    private enum Push
    {
        None,
        Running,
        IntoSkin,
        IntoVein,
        Withdrawing,
        Placed,
    }

    /// <summary>The yaw is past a limit and held there.</summary>
    public bool IsReachedLimit => _isReachedLimit;

    /// <summary>True while the needle moves in or out.</summary>
    public bool IsPushing => _push is Push.Running or Push.IntoSkin or Push.IntoVein or Push.Withdrawing;

    /// <summary>The needle is in a vein and stays.</summary>
    public bool IsPlaced => _push == Push.Placed;

    /// <summary>The tool's yaw about its parent's up, in signed degrees.</summary>
    public float Yaw => SignedYaw(Transform.LocalEulerAngles.Y);

    /// <summary>Flies to <see cref="inUsePosition"/> and turns to <see cref="inUseWorldRotation"/>; the finger can turn it from the start.</summary>
    public override void ActivateTool()
    {
        _reaction = ViewLookup.TryFindViewWithCategoryAndName(UICategoryName.InGame, UIViewName.AvatarReaction, out var views)
            ? views[0].GetComponent<CharacterReactionView>()
            : null;
        _push = Push.None;
        _arrival.Kill();
        _arrivalTurn.Kill();
        _arrival = Transform.TweenPosition(inUsePosition, ArrivalTime).OnComplete(_arrived ??= Arrived);
        _arrivalTurn = Transform.TweenRotation(inUseWorldRotation, ArrivalTime);
        SetAiming(true);
    }

    /// <summary>With the alternative colours on, the needle's blood is painted in <paramref name="color"/>.</summary>
    public void CheckMaterialPermission(Color color)
    {
        if (GameDataManager.PlayerInfo.UseAlternativeColor && paintSphere is not null) paintSphere.color = color;
    }

    /// <summary>The inject button's action: the aim is fixed and the needle goes in.</summary>
    public void OnCunnulationFinish()
    {
        if (_reaction.IsAlive()) _reaction.InjectButtonPanel(false);
        SetAiming(false);
        _isLimiting = false;
        _push = Push.Running;
        _tweener = Transform.TweenPositionBy(-Transform.Forward * PushDistance, PushTime).OnComplete(_pushEnded ??= PushEnded);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetAiming(false);
        if (hitNearbyPainter is not null) hitNearbyPainter.Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        if (!_isLimiting) return;
        var euler = Transform.LocalEulerAngles;
        var yaw = SignedYaw(euler.Y);
        var held = Math.Clamp(yaw, minYRotate, maxYRotate);
        _isReachedLimit = held != yaw;
        if (_isReachedLimit) Transform.LocalEulerAngles = new Vector3(euler.X, held, euler.Z);
    }

    protected override void OnTriggerEnter(Collider other) => Meet(other);

    /// <summary>A collider switched back on while the point is already inside it reports no entry, only its stay.</summary>
    protected override void OnTriggerStay(Collider other) => Meet(other);

    private void Meet(Collider other)
    {
        // An overlap while the needle is not being pushed (on arrival, say) is no injection.
        if (_push is not (Push.Running or Push.IntoSkin)) return;
        if (other.SceneObject.CompareTag(VeinTag))
        {
            _push = Push.IntoVein;
            if (needleCollider is not null) needleCollider.Enabled = false;
            onVeinInjection?.Invoke();
        }
        else if (other.SceneObject.CompareTag(SkinTag) && _push == Push.Running)
        {
            _push = Push.IntoSkin;
            _missedSkin = other;
            other.Enabled = false;
            onSkinInjection?.Invoke();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ListenForButton(false);
        _tweener.Kill();
    }

    /// <summary>Euler y (0–360) as a signed angle, so limits either side of 0 compare as they read.</summary>
    public static float SignedYaw(float degrees)
    {
        var yaw = degrees % 360f;
        if (yaw > 180f) yaw -= 360f;
        else if (yaw <= -180f) yaw += 360f;
        return yaw;
    }

    private void Arrived()
    {
        if (hitNearbyPainter is not null) hitNearbyPainter.Enabled = true;
        if (targetBody is not null)
        {
            Transform.SetParent(targetBody, worldPositionStays: true);
            // The finger turns the tool about the insertion point's normal, which is its parent's up now.
            if (dragRotate is not null)
            {
                dragRotate.axis = targetBody.Up;
                dragRotate.axisInLocalSpace = false;
            }
        }
        _isLimiting = true;
        onAngioGetToPosition?.Invoke();
        ListenForButton(true);
    }

    private void ButtonStep(Finger finger)
    {
        ListenForButton(false);
        onTutorialFinishForAiming?.Invoke();
        if (!_reaction.IsAlive()) return;
        _reaction.InjectButtonPanel(true);
        _reaction.SetInjectAction(_inject ??= OnCunnulationFinish);
    }

    /// <summary>
    /// The push is over: in a vein the needle stays, and a skin contact earlier in the same push does not draw it back;
    /// into the skin (or, should the aim have met nothing, into the air) it comes back out for another aim.
    /// </summary>
    private void PushEnded()
    {
        if (_push == Push.IntoVein)
        {
            _push = Push.Placed;
            if (targetBody is not null) Transform.SetParent(targetBody, worldPositionStays: true);
            onInjectFinish?.Invoke();
            return;
        }
        _push = Push.Withdrawing;
        _tweener = Transform.TweenPositionBy(Transform.Forward * PushDistance, PushTime).OnComplete(_withdrawn ??= Withdrawn);
    }

    private void Withdrawn()
    {
        _push = Push.None;
        ListenForButton(true);
        if (_missedSkin is not null) _missedSkin.Enabled = true;
        _missedSkin = null;
        _isLimiting = true;
        SetAiming(true);
    }

    private void SetAiming(bool on)
    {
        if (dragRotate is not null) dragRotate.Enabled = on;
        if (fingerUpdate is not null) fingerUpdate.Enabled = on;
    }

    private void ListenForButton(bool listen)
    {
        if (listen == _listensForButton) return;
        _listensForButton = listen;
        _buttonStep ??= ButtonStep;
        if (listen) Touch.FingerDown += _buttonStep;
        else if (GameHost.CurrentOrNull is not null) Touch.FingerDown -= _buttonStep;
    }
}
