using System.Numerics;
using WardDays.Content.Characters;
using WardDays.Content.Patients;
using WardDays.Content.Tools;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Wounds;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Cameras;
using WardDays.Platform.Painting;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.BurnWoundTreatment;

/// <summary>
/// The burn-wound spot on the right shin and the left upper arm of a patient template. In the spot place: the burn,
/// its blister places and dead-skin flaps, the cream layer with its painter and blob, and the bandage sleeve with the
/// roll that winds round it; under the patient, the spot's three views and the place the tool trolley is pushed to.
/// </summary>
public static class BurnSpotTemplate
{
    public static readonly (string Organ, string Anchor, string Skin)[] Burns =
    [
        ("Leg", PatientBones.LegWoundSpot, "Shin skin"),
        ("Arm", PatientBones.ArmWoundSpot, "Upper arm skin"),
    ];

    /// <summary>The spot's roll is the tray's roll at this size: small enough to wind round a child's arm.</summary>
    public const float RollScale = 0.55f;

    /// <summary>The tray's roll art: its radius, for where the roll rides on the sleeve.</summary>
    public const float RollRadius = 0.03f;

    private const string SpotName = "Burn wound spot";
    private const string CamerasName = "Burn wound cameras";

    public static List<BurnWoundSpot> Fill(Character character)
    {
        var patient = character.SceneObject;
        var rig = PatientRig.Of(patient);
        var spots = new List<BurnWoundSpot>(Burns.Length);
        foreach (var (organName, anchorName, skinName) in Burns)
        {
            var anchor = rig.Bone(anchorName);
            var skin = anchor.Parent?.Find(skinName)?.SceneObject.GetComponent<MeshRenderer>()
                ?? throw new InvalidOperationException($"The patient \"{patient.Name}\" has no \"{skinName}\" beside its \"{anchorName}\" to lay a burn on.");
            var place = PatientOrgans.SpotPlace(patient, organName, TaskType.BurnWoundTreatment);
            var spot = Build(place, anchor, skin, BurnLayout.Of(character.gender, anchorName), organName);
            place.Parent!.SceneObject.GetComponent<Organ>()!.taskSpots.Add(spot);
            spots.Add(spot);
        }
        return spots;
    }

    /// <summary>What the content check asks of every burn: blisters to pop and dead skin to cut, each with looks to pick from.</summary>
    public static IEnumerable<string> Problems(Character patient)
    {
        foreach (var organ in patient.organs)
        foreach (var spot in organ.taskSpots)
        {
            if (spot is not BurnWoundSpot burn) continue;
            var where = $"the burn on the {patient.gender} patient's {organ.Name}";
            if (burn.blistersList.Count == 0 || burn.blistersList.Exists(b => b.blisters.Count == 0)) yield return $"{where} has no blisters (with looks) for a level with blisters.";
            if (burn.deadSkinList.Count == 0 || burn.deadSkinList.Exists(f => f.deadSkinsVariants.Count == 0)) yield return $"{where} has no dead skin (with looks) to cut away.";
            if (burn.bandageTool is null || burn.paintableBandage is null || burn.paintableCream is null) yield return $"{where} has no cream or bandage to put on.";
        }
    }

    private static BurnWoundSpot Build(Transform place, Transform anchor, MeshRenderer skin, BurnLayout layout, string organName)
    {
        var spotObject = new SceneObject(SpotName, place);
        var spot = spotObject.AddComponent<BurnWoundSpot>();
        var contents = new SceneObject("Contents", spotObject.Transform);
        spot.contentsObject = contents;

        spot.burnWoundRenderer = BurnShape.Build(contents.Transform, skin, anchor);
        spot.alternativeBurnWoundMaterial = BurnLook.AlternativeBurn;
        spot.blistersList = BlisterLooks.Build(contents.Transform, skin, anchor);
        spot.deadSkinList = DeadSkinLooks.Build(contents.Transform, skin, anchor);

        var cream = BurnLayers.Cream(contents.Transform, skin, anchor, out var creamCounter, out var blob);
        spot.paintableCream = cream.SceneObject;
        spot.creamChannelCounter = creamCounter;
        spot.creamTransform = blob;
        spot.creamPainter = CreamPainter(spotObject.Transform);

        var radius = BurnLayers.LimbRadius(skin, anchor);
        var sleeve = BurnLayers.Bandage(contents.Transform, radius, out var bandageCounter);
        spot.paintableBandage = sleeve.SceneObject;
        spot.bandageChannelCounter = bandageCounter;
        spot.bandageTool = Roll(contents.Transform, sleeve.Transform, radius);

        var patient = skin.Transform.Root;
        spot.focusCamera = Camera(patient, $"{organName} burn close camera", layout.Focus, BurnLayout.FocusFieldOfView);
        spot.overviewCamera = Camera(patient, $"{organName} burn cream camera", layout.Overview, BurnLayout.OverviewFieldOfView);
        spot.bandageCamera = Camera(patient, $"{organName} burn bandage camera", layout.Bandage, BurnLayout.BandageFieldOfView);
        var tray = new SceneObject($"{organName} burn tray placement", SpotCameras.Holder(patient, CamerasName)).Transform;
        tray.LocalPosition = layout.TrayPlacement;
        tray.LocalRotation = layout.TrayRotation;
        spot.TrayPlacement = tray;

        spot.subTasksSatisfactionWeight = BurnTuning.Weights();
        spot.scalpelInUseRotation = BurnTuning.ScalpelInUseRotation;
        spot.scalpelHoverHeight = BurnTuning.ScalpelHover;
        spot.creamTubeInUseRotation = BurnTuning.CreamTubeInUseRotation;
        spot.bandagingMovingSpeed = BurnTuning.BandageMovingSpeed;
        spot.bandagingMovingThreshold = BurnTuning.BandageReach;
        spot.bandagingSpeed = BurnTuning.BandageSpeed;
        spot.bandagingSpeedLimit = BurnTuning.BandageSpeedLimit;
        spot.bandagingTimeLimit = BurnTuning.BandageTime;
        spot.maxBandagePaintAmount = BurnTuning.BandageFullCoverage;
        return spot;
    }

    /// <summary>Spreads cream where the finger points; on only while spreading.</summary>
    private static SceneObject CreamPainter(Transform spot)
    {
        var painter = new SceneObject("Cream spreading", spot);
        var brush = painter.AddComponent<PaintBrush>();
        brush.radius = BurnTuning.CreamBrushRadius;
        brush.hardness = 0.6f;
        brush.color = Color.White;
        painter.AddComponent<FingerPainter>().brush = brush;
        painter.SetActive(false);
        return painter;
    }

    /// <summary>
    /// The roll that winds the bandage: on a pivot along the sleeve's axis, riding on the sleeve at the range's near end
    /// (it is steered back along the limb from there), with a painter at the point where it touches the sleeve.
    /// </summary>
    private static BandageTool Roll(Transform contents, Transform sleeve, float limbRadius)
    {
        var pivot = new SceneObject("Bandage roll pivot", contents).Transform;
        pivot.LocalPosition = sleeve.LocalPosition;
        pivot.LocalRotation = sleeve.LocalRotation;
        var roll = new SceneObject("Bandage roll", pivot);
        var rollRadius = RollRadius * RollScale;
        roll.Transform.LocalPosition = new Vector3(BurnTuning.BandageReach / 2f, limbRadius + BurnLayers.SleeveGap + rollRadius, 0);
        var model = WoundToolModels.BandageRoll(roll.Transform);
        model.Transform.LocalScale = new Vector3(RollScale);
        // The art's roll turns about its middle, above its origin: bring its middle onto the pivot's circle.
        model.Transform.LocalPosition = new Vector3(0, -model.Transform.Find(ToolParts.Roll)!.LocalPosition.Y * RollScale, 0);
        var tool = roll.AddComponent<BandageTool>();
        var brush = roll.AddComponent<PaintBrush>();
        brush.radius = BurnTuning.BandageBrushRadius;
        brush.hardness = 0.85f;
        brush.color = Color.White;
        var painter = roll.AddComponent<HitNearbyPainter>();
        painter.brush = brush;
        painter.tipOffset = new Vector3(0, -rollRadius, 0);
        painter.reach = 0.02f;
        roll.SetActive(false);
        return tool;
    }

    private static VirtualCamera Camera(Transform patient, string name, BurnView view, float fieldOfView) =>
        SpotCameras.Add(patient, CamerasName, name, view.Position, view.Rotation, fieldOfView);
}
