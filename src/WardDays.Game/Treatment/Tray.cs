using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Tweens;

namespace WardDays.Game.Treatment;

/// <summary>
/// The tool tray beside the patient. It carries every tool set (the level switches on the ones its tasks use) and moves
/// to a spot's placement when the spot asks for it: it lifts before it travels, so it never cuts through the bed.
/// </summary>
public sealed class Tray : Component
{
    public const float LiftHeight = 0.7f;
    public const float LiftTime = 0.2f;
    public const float TravelTime = 0.5f;
    public const float TurnTime = 0.7f;

    /// <summary>Closer than this to its destination, the tray does not lift; it pauses for the lift's time instead.</summary>
    public const float NearDistance = 0.1f;

    /// <summary>Every set the tray carries.</summary>
    public List<ToolSet> Sets = [];

    /// <summary>The doctor's hand the cannula spots move onto the patient's hand.</summary>
    public SceneObject? hand;

    /// <summary>Decoration on the tray; off while a level is played.</summary>
    public SceneObject? decorativeSet;

    private Vector3 _toolsTrayInitialPosition;
    private Vector3 _toolsTrayInitialRotation;
    private Sequence _move;
    private Tween _turn;

    /// <summary>Every set off and at its place's origin, the tray's pose recorded, the decoration off.</summary>
    public void Initialize()
    {
        foreach (var set in Sets)
        {
            set.SceneObject.SetActive(false);
            set.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        }
        _toolsTrayInitialPosition = Transform.Position;
        _toolsTrayInitialRotation = Transform.EulerAngles;
        decorativeSet?.SetActive(false);
    }

    /// <summary>The first set in <see cref="Sets"/> that serves <paramref name="type"/>.</summary>
    public bool TryFindToolSetByTaskType(TaskType type, [NotNullWhen(true)] out ToolSet? foundedSet)
    {
        foreach (var set in Sets)
        {
            if (set.ownerType != type) continue;
            foundedSet = set;
            return true;
        }
        foundedSet = null;
        return false;
    }

    /// <summary>Lifts, travels to <paramref name="transform"/> and turns to its rotation (a spot's tray placement).</summary>
    public void MoveToolsTray(Transform transform) => MoveTo(transform.Position, transform.EulerAngles);

    /// <summary>Back to where the tray was when the level initialised it.</summary>
    public void GoToInitialPosition() => MoveTo(_toolsTrayInitialPosition, _toolsTrayInitialRotation);

    private void MoveTo(Vector3 position, Vector3 eulerAngles)
    {
        // A new move replaces one under way, so two moves never pull the tray both ways.
        _move.Kill();
        _turn.Kill();
        var lift = Vector3.Distance(Transform.Position, position) < NearDistance ? Vector3.Zero : new Vector3(0, LiftHeight, 0);
        _move = Tween.Sequence()
            .Append(Transform.TweenPositionBy(lift, LiftTime))
            .Append(Transform.TweenPosition(position, TravelTime));
        _turn = Transform.TweenRotation(eulerAngles, TurnTime);
    }
}
