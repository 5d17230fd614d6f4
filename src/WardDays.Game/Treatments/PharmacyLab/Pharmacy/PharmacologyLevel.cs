using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Treatments.PharmacyLab.Pharmacy;

/// <summary>A pharmacy round: the player rearranges the atoms of a drug molecule until it matches its model.</summary>
public sealed class PharmacologyLevel : Level
{
    [Authored] private readonly Difficulty _difficulty = Difficulty.easy;

    /// <summary>How hard the level's molecule is.</summary>
    public Difficulty Difficulty => _difficulty;

    public override float LevelDelayTime => 4f;

    public override RoomTitle Title => RoomTitle.Pharmacy;

    public override string SceneName => Consts.MAIN_SCENE;

    protected override void SendFinishAnalyticsEvents() => throw NotPlayableYet();

    protected override void ShowFinishPanel() => throw NotPlayableYet();

    private static NotSupportedException NotPlayableYet() => new("A PharmacologyLevel cannot be played until the molecule puzzle is built; the content check keeps it out of the catalogues.");
}
