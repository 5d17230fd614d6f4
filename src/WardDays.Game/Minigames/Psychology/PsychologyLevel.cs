using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Minigames.Psychology;

/// <summary>A psychology round: the player pops chains of matching emojis for a patient lying on a bed.</summary>
public sealed class PsychologyLevel : Level
{
    public float levelDelayTime;

    /// <summary>The emoji types this level asks for.</summary>
    public List<EmojiType> EmojiTypes = [];

    public GridDimension gridDimension;

    /// <summary>The line shown on the in-game panel.</summary>
    public string startText = "";

    public override float LevelDelayTime => levelDelayTime;

    public override RoomTitle Title => RoomTitle.Psychology;

    public override string SceneName => Consts.EMOJI_SCENE;

    /// <summary>A mini-game round reports nothing when it ends.</summary>
    protected override void SendFinishAnalyticsEvents()
    {
    }

    /// <summary>A mini-game round shows its own end panel from its game's flow.</summary>
    protected override void ShowFinishPanel()
    {
    }
}
