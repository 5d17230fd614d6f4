using System.Diagnostics.CodeAnalysis;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.GameFlow;

/// <summary>
/// The kinds of task the running game can play, each with the factory that makes a new task of it and, for a treatment
/// played on the patient, the spot class that serves it there. The task manager's factory and the patient's
/// <c>tasksSpotsDictionary</c> are read from here. The two kinds that are part of the task pipeline itself (the
/// optional task and the orthopaedic one, which no spot serves) are known from the start; every treatment module adds
/// its own kind when the game's content is installed. Each host keeps its own.
/// </summary>
public sealed class TaskKinds
{
    private readonly Dictionary<TaskType, Func<Task>> _factories = new()
    {
        [TaskType.Optional] = static () => new OptionalTask(),
        [TaskType.Orthopaedics] = static () => new OrthopaedicsTask(),
    };

    private readonly Dictionary<TaskType, Type> _patientSpots = [];

    /// <summary>The kinds of the running game.</summary>
    public static TaskKinds Current => GameHost.Current.State<TaskKinds>();

    /// <summary>Every kind that can be played.</summary>
    public IReadOnlyCollection<TaskType> Types => _factories.Keys;

    /// <summary>
    /// Makes <paramref name="type"/> playable: <paramref name="newTask"/> makes its tasks and, when it is played on the
    /// patient, <paramref name="patientSpot"/> (a <c>TaskSpot</c> class) serves it. A kind registered again is replaced.
    /// </summary>
    public void Register(TaskType type, Func<Task> newTask, Type? patientSpot = null)
    {
        ArgumentNullException.ThrowIfNull(newTask);
        if (type == TaskType.None) throw new ArgumentOutOfRangeException(nameof(type), type, "A task kind cannot be None.");
        _factories[type] = newTask;
        if (patientSpot is null) _patientSpots.Remove(type);
        else _patientSpots[type] = patientSpot;
    }

    /// <summary>A new task of <paramref name="type"/>; false when no module plays that kind.</summary>
    public bool TryCreate(TaskType type, [NotNullWhen(true)] out Task? task)
    {
        task = _factories.TryGetValue(type, out var newTask) ? newTask() : null;
        return task is not null;
    }

    /// <summary>Fills <paramref name="table"/> with the spot class of every kind played on the patient.</summary>
    public void FillPatientSpots(Dictionary<TaskType, Type> table)
    {
        table.Clear();
        foreach (var (type, spot) in _patientSpots) table[type] = spot;
    }
}
