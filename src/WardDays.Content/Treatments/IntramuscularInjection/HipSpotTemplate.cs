using System.Numerics;
using WardDays.Content.Characters;
using WardDays.Content.Look;
using WardDays.Content.Patients;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Cameras;
using WardDays.Platform.Painting;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.IntramuscularInjection;

/// <summary>
/// The injection spot on each hip of a patient template. In the spot place of the hip: the wet alcohol mark that the
/// pad paints (its coverage counted over a round area), the dotted ring of the place to inject, the "Skin" trigger the
/// needle goes into, the area the syringe is held in while the player aims, and the painter that wets the skin while
/// the player rubs; under the patient, the spot's aiming and injecting views.
/// </summary>
public static class HipSpotTemplate
{
    public static readonly (string Organ, string Anchor)[] Hips = [("LeftHip", PatientBones.LeftHipSpot), ("RightHip", PatientBones.RightHipSpot)];

    /// <summary>Half the side of the wet mark's square; the counted area is the disc inside it.</summary>
    public const float MarkRadius = 0.05f;

    /// <summary>The radius of the dotted ring: a needle that lands inside it is placed right.</summary>
    public const float RingRadius = 0.03f;

    /// <summary>
    /// How far from the ring the syringe may be dragged: along the body, and across it. Across the body the hip rises
    /// towards the spine, so the needle's tip stays over the skin only this close to the ring. Along the body the
    /// syringe comes in from the end towards the feet, far enough from the ring that the drag onto it is the drag that
    /// offers the inject button; the far corners are too far from the ring for a good injection.
    /// </summary>
    public const float AimingReachAlong = 0.13f;
    public const float AimingReachAcross = 0.045f;

    /// <summary>How far round the ring the skin trigger reaches, so the needle meets it wherever the syringe stands.</summary>
    public const float SkinReachAlong = 0.15f;
    public const float SkinReachAcross = 0.09f;

    public const float PadBrushRadius = 0.02f;
    public const int PaintResolution = 128;

    /// <summary>The spot cameras win over the room's views while they are on.</summary>
    public const int CameraPriority = 20;

    /// <summary>The colour of wet skin under the mark's tint (the mark's material gives it its sheen).</summary>
    public static readonly Color WetColor = Color.White;

    private const string SpotName = "Intramuscular injection spot";
    private const string CamerasName = "Injection cameras";

    /// <summary>Puts an injection spot on both hips of <paramref name="character"/>, a patient template.</summary>
    public static List<IntramuscularInjectionSpot> Fill(Character character)
    {
        var patient = character.SceneObject;
        var rig = PatientRig.Of(patient);
        var skin = rig.Pelvis.Find(PatientBones.PelvisSkin)?.SceneObject.GetComponent<MeshRenderer>()
            ?? throw new InvalidOperationException($"The patient \"{patient.Name}\" has no \"{PatientBones.PelvisSkin}\" to lay the marks on.");
        var spots = new List<IntramuscularInjectionSpot>(Hips.Length);
        foreach (var (organName, anchorName) in Hips)
        {
            var place = PatientOrgans.SpotPlace(patient, organName, TaskType.IntramuscularInjection);
            var spot = Build(place, rig.Bone(anchorName), skin, HipLayout.Of(character.gender, anchorName), organName);
            spot._shirt = character.shirtRenderer as SkinnedMeshRenderer;
            spot._pants = character.pantsRenderer as SkinnedMeshRenderer;
            place.Parent!.SceneObject.GetComponent<Organ>()!.taskSpots.Add(spot);
            spots.Add(spot);
        }
        return spots;
    }

    private static IntramuscularInjectionSpot Build(Transform place, Transform anchor, MeshRenderer skin, HipLayout layout, string organName)
    {
        var spotObject = new SceneObject(SpotName, place);
        var spot = spotObject.AddComponent<IntramuscularInjectionSpot>();
        var contents = new SceneObject("Contents", spotObject.Transform);
        spot.contentsObject = contents;

        spot.skin = skin;
        spot.alcoholRenderer = AlcoholMark(contents.Transform, skin, anchor, out var counter);
        spot.alcoholMaskToPaint = counter;
        spot.alcoholSpotLine = Shapes.Add(contents.Transform, "Injection outline", SkinPatch.DottedRing(skin, anchor, RingRadius), PatientMaterials.InjectionOutline, Vector3.Zero);
        spot.alcoholSpotLine.SceneObject.SetActive(false);
        SkinTrigger(contents.Transform);
        spot._keepInsideCollider = AimingArea(contents.Transform, layout);
        spot.alcoholicPad = PadContact(spotObject.Transform);

        var patient = skin.Transform.Root;
        spot._aimingCamera = Camera(patient, $"{organName} aiming camera", layout.Aiming, HipLayout.AimingFieldOfView);
        spot._injectingCamera = Camera(patient, $"{organName} injecting camera", layout.Injecting, HipLayout.InjectingFieldOfView);

        spot._weights = ImInjectionTuning.Weights();
        spot.alcoholPadCameraDistance = InjectionHeights.PadRub;
        spot.bestTimeMoveDownSyringe = ImInjectionTuning.BestPushTime;
        spot.worseTimeMoveDownSyringe = ImInjectionTuning.WorstPushTime;
        spot.numOfMoveDown = ImInjectionTuning.Steps;
        spot.verticalTouchSensitivity = ImInjectionTuning.VerticalTouchSensitivity;
        return spot;
    }

    /// <summary>The mark starts dry (see-through) and turns wet where the pad's painter touches it.</summary>
    private static MeshRenderer AlcoholMark(Transform contents, MeshRenderer skin, Transform anchor, out PaintCoverageCounter counter)
    {
        var mark = Shapes.Add(contents, "Alcohol mark", SkinPatch.Patch(skin, anchor, MarkRadius), PatientMaterials.AlcoholMark, Vector3.Zero);
        var paintable = mark.SceneObject.AddComponent<PaintableTexture>();
        paintable.width = PaintResolution;
        paintable.height = PaintResolution;
        paintable.initialColor = WetColor.WithAlpha(0f);
        counter = mark.SceneObject.AddComponent<PaintCoverageCounter>();
        counter.mask = DisinfectionArea.Mask;
        counter.maskChannel = PaintChannel.Alpha;
        counter.Enabled = false;
        return mark;
    }

    /// <summary>The skin's surface at the spot is the trigger's top; the needle is in the skin once it is inside.</summary>
    private static void SkinTrigger(Transform contents)
    {
        var skin = new SceneObject("Skin", contents) { Tag = SyringeTool.SkinTag };
        var box = skin.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(SkinReachAcross * 2f, 0.1f, SkinReachAlong * 2f);
        box.center = new Vector3(0, -box.size.Y / 2f, 0);
    }

    /// <summary>
    /// A thin, level square over the hip at the height the syringe's root hovers, its needle's tip just over the skin.
    /// It is level once the patient lies rolled over, so a drag moves the syringe over the hip without lifting it.
    /// </summary>
    private static BoxCollider AimingArea(Transform contents, HipLayout layout)
    {
        var area = new SceneObject("Syringe area", contents);
        area.Transform.LocalRotation = Quaternion.Inverse(layout.SpotRotation);
        var box = area.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(AimingReachAcross * 2f, 0.002f, AimingReachAlong * 2f);
        box.center = new Vector3(0, ImInjectionTuning.HoverGap + InjectionHeights.SyringeTipDepth, 0);
        return box;
    }

    /// <summary>Wets the mark under the finger (where the pad follows it); on only while the player disinfects.</summary>
    private static SceneObject PadContact(Transform spot)
    {
        var contact = new SceneObject("Pad contact", spot);
        var brush = contact.AddComponent<PaintBrush>();
        brush.radius = PadBrushRadius;
        brush.hardness = 0.55f;
        brush.color = WetColor;
        contact.AddComponent<FingerPainter>().brush = brush;
        contact.SetActive(false);
        return contact;
    }

    private static VirtualCamera Camera(Transform patient, string name, HipView view, float fieldOfView)
    {
        var holder = patient.Find(CamerasName) ?? new SceneObject(CamerasName, patient).Transform;
        var cameraObject = new SceneObject(name, holder);
        cameraObject.Transform.LocalPosition = view.Position;
        cameraObject.Transform.LocalRotation = view.Rotation;
        var camera = cameraObject.AddComponent<VirtualCamera>();
        camera.fieldOfView = fieldOfView;
        camera.priority = CameraPriority;
        cameraObject.SetActive(false);
        return camera;
    }
}
