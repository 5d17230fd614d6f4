namespace WardDays.Game.GameFlow;

/// <summary>An optional treatment, remembered in the store under the key its author gives it.</summary>
public class OptionalTask : Task
{
    public string taskKey = "";

    public override TaskType Type => TaskType.Optional;

    public override string TaskKey
    {
        get => taskKey;
        set => taskKey = value;
    }

    public override string TaskStartTrigger => "";
}
