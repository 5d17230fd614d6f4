using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Treatments.PharmacyLab.Pharmacy;

/// <summary>
/// A pharmacy round: the player rearranges the atoms of a drug molecule, drawn from the catalogue's list of the round's
/// difficulty, until it matches its model. Then the camera comes back out, a by-stander comes in and dances, and the
/// mini-level win panel pays the day's income.
/// </summary>
public sealed class PharmacologyLevel : RoomMiniLevel<PharmacyInGameRoom>
{
    [Authored] private readonly Difficulty _difficulty = Difficulty.easy;

    private Drug? _drugToCreate;

    /// <summary>How hard the level's molecule is.</summary>
    public Difficulty Difficulty => _difficulty;

    public override RoomTitle Title => RoomTitle.Pharmacy;

    /// <summary>The molecule template drawn for this play.</summary>
    public Drug? DrugToCreate => _drugToCreate;

    protected override string InGameViewName => UIViewName.Pharmacy;

    public override void ReleasePlay()
    {
        base.ReleasePlay();
        _drugToCreate = null;
    }

    /// <summary>The round's end: the room's own first (the by-stander comes in and dances), then the level's.</summary>
    public override void FinishLevel()
    {
        FinishRoom();
        base.FinishLevel();
    }

    /// <summary>A copy of <paramref name="drugToShow"/>, as it is arranged now, on the model's stand.</summary>
    public Drug CreateDrugToShow(Drug drugToShow) => SceneObject.Instantiate(drugToShow, Room.DrugToShowPlacement ?? throw NoStand("model"));

    /// <summary>A copy of the round's molecule on the player's stand.</summary>
    public Drug CreateDrugToCreate()
    {
        var template = _drugToCreate ?? throw new InvalidOperationException("The pharmacy round has no molecule: it has not been started.");
        return SceneObject.Instantiate(template, Room.DrugToCreatePlacement ?? throw NoStand("player's molecule"));
    }

    protected override void ChooseContent() => _drugToCreate = LevelScene.Contents.Find<DrugData>().FindDrugByDifficulty(_difficulty);

    private static InvalidOperationException NoStand(string what) => new($"The pharmacy room has no stand for the {what}.");
}
