using System.Numerics;
using WardDays.Content.Rooms;
using WardDays.Content.Tools;
using WardDays.Game.Treatments.PharmacyLab.Pharmacy;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Treatments.Pharmacology;

/// <summary>
/// The pharmacy as the level scene builds it: a green counter along the back wall under shelves of bright medicine,
/// a projector on the counter over which the model molecule floats, and a low stand in the middle of the room where the
/// player's own floats, big enough to touch. The rig's overview shows the room; its close view ("Creation") frames both
/// molecules, the model above the player's. A by-stander waits out of sight and comes in to dance at the end.
/// </summary>
public static class PharmacyRoomTemplate
{
    public const string CreationState = PharmacologyTask.CreationTrigger;
    public const string OverviewName = "Camera Overview";
    public const string CreationViewName = "Camera Creation";
    public const string ModelPlacementName = "DrugToShowPlacement";
    public const string MoleculePlacementName = "DrugToCreatePlacement";

    public const float CounterDepth = 0.7f;
    public const float CounterLength = 3.6f;

    /// <summary>The model's size against the player's molecule; being further back, it looks smaller.</summary>
    public const float ModelScale = 1f;

    /// <summary>The model floats over a projector standing on the counter, high enough to show above the player's molecule.</summary>
    public static readonly Vector3 ProjectorAt = new(0f, Worktop.Height, TreatmentRoomBuilder.BackZ - CounterDepth / 2f);
    public const float ProjectorHeight = 0.62f;
    public const float ModelFloat = 0.4f;

    /// <summary>The player's molecule floats over a low stand in the middle of the room, in front of the counter.</summary>
    public static readonly Vector3 MoleculeStandAt = new(0f, 0f, 1.2f);
    public const float MoleculeStandHeight = 0.9f;
    public const float MoleculeFloat = 0.43f;

    public static readonly Vector3 OverviewAt = new(0.3f, 1.85f, -1.6f);
    public static readonly Vector3 OverviewTarget = new(0f, 1.2f, 1.8f);
    public const float OverviewFieldOfView = 52f;

    /// <summary>The close view: level with the molecules, the player's in the lower half of the screen and the model above it, clear of the instruction.</summary>
    public static readonly Vector3 CreationAt = new(0f, 1.6f, -0.5f);
    public static readonly Vector3 CreationTarget = new(0f, 1.6f, 2f);
    public const float CreationFieldOfView = 50f;

    /// <summary>Seconds the camera takes to the stands (it leaves a second after the round starts).</summary>
    public const float CreationBlend = 1f;

    /// <summary>The overview state's length: the camera has settled on the stands by its end, and a newcomer's hand comes 2 s after it.</summary>
    public const float IntroLength = PharmacologyTask.CreationDelay + CreationBlend;

    /// <summary>Seconds the camera stays on the stands at least, until the round lets it go.</summary>
    public const float CreationHold = 3f;

    public const float BackBlend = 1.2f;

    /// <summary>Beside the player's stand, in the overview, facing it (a by-stander faces +z unturned).</summary>
    public static readonly Vector3 BystanderAt = new(0.5f, 0f, 0.75f);
    public const float BystanderYaw = 185f;

    public static readonly RoomStyle Style = new("Pharmacy",
        Color.FromHex("#E3F2E6"), Color.FromHex("#C8EBD2"), Color.FromHex("#FBF8F0"), Color.FromHex("#DDF2E3"),
        Color.FromHex("#3DBB6E"), Color.FromHex("#2A9155"), Color.FromHex("#FFD6A8"), Color.FromHex("#7CC7E8"),
        Color.FromHex("#A8DDB9"), BurnCare: false);

    public static PharmacyInGameRoom Build()
    {
        var room = RoundRoom.Begin(Style, BystanderAt, BystanderYaw);
        var t = room.Transform;
        Worktop.Build(t, "Counter", new Vector3(0, 0, TreatmentRoomBuilder.BackZ - CounterDepth), 0f, CounterLength, CounterDepth, Style);
        PharmacyShelves.Wall(t, new Vector3(-1.05f, 1.35f, TreatmentRoomBuilder.BackZ), 1.2f, Style);
        PharmacyShelves.Wall(t, new Vector3(1.05f, 1.35f, TreatmentRoomBuilder.BackZ), 1.2f, Style);
        RoomProps.Plant(t, new Vector3(-2.05f, 0, 2.55f));
        RoomProps.Clock(t, new Vector3(-1.05f, 2.45f, TreatmentRoomBuilder.BackZ - 0.02f), 0f, Style);
        PharmacyShelves.Projector(t, ProjectorAt, ProjectorHeight, Style);
        PharmacyShelves.Stand(t, "Molecule stand", MoleculeStandAt, MoleculeStandHeight, 0.3f, Style);
        var model = ToolNodes.Node(t, ModelPlacementName, ProjectorAt + new Vector3(0, ProjectorHeight + ModelFloat, 0));
        model.LocalScale = new Vector3(ModelScale);
        var molecule = ToolNodes.Node(t, MoleculePlacementName, MoleculeStandAt + new Vector3(0, MoleculeStandHeight + MoleculeFloat, 0));

        var overview = room.Anchor(OverviewName, OverviewAt, OverviewTarget, Vector3.UnitY);
        var creation = room.Anchor(CreationViewName, CreationAt, CreationTarget, Vector3.UnitY);
        var graph = RoundCameraGraph.Build("Pharmacy camera", CreationState, [PharmacologyTask.CreationTrigger], IntroLength);
        var pharmacy = room.Finish<PharmacyInGameRoom>(graph,
            new RoundView(RoundCameraGraph.IntroState, overview, OverviewFieldOfView, BackBlend),
            new RoundView(CreationState, creation, CreationFieldOfView, CreationBlend, CreationHold),
            Gender.Boy, bystanderLook: 8, bystanderHidden: true);
        pharmacy.DrugToShowPlacement = model;
        pharmacy.DrugToCreatePlacement = molecule;
        return pharmacy;
    }
}
