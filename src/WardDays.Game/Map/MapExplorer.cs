using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Cameras;
using WardDays.Platform.Input;
using WardDays.Platform.UI;

namespace WardDays.Game.Map;

/// <summary>
/// The anchor the map camera looks down on, and how it moves. Drags add to a remaining movement that every physics
/// step consumes with an exponential damping, so the map glides on after the finger lets go and settles, never past the
/// map's edges. The wheel or a pinch moves the camera between its near and far distance. The game sends the camera to
/// rooms and points (<see cref="Explore(Vector3, Action?, bool)"/>) and places it at once on entering the map
/// (<see cref="Teleport(Vector3, Action?)"/>); a trip to a room takes the controls away from the player until the
/// camera has arrived and lingered a moment on the room.
/// </summary>
public sealed class MapExplorer : Component
{
    /// <summary>A trip is over once less than this is left to travel.</summary>
    public const float ArrivalRadius = 0.4f;

    /// <summary>Seconds from arrival until the player has the controls back (and the slow zoom on the room stops).</summary>
    public const float ManualExploringDelay = 2.4f;

    /// <summary>Sent when the controls are taken away for a trip, so panels can step aside.</summary>
    public const string OnRoomUnlockMessage = "OnRoomUnlock";

    /// <summary>Sent when the controls come back.</summary>
    public const string OnFinishMessage = "OnFinish";


    /// <summary>The anchor the map camera follows; this component's own transform when unset.</summary>
    public Transform? explorer;

    public VirtualCamera? vCamMapExplorer;
    public PinchZoom? pinchInput;
    public FingerUpdate? dragInput;

    /// <summary>The map camera's framing, taken from <see cref="vCamMapExplorer"/> on creation; it holds the camera distance.</summary>
    public FramingBody? mapCameraFraming;

    public Space space = Space.World;

    /// <summary>World direction of a horizontal drag (screen right).</summary>
    public Vector3 directionX = new(-1f, 0f, 1f);

    /// <summary>World direction of a vertical drag (screen up).</summary>
    public Vector3 directionY = new(-1f, 0f, -1f);

    public float multiplier = 5f;

    /// <summary>Damping rate of the remaining movement, per second (negative: applied at once).</summary>
    public float dampening = 7f;

    /// <summary>Drags are multiplied by the physics step.</summary>
    public bool scaleByTime = true;

    /// <summary>Zoom rate applied once by a teleport or a zooming trip.</summary>
    public float defaultZoom = 0.75f;

    /// <summary>Zoom rate applied every physics step while the camera lingers on a room.</summary>
    public float onRoomZoom = -0.1f;

    public float farDistance = 50f;
    public float nearDistance = 10f;

    /// <summary>Camera distance set on arrival.</summary>
    public float distance = 47f;

    /// <summary>Seconds from arrival to the arrival listeners.</summary>
    public float zoomTime = 0.7f;

    /// <summary>Who waits for the current trip; each is called once, at the one arrival, however many trips were asked for.</summary>
    public Action? onReachDestination;

    public bool isMoving;

    /// <summary>True while the player has the controls.</summary>
    public bool toggleZooming = true;

    public bool isZoomingOnTarget;

    /// <summary>Movement still to be applied to the anchor.</summary>
    public Vector3 remainingDelta;

    public static MapExplorer? Instance => Registered.IsAlive() ? Registered : null;

    private static MapExplorer? Registered
    {
        get => PerHost<MapExplorer>.Value;
        set => PerHost<MapExplorer>.Value = value;
    }

    /// <summary>The map camera's distance from the anchor; 0 without a framing body.</summary>
    public float CameraDistance => mapCameraFraming?.CameraDistance ?? 0f;

    /// <summary>A finger drag: <paramref name="delta"/>.x along <see cref="directionX"/>, .y along <see cref="directionY"/>.</summary>
    public void Translate2D(Vector2 delta) => Translate(directionX * delta.X + directionY * delta.Y);

    /// <summary>Adds a world movement to what is still to travel.</summary>
    public void TranslateWorld(Vector3 delta)
    {
        if (scaleByTime) delta *= Time.FixedDeltaTime;
        remainingDelta += multiplier * delta;
    }

    /// <summary>
    /// Moves the camera by <paramref name="delta"/> × the frame time across the near-to-far range: positive away,
    /// negative closer, never past either end.
    /// </summary>
    public void Zoom(float delta)
    {
        if (mapCameraFraming is null) return;
        var t = GameMath.InverseLerp(nearDistance, farDistance, mapCameraFraming.CameraDistance);
        mapCameraFraming.CameraDistance = GameMath.Lerp(nearDistance, farDistance, t + Time.DeltaTime * delta);
    }

    /// <summary>Places the anchor over <paramref name="position"/> at once (on the ground, unclamped) and calls back at once.</summary>
    public void Teleport(Vector3 position, Action? callback)
    {
        remainingDelta = Vector3.Zero;
        Anchor.Position = new Vector3(position.X, 0f, position.Z);
        Zoom(defaultZoom);
        callback?.Invoke();
    }

    /// <summary>Places the anchor over a room of the map; a room the map does not have changes nothing.</summary>
    public void Teleport(RoomTitle room, Action? callback)
    {
        if (TryGetRoom(room, out var found)) Teleport(found.Transform.Position, callback);
    }

    /// <summary>
    /// Sends the anchor to <paramref name="position"/>; <paramref name="callback"/> joins the listeners of the arrival,
    /// which run <see cref="zoomTime"/> after the anchor got there. The player keeps the controls.
    /// </summary>
    public void Explore(Vector3 position, Action? callback, bool zoomOnDestination)
    {
        onReachDestination += callback;
        var from = Anchor.Position;
        remainingDelta = new Vector3(position.X - from.X, 0f, position.Z - from.Z);
        isMoving = true;
        if (zoomOnDestination) Zoom(defaultZoom);
    }

    /// <summary>
    /// Sends the anchor to a room, with the controls taken away until a while after arrival. The room trip never zooms
    /// on the way, whatever <paramref name="zoomOnDestination"/> says. A room the map does not have does nothing, and
    /// <paramref name="callback"/> is never called.
    /// </summary>
    public void Explore(RoomTitle room, Action? callback, bool zoomOnDestination)
    {
        if (!TryGetRoom(room, out var found)) return;
        DisableManualExploring();
        Explore(found.Transform.Position, callback, false);
    }

    protected override void OnCreate()
    {
        if (Instance is { } other && other != this)
        {
            SceneObject.Destroy();
            return;
        }
        Registered = this;
        if (vCamMapExplorer is not null) mapCameraFraming ??= vCamMapExplorer.GetBody<FramingBody>();
    }

    protected override void OnDestroy()
    {
        if (Registered == this) Registered = null;
    }

    protected override void OnFixedUpdate()
    {
        if (isMoving && remainingDelta.Length() < ArrivalRadius) OnReachDestination();
        if (isZoomingOnTarget) Zoom(onRoomZoom);
        var consumed = dampening < 0f ? 1f : GameMath.Clamp01(1f - MathF.Exp(-dampening * Time.DeltaTime));
        ValidateNextPosition(remainingDelta * (1f - consumed));
    }

    private Transform Anchor => explorer ?? Transform;

    private static bool TryGetRoom(RoomTitle title, [NotNullWhen(true)] out Room? room)
    {
        room = null;
        return MapManager.Instance?.content is { } content && content.GetRoom(title, out room);
    }

    private void Translate(Vector3 delta)
    {
        if (space == Space.Self) delta = Anchor.TransformDirection(delta);
        TranslateWorld(delta);
    }

    /// <summary>Moves the anchor by what this step consumed, kept inside the map's edges on the ground's two axes.</summary>
    private void ValidateNextPosition(Vector3 next)
    {
        var anchor = Anchor;
        var position = anchor.Position + (remainingDelta - next);
        if (MapManager.Instance?.content is { } content)
        {
            position.X = GameMath.Clamp(position.X, content.WestEdge, content.EastEdge);
            position.Z = GameMath.Clamp(position.Z, content.SouthEdge, content.NorthEdge);
        }
        anchor.Position = position;
        remainingDelta = next;
    }

    private void OnReachDestination()
    {
        if (mapCameraFraming is not null) mapCameraFraming.CameraDistance = distance;
        isMoving = false;
        Timer.Schedule(ManualExploringDelay, EnableManualExploring);
        Timer.Schedule(zoomTime, OnCamZoomedOnRoom);
        isZoomingOnTarget = true;
    }

    /// <summary>Everyone waiting for the trip is called once; a listener that starts a new trip waits for that one.</summary>
    private void OnCamZoomedOnRoom()
    {
        var listeners = onReachDestination;
        onReachDestination = null;
        listeners?.Invoke();
    }

    private void DisableManualExploring()
    {
        UiMessages.Send(OnRoomUnlockMessage);
        toggleZooming = false;
        SetControls(false);
    }

    private void EnableManualExploring()
    {
        UiMessages.Send(OnFinishMessage);
        toggleZooming = true;
        SetControls(true);
        isZoomingOnTarget = false;
    }

    private void SetControls(bool enabled)
    {
        if (dragInput is not null) dragInput.Enabled = enabled;
        if (pinchInput is not null) pinchInput.Enabled = enabled;
    }
}
