using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Treatments.PharmacyLab;

/// <summary>A laboratory round: the player taps the viruses in a blood sample.</summary>
public sealed class LaboratoryLevel : Level
{
    /// <summary>How many viruses hide in the sample; no more than the sample has places for.</summary>
    public int VirusNumbers;

    public override float LevelDelayTime => 4f;

    public override RoomTitle Title => RoomTitle.Laboratory;

    public override string SceneName => Consts.MAIN_SCENE;

    protected override void SendFinishAnalyticsEvents() => throw NotPlayableYet();

    protected override void ShowFinishPanel() => throw NotPlayableYet();

    private static NotSupportedException NotPlayableYet() => new("A LaboratoryLevel cannot be played until the virus hunt is built; the content check keeps it out of the catalogues.");
}
