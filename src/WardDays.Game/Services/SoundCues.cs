using WardDays.Platform.Services;

namespace WardDays.Game.Services;

/// <summary>The names of the game's sounds. Content makes each one; game code plays them by these names.</summary>
public static class SoundCues
{
    // The interface.
    public const string Tap = "Tap";
    public const string AdvertTick = HouseAdvert.TickSound;
    public const string Coin = "Coin";

    // How a sub-step went, and a task or an item finished.
    public const string StepGood = "StepGood";
    public const string StepGreat = "StepGreat";
    public const string StepPoor = "StepPoor";
    public const string TaskDone = "TaskDone";
    public const string Sparkle = "Sparkle";
    public const string Thud = "Thud";

    // Tools at work.
    public const string Swoosh = "Swoosh";
    public const string NeedleIn = "NeedleIn";
    public const string Plunger = "Plunger";
    public const string SprayLoop = "SprayLoop";
    public const string WipeLoop = "WipeLoop";
    public const string Pop = "Pop";
    public const string Snip = "Snip";

    // Rewards and the end of a level.
    public const string UpgradeFanfare = "UpgradeFanfare";
    public const string RoomUnlock = "RoomUnlock";
    public const string WinJingle = "WinJingle";
    public const string FailJingle = "FailJingle";

    // The patient's cartoon voice.
    public const string PatientHappy = "PatientHappy";
    public const string PatientPain = "PatientPain";
    public const string PatientGiggle = "PatientGiggle";

    // Music.
    public const string MapMusic = "MapMusic";
    public const string LevelMusic = "LevelMusic";
}
