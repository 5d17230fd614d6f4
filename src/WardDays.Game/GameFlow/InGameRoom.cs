using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Cameras;

namespace WardDays.Game.GameFlow;

/// <summary>
/// The component on a room template that says what the room holds for a level: its camera rig, its tool tray and
/// where the tool sets go on it, an optional by-stander and where the patient lies. Each kind of room prepares
/// itself for the task types of its level in <see cref="Initialize"/>.
/// </summary>
public abstract class InGameRoom : Component
{
    /// <summary>The room's state-driven camera rig.</summary>
    public StateDrivenCamera? StateDrivenCamera;

    public Tray? Tray;

    /// <summary>Where the tool sets a level needs are laid on the tray.</summary>
    public Transform? _toolsPlacement;

    /// <summary>A by-stander in the room, if it has one.</summary>
    public Human? Human;

    /// <summary>Where the patient lies.</summary>
    public Transform? CharacterPlacement;

    /// <summary>The tool sets this level's tasks use, laid out by <see cref="ActiveToolsTray"/>.</summary>
    public List<ToolSet> sets = [];

    /// <summary>Prepares the room for a level whose tasks are of <paramref name="types"/>.</summary>
    public abstract void Initialize(List<TaskType> types);

    /// <summary>The end of a mini-level played in the room: the by-stander dances.</summary>
    public virtual void Finish()
    {
        if (Human.IsAlive()) Human.Dance();
    }

    /// <summary>
    /// Lets the rig leave the view of its second instruction at once: a round's close view holds for a while once the
    /// camera is there, and when the round is over the camera may go back without waiting.
    /// </summary>
    public void ReleaseCloseView()
    {
        if (StateDrivenCamera?.GetInstruction(1) is { } closeView) closeView.minDuration = 0f;
    }

    protected void ActiveToolsTray(List<TaskType> types) => PrepareToolSets(types);

    /// <summary>The tray's set for each of <paramref name="types"/>, in order, switched on and laid on the tools placement.</summary>
    private void PrepareToolSets(List<TaskType> types)
    {
        sets = [];
        if (Tray is null) return;
        foreach (var type in types)
        {
            if (!Tray.TryFindToolSetByTaskType(type, out var set) || set is null) continue;
            sets.Add(set);
            set.SceneObject.SetActive(true);
            if (_toolsPlacement is null) continue;
            set.Transform.Position = _toolsPlacement.Position;
            set.Transform.Rotation = _toolsPlacement.Rotation;
        }
    }
}
