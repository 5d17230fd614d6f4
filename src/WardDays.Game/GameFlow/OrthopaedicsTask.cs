using WardDays.Game.Vocabulary;

namespace WardDays.Game.GameFlow;

/// <summary>The task of setting a broken bone. Its phase is entered by no trigger of its own.</summary>
public class OrthopaedicsTask : TaskWithSpot
{
    public override TaskType Type => TaskType.Orthopaedics;

    public override string TaskStartTrigger => "";
}
