using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Services;

namespace WardDays.Game.GameFlow;

/// <summary>
/// Runs a level's task list. It makes fresh tasks from the authored ones (their kind only: the authored objects belong
/// to the catalogue and are shared by every play), gives every spot task its spot and prepares it before the first
/// task starts, then starts the tasks one by one, each as the previous one finishes, and reports when none is left.
/// </summary>
public sealed class TaskManager
{
    /// <summary>
    /// The tasks still to run, shared by every task manager of the running host; empty again once a level's last task has
    /// started.
    /// </summary>
    public static List<Task> LevelTasks => GameHost.Current.State<TaskList>();

    private Action? _onFinishTasks;
    private Action? _onTaskFinish;

    /// <summary>The task that is running.</summary>
    public Task? CurrentTask { get; private set; }

    /// <summary>Copies <paramref name="tasks"/>, prepares their spots and starts the first; <paramref name="onFinishTasks"/> runs when none is left.</summary>
    public void Initialize(List<Task> tasks, Action onFinishTasks)
    {
        ArgumentNullException.ThrowIfNull(tasks);
        _onFinishTasks += onFinishTasks;
        CreateACopyOfLevelTasks(tasks);
        StartTask();
    }

    /// <summary>
    /// A new task of <paramref name="taskType"/>, made by the module that plays that kind (<see cref="TaskKinds"/>); a task
    /// of no kind, or of a kind no module plays, cannot be played.
    /// </summary>
    public static void CreateOptionalTaskFromType(TaskType taskType, out Task createdTask)
    {
        if (TaskKinds.Current.TryCreate(taskType, out var task))
        {
            createdTask = task;
            return;
        }
        throw new ArgumentOutOfRangeException(nameof(taskType), taskType, taskType == TaskType.None
            ? "A task needs a kind to be played as."
            : $"No module plays {taskType} tasks: the game's content registers none for that kind.");
    }

    /// <summary>Appends <paramref name="taskToAdd"/> to the running list: it plays after the tasks still waiting.</summary>
    public void AddOptionalTask(Task taskToAdd)
    {
        ArgumentNullException.ThrowIfNull(taskToAdd);
        LevelTasks.Add(taskToAdd);
    }

    /// <summary>
    /// All spots are chosen and prepared before any task runs. Tasks left over from a level whose scene was replaced
    /// half-way belong to spots that are gone, so the list starts empty.
    /// </summary>
    private static void CreateACopyOfLevelTasks(List<Task> tasks)
    {
        LevelTasks.Clear();
        foreach (var task in tasks)
        {
            CreateOptionalTaskFromType(task.Type, out var copy);
            LevelTasks.Add(copy);
            if (copy is not TaskWithSpot spotTask) continue;
            spotTask.FillSpot();
            spotTask.Spot?.ActivateSpot();
        }
    }

    private void StartTask()
    {
        if (LevelTasks.Count == 0)
        {
            _onFinishTasks?.Invoke();
            return;
        }
        var task = LevelTasks[0];
        CurrentTask = task;
        task.StartTask();
        _onTaskFinish ??= OnTaskFinish;
        task.SetFinishListener(_onTaskFinish);
        LevelTasks.Remove(task);
    }

    private void OnTaskFinish()
    {
        if (HapticManager.instance.IsAlive()) HapticManager.instance.Haptic(HapticTypes.Selection);
        if (ContentsManager.instance.IsAlive() && ContentsManager.instance.finishTaskParticle.IsAlive()) ContentsManager.instance.finishTaskParticle.Play();
        StartTask();
    }

    private sealed class TaskList : List<Task>;
}
