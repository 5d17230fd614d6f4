using System.Numerics;
using WardDays.Content.Characters;
using WardDays.Content.Look;
using WardDays.Content.Patients;
using WardDays.Content.Rooms;
using WardDays.Content.Tools;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.IntramuscularInjection;

/// <summary>
/// The injection set's tools as the game plays them: the syringe on the tray with its sensor at the needle's tip, the
/// drag that moves it over the hip while the player aims and the hold that keeps it over the hip; and the set's alcohol
/// pad, which arrives over the hip before it settles on the skin.
/// </summary>
public static class SyringeToolTemplate
{
    /// <summary>The needle's sensor: a small box at the tip, so the needle counts as touching when its point does.</summary>
    public static readonly Vector3 SensorSize = new(0.006f, 0.006f, 0.004f);

    /// <summary>Upright, needle down.</summary>
    public static readonly Vector3 InUseRotation = new(-90f, 0f, 0f);

    /// <summary>The injection set on the tray's set object of its kind: its alcohol pad and its syringe.</summary>
    public static ImInjectionSet Set(SceneObject setObject)
    {
        var set = setObject.AddComponent<ImInjectionSet>();
        set.alcoholicPad = ToolTrayTemplate.Pad(setObject);
        Attach(set);
        return set;
    }

    /// <summary>
    /// Makes the set's syringe a <see cref="SyringeTool"/> and readies its pad. The set lies on a tray; when the tray
    /// stands in a treatment room, the syringe settles over the middle of the patient's hips when it is taken up.
    /// </summary>
    public static SyringeTool Attach(ImInjectionSet set)
    {
        var syringe = set.Transform.Find(SyringeName)?.SceneObject
            ?? throw new InvalidOperationException($"The tool set \"{set.Name}\" has no \"{SyringeName}\".");
        var rig = ToolRig.Of(syringe, ToolKind.Syringe);

        var sensor = syringe.AddComponent<BoxCollider>();
        sensor.isTrigger = true;
        sensor.center = rig.Tip.LocalPosition;
        sensor.size = SensorSize;
        sensor.Enabled = false;

        var projection = syringe.AddComponent<FingerToWorld>();
        projection.Distance = InjectionHeights.SyringeHover;
        var drag = syringe.AddComponent<DragTranslate>();
        drag.plane = DragPlane.Horizontal;
        drag.axes = new Vector3(1f, 0f, 1f);
        drag.Enabled = false;
        var hold = syringe.AddComponent<KeepInsideCollider>();

        var tool = syringe.AddComponent<SyringeTool>();
        tool.fingerToWorld = projection;
        tool.manualTranslate = drag;
        tool.keepInside = hold;
        tool.needleCollider = sensor;
        tool.medicine = rig.Part(ToolParts.Medicine);
        tool.plunger = rig.Part(ToolParts.Plunger);
        tool.inUseRotation = InUseRotation;
        tool.injectedDepth = rig.Tip.LocalPosition.Z + ImInjectionTuning.InjectedDepth;
        tool.inUsePosition = InUsePosition(set.Transform);
        set.syringeTool = tool;
        var landing = syringe.AddComponent<NeedleLandingMark>();
        landing.syringe = tool;
        landing.tip = rig.Tip;
        landing.onSkin = OnSkinDot;
        landing.offSkin = OffSkinDot;
        landing.dot = LandingDot(syringe.Transform);
        if (set.alcoholicPad is { } pad) pad.SetInterceptHeight(InjectionHeights.PadArrival);
        return tool;
    }

    private const string SyringeName = "Syringe";

    /// <summary>Where the needle will go in: a dark dot, see-through so the ring and the skin show under it.</summary>
    private static Material OnSkinDot => MaterialLibrary.Get("Needle landing dot", Color.FromHex("#17324A").WithAlpha(0.55f), transparent: true, unlit: true);

    /// <summary>The dot over clothes, where the needle may not go: a pale dot that reads against the dark one and against every garment.</summary>
    private static Material OffSkinDot => MaterialLibrary.Get("Needle landing dot, off the skin", Palette.Paper.WithAlpha(0.9f), transparent: true, unlit: true);

    private static SceneObject LandingDot(Transform syringe)
    {
        var dot = Shapes.Add(syringe, "Needle landing", Primitives.Ring(0f, LandingDotRadius, 20), OnSkinDot, Vector3.Zero).SceneObject;
        dot.SetActive(false);
        return dot;
    }

    private const float LandingDotRadius = 0.0045f;

    /// <summary>How far towards the feet from the hips the syringe heads when it is taken up.</summary>
    private const float TowardsTheFeet = 0.3f;

    /// <summary>
    /// Down towards the feet from between the hips, in the set's own space (the room's character placement found from the
    /// set): held over the hip, the syringe then stands at the end of the hip nearest the aiming view, clear of the
    /// instruction at the top of the screen, and the drag up onto the ring is the one that offers the inject button.
    /// </summary>
    private static Vector3 InUsePosition(Transform set)
    {
        var placement = set.Root.FindDeep(RoomRig.CharacterPlacementName);
        if (placement is null) return new Vector3(0, 0.3f, 0);
        var left = HipLayout.Of(Gender.Boy, PatientBones.LeftHipSpot).Spot;
        var right = HipLayout.Of(Gender.Boy, PatientBones.RightHipSpot).Spot;
        var middle = placement.TransformPoint((left + right) / 2f + new Vector3(0, 0, -TowardsTheFeet));
        middle.Y = InjectionHeights.SyringeHover;
        return set.InverseTransformPoint(middle);
    }
}
