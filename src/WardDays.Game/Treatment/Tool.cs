using System.Numerics;
using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Tweens;

namespace WardDays.Game.Treatment;

/// <summary>
/// A hand tool on the tray. Activated, it flies to the current task's spot and turns into its working pose in 0.5 s,
/// then follows the finger over the spot on the plane at its intercept height; inactivated, it flies back to the place
/// on the tray it had when it was created, in 2 s. A tool without a chase or finger-to-world component still flies
/// there and back; it just does not follow the finger.
/// </summary>
public abstract class Tool : Component
{
    public const float FlightToSpotTime = 0.5f;
    public const float FlightToTrayTime = 2f;

    /// <summary>A flight shorter than this (metres) is a small shift, not a flight through the air: it makes no swoosh.</summary>
    public const float SwooshDistance = 0.15f;

    /// <summary>The slow flight back to the tray is heard softer and lower than the quick one to the spot.</summary>
    public const float ReturnSwooshVolume = 0.5f;
    public const float ReturnSwooshPitch = 0.8f;

    /// <summary>Moves the tool towards the finger's projection; on only while the tool is active.</summary>
    public Chase? chase;

    /// <summary>Projects the finger onto the horizontal plane whose height (its screen-depth distance) is the intercept height.</summary>
    public FingerToWorld? fingerToWorld;

    /// <summary>Local rotation of the tool while in use, in degrees.</summary>
    public Vector3 inUseRotation;

    /// <summary>The world point the tool last flew to.</summary>
    public Vector3 onActiveDisplacement;

    private Vector3 _initialPosition;
    private Vector3 _initialRotation;
    private Tween _move;
    private Tween _turn;
    private Action? _onArrived;

    /// <summary>The tool has arrived at the spot and follows the finger.</summary>
    public bool IsActive { get; protected set; }

    /// <summary>Flies to the current task's spot and then follows the finger. Only a spot's own task may activate its tools.</summary>
    public virtual void ActivateTool()
    {
        onActiveDisplacement = CurrentSpot().GetSpotTransform().Position;
        // Hover over the spot at the height of the plane the finger will be projected onto.
        if (fingerToWorld is not null) onActiveDisplacement.Y = fingerToWorld.Distance;
        // A tool already following the finger stops while it flies again, or the chase would pull it back to its old point.
        StopFollowing();
        StopFlight();
        if (Vector3.Distance(Transform.Position, onActiveDisplacement) >= SwooshDistance) Sound.Play(SoundCues.Swoosh);
        _move = Transform.TweenPosition(onActiveDisplacement, FlightToSpotTime);
        _turn = Transform.TweenLocalRotation(inUseRotation, FlightToSpotTime).OnComplete(_onArrived ??= Arrive);
    }

    /// <summary>Stops following the finger and flies back to the tool's place on the tray.</summary>
    public void InactivateTool()
    {
        StopFollowing();
        StopFlight();
        if (Vector3.Distance(Transform.LocalPosition, _initialPosition) >= SwooshDistance) Sound.Play(SoundCues.Swoosh, ReturnSwooshVolume, ReturnSwooshPitch);
        _turn = Transform.TweenLocalRotation(_initialRotation, FlightToTrayTime);
        _move = Transform.TweenLocalPosition(_initialPosition, FlightToTrayTime);
    }

    /// <summary>The height of the horizontal plane the finger is projected onto.</summary>
    public void SetInterceptHeight(float height)
    {
        if (fingerToWorld is not null) fingerToWorld.Distance = height;
    }

    /// <summary>Records the tool's place on the tray; subclasses that extend it call this first.</summary>
    protected override void OnCreate()
    {
        _initialPosition = Transform.LocalPosition;
        _initialRotation = Transform.LocalEulerAngles;
        if (chase is not null) chase.Enabled = false;
    }

    private static TaskSpot CurrentSpot()
    {
        if (LevelManager.CurrentLevel?.CurrentTask is TaskWithSpot { Spot: { } spot }) return spot;
        throw new InvalidOperationException("A tool flies to the spot of the task being played, and the current task has no spot.");
    }

    /// <summary>
    /// A new flight replaces one still under way, so a tool sent back before it arrived never turns active on the tray
    /// and two flights never pull it both ways.
    /// </summary>
    private void StopFlight()
    {
        _move.Kill();
        _turn.Kill();
    }

    private void StopFollowing()
    {
        IsActive = false;
        if (chase is not null) chase.Enabled = false;
    }

    private void Arrive()
    {
        IsActive = true;
        if (chase is not null) chase.Enabled = true;
    }
}
