using System.Numerics;
using WardDays.Content.Rooms;
using WardDays.Content.Tools;
using WardDays.Game.Treatments.PharmacyLab.Laboratory;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Treatments.Laboratory;

/// <summary>
/// The laboratory as the level scene builds it: white cupboards with a blue worktop along the back wall, the big
/// microscope in the middle with racks of coloured tubes and bubbling flasks either side, shelves of bottles above,
/// and a girl in a lab coat's colours waiting beside the bench. The rig's overview takes in the bench and the
/// by-stander; its close view looks straight down the microscope at the sample on the stage.
/// </summary>
public static class LaboratoryRoomTemplate
{
    public const string MicroscopeState = "Microscope";
    public const string ApproachState = "Approach";
    public const string ApproachName = "Camera Approach";
    public const string OverviewName = "Camera Overview";
    public const string MicroscopeViewName = "Camera Microscope";
    public const string SamplePlacementName = "BloodSamplePlacement";

    public const float BenchDepth = 0.72f;
    public const float BenchLength = 3.8f;

    /// <summary>Where the microscope stands on the bench.</summary>
    public static readonly Vector3 MicroscopeAt = new(0f, Worktop.Height, TreatmentRoomBuilder.BackZ - 0.38f);

    /// <summary>The overview: from the middle of the room, the bench with the microscope and the by-stander in front of it.</summary>
    public static readonly Vector3 OverviewAt = new(0.1f, 1.7f, -0.6f);
    public static readonly Vector3 OverviewTarget = new(0f, 0.95f, 2.4f);
    public const float OverviewFieldOfView = 52f;

    /// <summary>
    /// On the way in the camera swoops up to the microscope's front, over the stage, before it ducks under the lens; on
    /// the way out it comes back this way, so it never cuts a straight line through the bench.
    /// </summary>
    public static readonly Vector3 ApproachAt = new(0f, 1.55f, 2.02f);
    public static readonly Vector3 ApproachTarget = new(0f, 1.12f, 2.6f);
    public const float ApproachFieldOfView = 50f;
    public const float ApproachTime = 0.7f;

    /// <summary>How high over the sample's middle the close view looks down from, just under the lens.</summary>
    public const float MicroscopeViewHeight = 0.22f;

    /// <summary>
    /// How far the close view sits towards the back of the stage from over the sample's middle, so the sample shows a
    /// little below the middle of the screen, clear of the counter and the instruction at the top.
    /// </summary>
    public const float MicroscopeViewShift = 0.025f;

    public const float MicroscopeFieldOfView = 70f;

    /// <summary>Seconds the camera takes from the microscope's front down under the lens.</summary>
    public const float ZoomTime = 0.8f;

    /// <summary>Seconds the camera takes from the overview to the sample, the overview state's length: the newcomer's hint comes 2 s after it.</summary>
    public const float WayIn = ApproachTime + ZoomTime;

    /// <summary>Seconds the camera stays in the microscope at least, until the round lets it go.</summary>
    public const float MicroscopeHold = 2f;

    public static readonly Vector3 BystanderAt = new(-0.42f, 0f, 1.9f);

    /// <summary>Turned to the overview's camera (a by-stander faces +z unturned).</summary>
    public const float BystanderYaw = 163f;

    public static readonly RoomStyle Style = new("Laboratory",
        Color.FromHex("#DCEBF2"), Color.FromHex("#BFE0EE"), Color.FromHex("#F7F9FB"), Color.FromHex("#DCEFF7"),
        Color.FromHex("#4E9FD8"), Color.FromHex("#2F78AE"), Color.FromHex("#B9E4C9"), Color.FromHex("#7CC7E8"),
        Color.FromHex("#A9D6F2"), BurnCare: false);

    public static LaboratoryInGameRoom Build()
    {
        var room = RoundRoom.Begin(Style, BystanderAt, BystanderYaw);
        var t = room.Transform;
        Worktop.Build(t, "Bench", new Vector3(0, 0, TreatmentRoomBuilder.BackZ - BenchDepth), 0f, BenchLength, BenchDepth, Style);
        Microscope.Build(t, MicroscopeAt);
        LabGlassware.TubeRack(t, new Vector3(-0.72f, Worktop.Height, 2.7f));
        LabGlassware.Flask(t, new Vector3(0.62f, Worktop.Height, 2.72f), Color.FromHex("#8CF2B0"));
        LabGlassware.Flask(t, new Vector3(0.95f, Worktop.Height, 2.62f), Color.FromHex("#F7A7C8"));
        LabGlassware.Centrifuge(t, new Vector3(-1.4f, Worktop.Height, 2.7f));
        LabGlassware.Shelf(t, new Vector3(1.05f, 1.75f, TreatmentRoomBuilder.BackZ), Style);
        RoomProps.Poster(t, new Vector3(-TreatmentRoomBuilder.HalfWidth + 0.0125f, 1.55f, 1.5f), -90f, RoomPicture.PosterB, TreatmentRoomBuilder.PicturesMaterial(Style, lit: true), Style);
        RoomProps.Plant(t, new Vector3(-2.05f, 0, 2.55f));
        RoomProps.Clock(t, new Vector3(-0.2f, 2.3f, TreatmentRoomBuilder.BackZ - 0.02f), 0f, Style);

        var sampleAt = MicroscopeAt + Microscope.StageTop;
        var placement = ToolNodes.Node(t, SamplePlacementName, sampleAt);

        var overview = room.Anchor(OverviewName, OverviewAt, OverviewTarget, Vector3.UnitY);
        var approach = room.Anchor(ApproachName, ApproachAt, ApproachTarget, Vector3.UnitY);
        var eye = sampleAt + new Vector3(0, MicroscopeViewHeight, MicroscopeViewShift);
        var close = room.Anchor(MicroscopeViewName, eye, eye - Vector3.UnitY, Vector3.UnitZ);
        var graph = RoundCameraGraph.Build("Laboratory camera", MicroscopeState, [LaboratoryTask.ZoomIntoMicroscopeTrigger], WayIn, (ApproachState, ApproachTime));
        var laboratory = room.Finish<LaboratoryInGameRoom>(graph,
            new RoundView(RoundCameraGraph.IntroState, overview, OverviewFieldOfView, WayIn),
            new RoundView(MicroscopeState, close, MicroscopeFieldOfView, ZoomTime, MicroscopeHold),
            Gender.Girl, bystanderLook: 5, others: new RoundView(ApproachState, approach, ApproachFieldOfView, ApproachTime, MinDuration: ApproachTime));
        laboratory.bloodSamplePlacement = placement;
        return laboratory;
    }
}
