/*
 * Assembles the cut-wound spots of a patient template in code. Fill goes through Wounds, finds
 * each anchor bone and the skin beside it, has Build put the spot together and registers the
 * result with its organ. Build makes the cut's mesh before the stitching, because the lip points
 * it gets back become the parents of the stitch dots, and it stores the pieces in the fields of
 * the CutWoundSpot. The wiper, the dots and the stitching's finger tracking are left switched off,
 * to be turned on when their step comes. Problems reads a filled patient back through its organs
 * and reports cuts that lack a piece.
 */
using System.Numerics;
using WardDays.Content.Characters;
using WardDays.Content.Look;
using WardDays.Content.Patients;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Wounds;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Cameras;
using WardDays.Platform.Input;
using WardDays.Platform.Painting;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.CutWoundTreatment;

/// <summary>
/// The cut-wound spot on the right shin and the left upper arm of a patient template. In the spot place: the cut with
/// its lips, the blood over it with the painter that wipes it, the arrangements of foreign bodies, the stitching with
/// its dots on the lip points and its thread, and the stars that play when the cut is clean; under the patient, the
/// spot's two views and the place the tool trolley is pushed to.
/// </summary>
public static class CutWoundSpotTemplate
{
    /// <summary>
    /// Organ names the spot's place on the patient, Anchor the bone the cut lies on, and Skin the
    /// mesh it is laid over. Skin must be the name of a sibling of the anchor bone, since Fill
    /// searches under the anchor's parent; a renamed mesh makes Fill throw.
    /// </summary>
    public static readonly (string Organ, string Anchor, string Skin)[] Wounds =
    [
        ("Leg", PatientBones.LegWoundSpot, "Shin skin"),
        ("Arm", PatientBones.ArmWoundSpot, "Upper arm skin"),
    ];

    /// <summary>
    /// The ring is drawn to 0.0028 + 0.0009 = 0.0037 and the collider reaches 0.0042, so a touch
    /// just outside the drawn dot still counts. Dots on one lip lie about 0.016 apart, so their
    /// 0.0084-wide colliders stay clear of each other; keep that in mind when enlarging them or
    /// adding stitches.
    /// </summary>
    public const float DotRadius = 0.0028f;
    public const float DotRingWidth = 0.0009f;
    public const float DotThickness = 0.0006f;
    public const float DotColliderRadius = 0.0042f;
    public const float ThreadWidth = 0.0011f;

    private const string SpotName = "Cut wound spot";
    private const string CamerasName = "Cut wound cameras";

    /// <summary>Puts a cut-wound spot on the leg and the arm of <paramref name="character"/>, a patient template.</summary>
    public static List<CutWoundSpot> Fill(Character character)
    {
        var patient = character.SceneObject;
        var rig = PatientRig.Of(patient);
        var spots = new List<CutWoundSpot>(Wounds.Length);
        foreach (var (organName, anchorName, skinName) in Wounds)
        {
            var anchor = rig.Bone(anchorName);
            // A missing parent, child or renderer all end in this one exception, thrown before
            // anything is built for this wound. Wounds earlier in the list have by then been added
            // to their organs.
            var skin = anchor.Parent?.Find(skinName)?.SceneObject.GetComponent<MeshRenderer>()
                ?? throw new InvalidOperationException($"The patient \"{patient.Name}\" has no \"{skinName}\" beside its \"{anchorName}\" to lay a cut on.");
            var place = PatientOrgans.SpotPlace(patient, organName, TaskType.CutWoundTreatment);
            var spot = Build(place, anchor, skin, WoundLayout.Of(character.gender, anchorName), organName);
            // The spot place must be a direct child of the object carrying the Organ. Problems
            // finds the cut only through this list.
            place.Parent!.SceneObject.GetComponent<Organ>()!.taskSpots.Add(spot);
            spots.Add(spot);
        }
        return spots;
    }

    /// <summary>What the content check asks of every cut: foreign bodies to pull, as many dots on each lip, and each dot with its collider.</summary>
    public static IEnumerable<string> Problems(Character patient)
    {
        // As an iterator this does nothing until its result is enumerated. Spots of other
        // treatments are skipped, so a patient without a cut yields no problem.
        foreach (var organ in patient.organs)
        foreach (var spot in organ.taskSpots)
        {
            if (spot is not CutWoundSpot cut) continue;
            var where = $"the {patient.gender} patient's {organ.Name}";
            // One empty group is enough: groups of 2, 0 and 1 bodies give a single message, as
            // does having no group at all.
            if (cut.foreignBodiesGroupsList.Count == 0 || cut.foreignBodiesGroupsList.Exists(g => g.foreignBodies.Count == 0))
                yield return $"the cut on {where} has no foreign bodies for a level with a foreign body to pull out.";
            if (cut.stitchingController is not { } stitching)
            {
                yield return $"the cut on {where} has no stitching.";
                // Without a controller there are no dot lists to compare, so the check moves on to
                // the next spot.
                continue;
            }
            // Testing the left list for zero also catches two empty lists, which would otherwise
            // pass as equal: 4 and 4 pass, while 0 and 0 or 4 and 3 are reported.
            if (stitching.leftStitchSpotsList.Count == 0 || stitching.leftStitchSpotsList.Count != stitching.rightStitchSpotsList.Count)
                yield return $"the cut on {where} has {stitching.leftStitchSpotsList.Count} dots on its left lip and {stitching.rightStitchSpotsList.Count} on its right: they are stitched in pairs.";
        }
    }

    private static CutWoundSpot Build(Transform place, Transform anchor, MeshRenderer skin, WoundLayout layout, string organName)
    {
        var spotObject = new SceneObject(SpotName, place);
        var spot = spotObject.AddComponent<CutWoundSpot>();
        // The cut, blood, foreign bodies, stitching and stars share this parent, so they can be
        // shown or hidden together. The wiper hangs on the spot itself and has its own switch.
        var contents = new SceneObject("Contents", spotObject.Transform);
        spot.contentsObject = contents;

        var wound = CutWoundShape.Build(contents.Transform, skin, anchor, out var left, out var right);
        // The order must match the mesh's submeshes: lips first, then the opening.
        wound.SetMaterials(skin.SharedMaterial, CutWoundLook.Wound);
        // The lips are the patient's own skin, whatever its tone.
        wound.SceneObject.AddComponent<MatchLeadMaterial>().lead = skin;
        spot.woundRenderer = wound;
        spot.alternativeWoundMaterial = CutWoundLook.AlternativeWound;

        spot.bloodRenderer = BloodLayer.Build(contents.Transform, skin, anchor, CutWoundLook.Blood, out var counter);
        spot.bloodMaskToPaint = counter;
        spot.alternativeBloodMaterial = CutWoundLook.AlternativeBlood;
        spot.bloodCleaner = Wiper(spotObject.Transform);
        spot.foreignBodiesGroupsList = ForeignBodyGroups.Build(contents.Transform, skin, anchor);
        spot.stitchingController = Stitching(contents.Transform, left, right);
        spot.starParticleSystem = Stars(contents.Transform);

        // The cameras and the tray placement hang under the patient's root, so switching the spot
        // or its contents off leaves them alone.
        var patient = skin.Transform.Root;
        spot.overviewCamera = Camera(patient, $"{organName} cut overview camera", layout.Overview, WoundLayout.OverviewFieldOfView);
        spot.stitchingCamera = Camera(patient, $"{organName} cut stitching camera", layout.Stitching, WoundLayout.StitchingFieldOfView);
        var tray = new SceneObject($"{organName} cut tray placement", SpotCameras.Holder(patient, CamerasName)).Transform;
        tray.LocalPosition = layout.TrayPlacement;
        tray.LocalRotation = layout.TrayRotation;
        spot.TrayPlacement = tray;

        spot.subTasksSatisfactionWeight = CutWoundTuning.Weights();
        spot.forcepsInUseRotation = CutWoundTuning.ForcepsInUseRotation;
        spot.forcepsHoverHeight = CutWoundTuning.ForcepsHover;
        spot.gauzeHoverHeight = CutWoundTuning.GauzeHover;
        return spot;
    }

    /// <summary>Wipes the blood under the finger (where the gauze follows it); on only while cleaning.</summary>
    private static SceneObject Wiper(Transform spot)
    {
        var wiper = new SceneObject("Gauze wiping", spot);
        var brush = wiper.AddComponent<PaintBrush>();
        brush.radius = CutWoundTuning.WipeRadius;
        brush.mode = BrushMode.Erase;
        brush.hardness = 0.8f;
        var painter = wiper.AddComponent<FingerPainter>();
        painter.brush = brush;
        painter.pathSpacing = CutWoundTuning.WipePathSpacing;
        // Starts inactive, so a finger on the screen cannot erase blood before the cleaning turns
        // it on.
        wiper.SetActive(false);
        return wiper;
    }

    private static StitchingController Stitching(Transform contents, Transform[] left, Transform[] right)
    {
        var holder = new SceneObject("Stitching", contents);
        var finger = holder.AddComponent<FingerToWorld>();
        finger.pathSpacing = CutWoundTuning.StitchPathSpacing;
        // Off at first, so finger movement is not tracked for stitches during the earlier steps.
        finger.Enabled = false;
        var thread = holder.AddComponent<LineRenderer>();
        thread.startWidth = thread.endWidth = ThreadWidth;
        thread.startColor = thread.endColor = CutWoundLook.Thread.Color;
        thread.material = CutWoundLook.Thread;
        var controller = holder.AddComponent<StitchingController>();
        controller.stitchStringLineRenderer = thread;
        controller.touchDelay = CutWoundTuning.StitchTouchDelay;
        var layer = PhysicsLayers.Define(StitchSpot.LayerName);
        // left[i] and right[i] lie at the same distance along the cut, so adding them together
        // keeps partners at the same index in both lists. Both arrays need equal length;
        // CutWoundShape gives 4 each, making 8 dots.
        for (var i = 0; i < left.Length; i++)
        {
            controller.leftStitchSpotsList.Add(Dot(left[i], -1f, layer));
            controller.rightStitchSpotsList.Add(Dot(right[i], 1f, layer));
        }
        return controller;
    }

    /// <summary>A dot on a lip's crest, over its lip point, with its collider on a child.</summary>
    private static StitchSpot Dot(Transform lipPoint, float side, int layer)
    {
        // Being a child of the lip point, which is a bone of the cut's mesh, the dot travels with
        // the lip as the stitching pulls it shut.
        var dot = new SceneObject("Stitch dot", lipPoint);
        // The lip point sits on the opening's edge, so half a lip width outwards (0.0036, negative
        // on the left) reaches the crest. The last 0.0006 lifts the dot clear of the skin there.
        dot.Transform.LocalPosition = new Vector3(side * CutWoundShape.LipWidth * 0.5f, SkinPatch.Lift + CutWoundShape.CrestHeight + 0.0006f, 0);
        Shapes.Add(dot.Transform, "Ring", Primitives.Cylinder(DotRadius + DotRingWidth, DotThickness, 16), CutWoundLook.DotRing, Vector3.Zero);
        // Ring and dot are equally thick, so the dot is raised by 0.00036; level with the ring,
        // their top faces would coincide and flicker.
        Shapes.Add(dot.Transform, "Dot", Primitives.Cylinder(DotRadius, DotThickness, 16), CutWoundLook.Dot, new Vector3(0, DotThickness * 0.6f, 0));
        var target = new SceneObject("Target", dot.Transform) { Layer = layer };
        target.AddComponent<SphereCollider>().radius = DotColliderRadius;
        var spot = dot.AddComponent<StitchSpot>();
        // Hidden until its turn. The bot taps only dots active in the hierarchy, whereas Problems
        // counts hidden ones too.
        dot.SetActive(false);
        return spot;
    }

    private static ParticleSystem Stars(Transform contents)
    {
        var holder = new SceneObject("Clean stars", contents);
        holder.Transform.LocalPosition = new Vector3(0, 0.01f, 0);
        var stars = holder.AddComponent<ParticleSystem>();
        stars.loop = false;
        stars.playOnAwake = false;
        stars.simulationSpace = ParticleSpace.World;
        stars.duration = 1f;
        stars.shape = ParticleShape.Sphere;
        stars.shapeRadius = 0.03f;
        // With no steady emission, the burst of 18 at time zero is the whole effect. It neither
        // loops nor starts by itself, so it has to be played explicitly.
        stars.emissionRate = 0f;
        stars.bursts.Add(new ParticleBurst { time = 0f, count = 18 });
        stars.startLifetime = new ValueRange(0.5f, 0.9f);
        stars.startSpeed = new ValueRange(0.08f, 0.2f);
        stars.startSize = new ValueRange(0.008f, 0.014f);
        stars.startColor = CutWoundLook.Star;
        stars.startColor2 = CutWoundLook.StarWarm;
        stars.sizeAtEnd = 0.3f;
        stars.colorAtEnd = Color.White.WithAlpha(0f);
        stars.drag = 2f;
        stars.randomSeed = 5;
        return stars;
    }

    private static VirtualCamera Camera(Transform patient, string name, WoundView view, float fieldOfView) =>
        SpotCameras.Add(patient, CamerasName, name, view.Position, view.Rotation, fieldOfView);
}
