using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Patients;
using WardDays.Game.Treatment;
using WardDays.Content.Tools;
using WardDays.Game.Treatments.Injections;
using WardDays.Platform;
using WardDays.Platform.Cameras;
using WardDays.Platform.Input;
using WardDays.Platform.Painting;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.IntravenousInjection;

/// <summary>
/// What every needle-into-a-vein spot carries on its hand or wrist, the cannula's and the blood test's alike: the vein
/// that shows as it is patted, the tap targets, the wet mark the pad paints (its coverage counted over a disc), the
/// dotted ring, the skin and vein triggers the needle meets, the scar paint, the insertion point the needle turns
/// about, the place the doctor's hand waits, and the two views under the patient.
/// </summary>
public static class VeinSpotKit
{
    public const int CameraPriority = 20;
    public const float PadBrushRadius = 0.012f;
    public const int PaintResolution = 64;
    public const float ScarBrushRadius = 0.0025f;

    /// <summary>How close to the skin the needle's point paints its drop of blood.</summary>
    public const float ScarReach = 0.004f;

    private const string CamerasName = "Vein cameras";

    /// <summary>The vein under the skin: blue, see-through, hidden until patted.</summary>
    public static Material VeinMaterial => MaterialLibrary.Get("Patient vein", Color.FromHex("#4F6FC4").WithAlpha(0.85f), transparent: true);

    /// <summary>The skin renderer a spot of <paramref name="layout"/> lies on.</summary>
    public static MeshRenderer SkinOf(PatientRig rig, VeinLayout layout)
    {
        var arm = layout.IsLeft ? rig.LeftArm : rig.RightArm;
        var (bone, name) = layout.IsWrist ? (arm.Forearm, "Forearm skin") : (arm.Hand, "Hand skin");
        return bone.Find(name)?.SceneObject.GetComponent<MeshRenderer>()
            ?? throw new InvalidOperationException($"The patient's {layout.Organ} has no \"{name}\" to lay the vein on.");
    }

    /// <summary>What is wrong with the vein spots of kind <typeparamref name="T"/> on <paramref name="character"/>, a patient template.</summary>
    public static IEnumerable<string> Problems<T>(Character character) where T : IvInjection
    {
        foreach (var spot in character.SceneObject.GetComponentsInChildren<T>(includeInactive: true))
        {
            var where = $"the {character.gender} patient's {spot.Transform.Parent?.Parent?.Name}";
            if (spot.tapsForAppear < 1) yield return $"{where}: the vein needs at least one tap to show (tapsForAppear is {spot.tapsForAppear}).";
            if (spot.veinAppearance is null || spot.veinSelectableCollider is null || spot.selectableCollider is null) yield return $"{where}: the vein or its tap targets are missing.";
            if (spot.skinCollider is null || spot.leftVeinCollider is null || spot.rightVeinCollider is null) yield return $"{where}: the needle has no skin or vein to meet.";
            if (spot.minAngioRotate >= spot.maxAngioRotate) yield return $"{where}: the needle's yaw range is empty ({spot.minAngioRotate}° to {spot.maxAngioRotate}°).";
        }
    }

    /// <summary>Gives <paramref name="spot"/> (on its object in a spot place) the kit of its place.</summary>
    public static void Fill(IvInjection spot, Transform anchor, MeshRenderer skin, VeinLayout layout, Transform patient)
    {
        var contents = new SceneObject("Contents", spot.Transform);
        spot.contentsObject = contents;
        // Everything is laid from the skin's surface at the spot, whatever the anchor's own height over it.
        var surface = new SceneObject("Skin surface", contents.Transform);
        surface.Transform.LocalPosition = new Vector3(0, SkinPatch.Height(skin, anchor, Vector2.Zero), 0);
        var at = surface.Transform;

        spot.veinAppearance = Veins(at, skin, anchor);
        spot.veinSelectableCollider = Box(at, "Vein tap area", new Vector3(VeinGeometry.AreaCentre.X, 0, VeinGeometry.AreaCentre.Y), VeinGeometry.VeinTapSize, IvInjection.InjectableSpotLayer, true);
        spot.selectableCollider = Box(at, "Hand tap area", new Vector3(0, -VeinGeometry.HandTapSize.Y / 2f + 0.006f, 0), VeinGeometry.HandTapSize, IvInjection.HandLayer, false);
        spot.alcoholRenderer = AlcoholMark(at, skin, anchor, out var counter);
        spot.alcoholMaskToPaint = counter;
        spot.dottedSpot = Shapes.Add(at, "Vein outline", SkinPatch.DottedRing(skin, anchor, VeinGeometry.OutlineRadius, 14, 0.0022f), PatientMaterials.InjectionOutline, Vector3.Zero);
        spot.dottedSpot.Transform.LocalPosition = new Vector3(0, -at.LocalPosition.Y, 0);
        spot.dottedSpot.SceneObject.SetActive(false);
        spot.skinCollider = Trigger(at, "Skin", InjectTool.SkinTag, new Vector3(0, -VeinGeometry.SkinTriggerSize.Y / 2f, VeinGeometry.Pivot.Z - VeinGeometry.SkinTriggerSize.Z / 2f), VeinGeometry.SkinTriggerSize, 0f);
        spot.leftVeinCollider = VeinTrigger(at, "Left vein", VeinGeometry.VeinYaw);
        spot.rightVeinCollider = VeinTrigger(at, "Right vein", -VeinGeometry.VeinYaw);
        spot.scarSpotObject = Scar(at, skin, anchor, out var scar);
        spot.scarSpotPaint = scar;

        spot.angioSpot = ToolNodes.Node(at, "Insertion point", VeinGeometry.Pivot);
        spot.angioSpotFixedRotation = ToolNodes.Node(at, "Insertion frame", VeinGeometry.Pivot);
        var side = layout.IsLeft ? 1f : -1f;
        spot.angioStartRotation = VeinGeometry.Rotation(VeinGeometry.StartYaw * side);
        spot.minAngioRotate = -VeinGeometry.YawLimit;
        spot.maxAngioRotate = VeinGeometry.YawLimit;

        spot.handSpot = HandWait(at, layout, out spot.handTipOffset);
        spot.alcoholRubber = PadContact(spot.Transform);
        spot.fingerTap = spot.SceneObject.AddComponent<FingerTap>();
        spot.fingerTap.Enabled = false;
        spot.tapParticle = TapPuff(contents.Transform);

        spot.findingVeinCam = Camera(patient, $"{layout.Organ} vein-finding camera", layout.Finding);
        spot.injectCam = Camera(patient, $"{layout.Organ} needle camera", layout.Inject);
        spot.alcoholPadCameraDistance = VeinTuning.PadRubHeight(layout);
        spot.tapsForAppear = VeinTuning.TapsForAppear;
        spot.disinfectLimit = VeinTuning.DisinfectLimit;
        spot.alternativeBloodMaterial = VeinTuning.AlternativeBlood;
    }

    private static Vector3 Centre(float y) => new(VeinGeometry.AreaCentre.X, y, VeinGeometry.AreaCentre.Y);

    /// <summary>Both veins in one mesh, so one colour (its alpha the finding) shows them.</summary>
    private static MeshRenderer Veins(Transform at, MeshRenderer skin, Transform anchor)
    {
        var pivot = VeinGeometry.PivotOnSkin;
        var builder = new MeshBuilder();
        foreach (var yaw in (ReadOnlySpan<float>)[VeinGeometry.VeinYaw, -VeinGeometry.VeinYaw])
        {
            var direction = VeinGeometry.Direction(yaw);
            SkinPatch.AddStrip(builder, skin, anchor, pivot + direction * VeinGeometry.VeinFrom, pivot + direction * VeinGeometry.VeinTo, VeinGeometry.VeinHalfWidth, VeinGeometry.VeinRise);
        }
        var veins = Shapes.Add(at, "Veins", builder.Build("Veins"), VeinMaterial, Vector3.Zero);
        // The strip was laid on the skin in the anchor's space; the surface node already stands at the skin.
        veins.Transform.LocalPosition = new Vector3(0, -at.LocalPosition.Y, 0);
        return veins;
    }

    private static BoxCollider VeinTrigger(Transform at, string name, float yaw)
    {
        var length = VeinGeometry.VeinTriggerTo - VeinGeometry.VeinTriggerFrom;
        var middle = VeinGeometry.PivotOnSkin + VeinGeometry.Direction(yaw) * (VeinGeometry.VeinTriggerFrom + length / 2f);
        var size = new Vector3(VeinGeometry.VeinTriggerHalfWidth * 2f, VeinGeometry.VeinTriggerDepth + VeinGeometry.VeinTriggerProud, length);
        var centre = new Vector3(middle.X, VeinGeometry.VeinTriggerProud - size.Y / 2f, middle.Y);
        return Trigger(at, name, InjectTool.VeinTag, centre, size, yaw);
    }

    private static BoxCollider Trigger(Transform at, string name, string tag, Vector3 centre, Vector3 size, float yaw)
    {
        var holder = new SceneObject(name, at) { Tag = tag, Layer = PhysicsLayers.NameToLayer("Skin") };
        holder.Transform.LocalPosition = centre;
        holder.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var box = holder.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        box.Enabled = false;
        return box;
    }

    private static BoxCollider Box(Transform at, string name, Vector3 centre, Vector3 size, string layer, bool enabled)
    {
        var holder = new SceneObject(name, at) { Layer = PhysicsLayers.NameToLayer(layer) };
        holder.Transform.LocalPosition = centre;
        var box = holder.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        box.Enabled = enabled;
        return box;
    }

    /// <summary>The mark starts dry (see-through) and turns wet where the pad's painter touches it.</summary>
    private static MeshRenderer AlcoholMark(Transform at, MeshRenderer skin, Transform anchor, out PaintCoverageCounter counter)
    {
        var mark = Shapes.Add(at, "Alcohol mark", SkinPatch.Patch(skin, anchor, VeinGeometry.MarkRadius), PatientMaterials.AlcoholMark, Vector3.Zero);
        mark.Transform.LocalPosition = new Vector3(0, -at.LocalPosition.Y, 0);
        var paintable = mark.SceneObject.AddComponent<PaintableTexture>();
        paintable.width = PaintResolution;
        paintable.height = PaintResolution;
        paintable.initialColor = Color.White.WithAlpha(0f);
        counter = mark.SceneObject.AddComponent<PaintCoverageCounter>();
        counter.mask = DisinfectionArea.Mask;
        counter.maskChannel = PaintChannel.Alpha;
        counter.Enabled = false;
        return mark;
    }

    /// <summary>Where the needle's point leaves a tiny drop of blood, with the skin-scar option on.</summary>
    private static SceneObject Scar(Transform at, MeshRenderer skin, Transform anchor, out PaintableTexture paintable)
    {
        var scar = Shapes.Add(at, "Scar", SkinPatch.Patch(skin, anchor, VeinGeometry.MarkRadius * 1.4f), ScarMaterial, Vector3.Zero);
        scar.Transform.LocalPosition = new Vector3(0, -at.LocalPosition.Y + SkinPatch.Lift, 0);
        scar.SceneObject.Layer = PhysicsLayers.NameToLayer("Skin");
        paintable = scar.SceneObject.AddComponent<PaintableTexture>();
        paintable.width = PaintResolution;
        paintable.height = PaintResolution;
        paintable.initialColor = Color.White.WithAlpha(0f);
        paintable.Enabled = false;
        scar.SceneObject.SetActive(false);
        return scar.SceneObject;
    }

    private static Material ScarMaterial => MaterialLibrary.Get("Patient needle scar", Color.White, transparent: true);

    /// <summary>The doctor's hand waits beside the area, turned so its finger points at the veins' middle; its fingertip is <paramref name="tip"/> in its own space.</summary>
    private static Transform HandWait(Transform at, VeinLayout layout, out Vector3 tip)
    {
        var hand = ToolRig.Of(CareEquipmentModels.DoctorHand(), ToolKind.DoctorHand);
        tip = hand.Tip.LocalPosition;
        var side = layout.IsLeft ? 1f : -1f;
        var fingertip = new Vector3(VeinGeometry.HandWait.X * side, VeinGeometry.HandWait.Y, VeinGeometry.HandWait.Z);
        var towards = Centre(0) - fingertip;
        var rotation = GameMath.LookRotation(-towards, Vector3.UnitY);
        var node = ToolNodes.Node(at, "Doctor's hand", fingertip - Vector3.Transform(tip, rotation));
        node.LocalRotation = rotation;
        return node;
    }

    /// <summary>Wets the mark under the finger (where the pad follows it); on only while the player disinfects.</summary>
    private static SceneObject PadContact(Transform spot)
    {
        var contact = new SceneObject("Pad contact", spot);
        var brush = contact.AddComponent<PaintBrush>();
        brush.radius = PadBrushRadius;
        brush.hardness = 0.55f;
        brush.color = Color.White;
        contact.AddComponent<FingerPainter>().brush = brush;
        contact.SetActive(false);
        return contact;
    }

    /// <summary>A soft puff of skin-coloured specks where the doctor's finger pats.</summary>
    private static ParticleSystem TapPuff(Transform contents)
    {
        var holder = new SceneObject("Tap puff", contents);
        var puff = holder.AddComponent<ParticleSystem>();
        puff.loop = false;
        puff.playOnAwake = false;
        puff.simulationSpace = ParticleSpace.World;
        puff.duration = 0.4f;
        puff.emissionRate = 0f;
        puff.bursts.Add(new ParticleBurst { time = 0f, count = 10 });
        puff.shape = ParticleShape.Sphere;
        puff.shapeRadius = 0.004f;
        puff.startLifetime = new ValueRange(0.25f, 0.45f);
        puff.startSpeed = new ValueRange(0.04f, 0.09f);
        puff.startSize = new ValueRange(0.004f, 0.007f);
        puff.startColor = Color.FromHex("#BFE8FF");
        puff.startColor2 = Color.White;
        puff.colorAtEnd = Color.White.WithAlpha(0f);
        puff.maxParticles = 24;
        return puff;
    }

    private static VirtualCamera Camera(Transform patient, string name, VeinView view)
    {
        var holder = patient.Find(CamerasName) ?? new SceneObject(CamerasName, patient).Transform;
        var cameraObject = new SceneObject(name, holder);
        cameraObject.Transform.LocalPosition = view.Position;
        cameraObject.Transform.LocalRotation = view.Rotation;
        var camera = cameraObject.AddComponent<VirtualCamera>();
        camera.fieldOfView = VeinLayout.FieldOfView;
        camera.priority = CameraPriority;
        cameraObject.SetActive(false);
        return camera;
    }
}
