using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Tests.GameFlow;

/// <summary>A level that plays nothing and only notes that it was initialised, for the tests of how a level is started.</summary>
internal sealed class RecordingLevel : Level
{
    public readonly List<string> Seen = [];

    public Action? Initialized { get; set; }

    public override float LevelDelayTime => 0f;

    public override RoomTitle Title => RoomTitle.Emergency;

    public override string SceneName => Consts.MAIN_SCENE;

    public override void Initialize() => Initialized?.Invoke();

    protected override void SendFinishAnalyticsEvents() => Seen.Add("analytics");

    protected override void ShowFinishPanel() => Seen.Add("panel");
}
