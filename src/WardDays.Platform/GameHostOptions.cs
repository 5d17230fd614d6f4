using WardDays.Platform.Audio;
using WardDays.Platform.Input;
using WardDays.Platform.Persistence;
using WardDays.Platform.Services;

namespace WardDays.Platform;

/// <summary>What a host is started with; anything left out gets its in-memory test double.</summary>
public sealed class GameHostOptions
{
    public int Seed { get; init; } = 1;
    public IInputSource? Input { get; init; }
    public IKeyValueStore? Store { get; init; }
    public IAnalytics? Analytics { get; init; }
    public IAdNetwork? AdNetwork { get; init; }
    public IHaptics? Haptics { get; init; }
    public IAudio? Audio { get; init; }
    public PlayerSettings? Settings { get; init; }
    public IWallClock? WallClock { get; init; }
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;

    /// <summary>Seconds of unscaled time between automatic saves of a dirty store.</summary>
    public float AutoSaveInterval { get; init; } = 5f;
}
