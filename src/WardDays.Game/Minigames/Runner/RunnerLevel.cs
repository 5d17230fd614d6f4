using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Minigames.Runner;

/// <summary>A runner round: the doctor runs a course, collecting clothes of one category and dodging obstacles.</summary>
public sealed class RunnerLevel : Level
{
    public float levelDelayTime;

    /// <summary>The category of clothes the runner must collect.</summary>
    public ClothsCategory clothsTheme;

    /// <summary>The line shown on the start panel and the in-game panel.</summary>
    public string LevelText = "";

    public override float LevelDelayTime => levelDelayTime;

    public override RoomTitle Title => RoomTitle.Unknown;

    public override string SceneName => Consts.RUNNER_SCENE;

    /// <summary>A mini-game round reports nothing when it ends.</summary>
    protected override void SendFinishAnalyticsEvents()
    {
    }

    /// <summary>A mini-game round shows its own end panel from its game's flow.</summary>
    protected override void ShowFinishPanel()
    {
    }
}
