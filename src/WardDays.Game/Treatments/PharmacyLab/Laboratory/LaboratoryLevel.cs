using WardDays.Game.GameFlow;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Treatments.PharmacyLab.Laboratory;

/// <summary>
/// A laboratory round: a blood sample goes under the microscope and the player taps the viruses in it. The round's
/// panel counts them as found out of all; when the last is gone the camera comes back out, the by-stander dances and
/// the mini-level win panel pays the day's income.
/// </summary>
public sealed class LaboratoryLevel : RoomMiniLevel<LaboratoryInGameRoom>
{
    /// <summary>How many viruses hide in the sample; no more than the sample has places for.</summary>
    public int VirusNumbers;

    private FindingVirus? _findingVirus;
    private LaboratoryView? _laboratoryView;

    public override RoomTitle Title => RoomTitle.Laboratory;

    protected override string InGameViewName => UIViewName.Lab;

    /// <summary>Sets the round up (<see cref="RoomMiniLevel{TRoom}.Initialize"/>); its counter starts from none found of this round's viruses.</summary>
    public override void Initialize()
    {
        _laboratoryView = ViewLookup.TryFindPanel<LaboratoryView>(UICategoryName.InGame, UIViewName.Lab, out var view) ? view : null;
        _laboratoryView?.Begin(this);
        base.Initialize();
    }

    public override void ReleasePlay()
    {
        base.ReleasePlay();
        _findingVirus = null;
        _laboratoryView = null;
    }

    /// <summary>The round's end: the level's own finish first, then the room's (its camera let go, the by-stander dancing).</summary>
    public override void FinishLevel()
    {
        base.FinishLevel();
        FinishRoom();
    }

    /// <summary>A copy of the sample on the room's sample placement; making it puts the viruses on it.</summary>
    public FindingVirus CreateBloodSample()
    {
        var template = _findingVirus ?? throw new InvalidOperationException("The laboratory round has no blood sample: it has not been started.");
        return SceneObject.Instantiate(template, Room.bloodSamplePlacement ?? throw new InvalidOperationException("The laboratory room has no place for the blood sample."));
    }

    protected override void ChooseContent() => _findingVirus = LevelScene.Contents.Find<FindingVirus>();
}
