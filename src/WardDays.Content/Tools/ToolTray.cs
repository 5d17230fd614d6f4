/*
 * Builds the whole trolley in code: frame, tray surface, one filled set per task kind, the
 * doctor's hand and the things on the lower shelf. `Build` drives it, looping over
 * `TrayRig.SetNames` and handing each set its offset from `Regions`, which `FillSet` adds to the
 * tools' positions. Object names come from `TrayRig`, whose `Of` later finds the same nodes by
 * name, so names and hierarchy must stay in step with it. Tool positions are in surface space,
 * with y = 0 on the steel, while frame, hand and shelf are in root space, with y = 0 on the floor.
 */
using System.Numerics;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using M = WardDays.Content.Tools.ToolMaterials;
using P = WardDays.Content.Tools.ToolParts;

namespace WardDays.Content.Tools;

/// <summary>
/// The tool trolley: a steel tray on a small white trolley with castors and a teal handle, a place for every tool set
/// and the sets themselves, each spread over its own part of the tray (three across, two deep) so that the sets a
/// level switches on never overlap. The rig is documented on <see cref="TrayRig"/>.
/// </summary>
public static class ToolTray
{
    /// <summary>
    /// Top face of the tray slab above the floor: `Trolley` centres a slab 0.016 thick at 0.857, so
    /// it ends at 0.865.
    /// </summary>
    public const float SurfaceHeight = 0.865f;
    /// <summary>
    /// `Regions` holds fixed numbers that don't follow this size. Its outer centres lie at x ±0.2
    /// and z ±0.1, inside half sizes of 0.31 and 0.21, so a smaller tray needs new regions too.
    /// </summary>
    public static readonly Vector2 TraySize = new(0.62f, 0.42f);

    /// <summary>The middle of each set's part of the tray, in surface space (x along the tray, z across).</summary>
    public static readonly IReadOnlyDictionary<TaskType, Vector3> Regions = new Dictionary<TaskType, Vector3>
    {
        [TaskType.IntramuscularInjection] = new(-0.2f, 0, -0.1f),
        [TaskType.IntravenousInjection] = new(0f, 0, -0.1f),
        [TaskType.BloodTest] = new(0.2f, 0, -0.1f),
        [TaskType.CutWoundTreatment] = new(-0.2f, 0, 0.1f),
        [TaskType.BurnWoundTreatment] = new(0f, 0, 0.1f),
        [TaskType.Dentistry] = new(0.2f, 0, 0.1f),
    };

    /// <summary>The trolley with every set on (the level's tray switches off what it does not need).</summary>
    public static SceneObject Build(Transform? parent = null)
    {
        var root = ToolNodes.Root("Tray", parent);
        Trolley(root.Transform);
        var surface = ToolNodes.Node(root.Transform, TrayRig.SurfaceName, new Vector3(0, SurfaceHeight, 0));
        foreach (var (type, name) in TrayRig.SetNames)
        {
            // Place and set both stay at the surface's origin; the region offset goes into each
            // tool's own position instead. Moving a place therefore shifts its whole set by that
            // amount.
            var place = ToolNodes.Node(surface, TrayRig.PlaceName(type), Vector3.Zero);
            var set = new SceneObject(name, place);
            // A kind named in `SetNames` but absent from `Regions` throws here; one without a case
            // in `FillSet` just gets an empty set.
            FillSet(type, set.Transform, Regions[type]);
        }
        var hand = CareEquipmentModels.DoctorHand(root.Transform);
        // `TrayRig.Of` looks the hand up under this name, so the model's own name has to give way.
        hand.Name = TrayRig.HandName;
        // The hand hangs under the root, not the surface, hence the added height: it ends up at
        // (-0.35, 0.975, 0.12), just above the teal handle.
        hand.Transform.LocalPosition = new Vector3(-TraySize.X / 2f - 0.04f, SurfaceHeight + 0.11f, 0.12f);
        hand.Transform.LocalEulerAngles = new Vector3(0, -90f, 0);
        hand.SetActive(false);
        Decorations(root.Transform);
        return root;
    }

    private static void FillSet(TaskType type, Transform set, Vector3 region)
    {
        switch (type)
        {
            case TaskType.IntramuscularInjection:
                // The intramuscular, intravenous and blood test sets each build a pad of their
                // own, so switching one set off leaves the others complete.
                Place(InjectionToolModels.AlcoholPad(set), region + new Vector3(0.055f, 0, 0.055f), 15f);
                Place(InjectionToolModels.Syringe(set), region + new Vector3(0.01f, 0.019f, -0.02f), -50f);
                break;
            case TaskType.IntravenousInjection:
                Place(InjectionToolModels.Cannula(set), region + new Vector3(0.025f, 0.0085f, -0.02f), 80f);
                Place(InjectionToolModels.AlcoholPad(set), region + new Vector3(-0.05f, 0, 0.05f), -10f);
                // The drip stand stands on the floor beside the trolley's end; its bag hangs from the hook.
                var stand = CareEquipmentModels.DripStand(set);
                // No region is added here. The negative height cancels the surface's, 0.865 -
                // 0.865 = 0, and x is 0.31 + 0.2 = 0.51 from the tray's middle.
                Place(stand, new Vector3(TraySize.X / 2f + 0.2f, -SurfaceHeight, -0.12f), 0f);
                var bag = CareEquipmentModels.DripBag(set);
                // Adding the two local positions works because the stand has already been placed
                // and has no yaw; with a turned stand the hook's offset would need turning too.
                // The bag is a sibling of the stand, so it won't follow if the stand moves later.
                Place(bag, stand.Transform.LocalPosition + stand.Transform.Find(P.Hook)!.LocalPosition, 0f);
                break;
            case TaskType.BloodTest:
                Place(InjectionToolModels.BloodTestHolder(set), region + new Vector3(0.01f, 0.016f, -0.06f), 90f);
                var rack = InjectionToolModels.TubeRack(set);
                Place(rack, region + new Vector3(0.01f, 0, 0.045f), 0f);
                var tube = InjectionToolModels.TestTube(set);
                tube.Name = "TestTube template";
                Place(tube, region + new Vector3(-0.075f, 0.009f, -0.01f), 0f);
                tube.SetActive(false);
                Place(InjectionToolModels.AlcoholPad(set), region + new Vector3(-0.06f, 0, -0.005f), 20f);
                break;
            case TaskType.CutWoundTreatment:
                Place(WoundToolModels.KidneyTray(set), region + new Vector3(-0.01f, 0.002f, 0.045f), 0f);
                Place(WoundToolModels.Tweezers(set), region + new Vector3(0.025f, 0.003f, -0.055f), -50f);
                Place(WoundToolModels.Gauze(set), region + new Vector3(-0.055f, 0, -0.05f), 10f);
                break;
            case TaskType.BurnWoundTreatment:
                // The steel handle is 0.005 thick about the scalpel's axis, so a lift of 0.0025
                // rests its underside on the tray. The other lifts likewise depend on where each
                // model has its origin.
                Place(WoundToolModels.Scalpel(set), region + new Vector3(0.0f, 0.0025f, -0.065f), 90f);
                Place(WoundToolModels.CreamTube(set), region + new Vector3(-0.03f, 0.0155f, 0.045f), 80f);
                // The half turn points the loose end towards +z, reaching z = 0.095 + 0.06 =
                // 0.155. Unturned it would reach 0.035, the line the scalpel lies on.
                Place(WoundToolModels.BandageRoll(set), region + new Vector3(0.065f, 0, -0.005f), 180f);
                break;
            case TaskType.Dentistry:
                Place(DentalToolModels.Mirror(set), region + new Vector3(0, 0.009f, -0.06f), 90f);
                Place(DentalToolModels.Scaler(set), region + new Vector3(0, 0.01f, 0f), 90f);
                Place(DentalToolModels.Filler(set), region + new Vector3(0, 0.006f, 0.06f), 90f);
                break;
        }
    }

    /// <summary>The tray's floor: a cool mid steel, darker than the tools so white plastic and steel read on it.</summary>
    private static Platform.Rendering.Material TrayTop => Look.MaterialLibrary.Get("Tray top", Color.FromHex("#94A6B8"));

    /// <summary>
    /// Sets the pose relative to the tool's parent and replaces any rotation the model's root had.
    /// </summary>
    private static void Place(SceneObject tool, Vector3 position, float yaw)
    {
        tool.Transform.LocalPosition = position;
        tool.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
    }

    private static void Trolley(Transform root)
    {
        // Half sizes, so ±x and ±z are the tray's edges, where the rim bars are centred.
        var (x, z) = (TraySize.X / 2f, TraySize.Y / 2f);
        var trolley = new ToolPiece()
            .Rounded(TrayTop, new Vector3(0, SurfaceHeight - 0.008f, 0), new Vector3(TraySize.X, 0.016f, TraySize.Y), 0.006f)
            .Rounded(M.SteelDark, new Vector3(0, SurfaceHeight + 0.008f, -z), new Vector3(TraySize.X + 0.02f, 0.03f, 0.018f), 0.008f)
            .Rounded(M.SteelDark, new Vector3(0, SurfaceHeight + 0.008f, z), new Vector3(TraySize.X + 0.02f, 0.03f, 0.018f), 0.008f)
            .Rounded(M.SteelDark, new Vector3(-x, SurfaceHeight + 0.008f, 0), new Vector3(0.018f, 0.03f, TraySize.Y + 0.02f), 0.008f)
            .Rounded(M.SteelDark, new Vector3(x, SurfaceHeight + 0.008f, 0), new Vector3(0.018f, 0.03f, TraySize.Y + 0.02f), 0.008f)
            .Rounded(M.White, new Vector3(0, 0.3f, 0), new Vector3(TraySize.X - 0.06f, 0.02f, TraySize.Y - 0.06f), 0.008f)
            .Rounded(M.Teal, new Vector3(-x - 0.05f, SurfaceHeight + 0.05f, 0), new Vector3(0.03f, 0.03f, TraySize.Y - 0.08f), 0.014f);
        // `ToolPiece` adds to itself, so these loops may ignore the returned value, but every
        // shape must be in before `Build` makes the mesh. The posts end at 0.915, the middle of
        // the handle bar.
        foreach (var side in new[] { -1f, 1f })
            trolley.AlongY(M.Teal, new Vector3(-x - 0.035f, SurfaceHeight + 0.02f, side * (z - 0.06f)), 0.01f, 0.01f, 0.06f, 8);
        foreach (var sx in new[] { -1f, 1f })
        foreach (var sz in new[] { -1f, 1f })
        {
            // The corner is at floor level, and the parts stack up from it: a wheel of radius
            // 0.035 centred at 0.035 touches the floor, the block spans 0.06 to 0.09, and the leg
            // runs from 0.09 to 0.845.
            var corner = new Vector3(sx * (x - 0.04f), 0, sz * (z - 0.04f));
            trolley.AlongY(M.White, corner + new Vector3(0, (SurfaceHeight - 0.02f + 0.09f) / 2f, 0), 0.015f, 0.015f, SurfaceHeight - 0.02f - 0.09f, 10);
            trolley.Rounded(M.SteelDark, corner + new Vector3(0, 0.075f, 0), new Vector3(0.03f, 0.03f, 0.03f), 0.008f);
            trolley.AlongY(M.Rubber, corner + new Vector3(0, 0.035f, 0), 0.035f, 0.035f, 0.025f, 12, new Vector3(0, 0, 90));
        }
        trolley.Build(root, "Trolley");
    }

    /// <summary>Odds and ends on the lower shelf: a box of gloves, folded towels and a pump bottle of hand gel.</summary>
    private static void Decorations(Transform root)
    {
        var decorative = new SceneObject(TrayRig.DecorativeSetName, root);
        // Top of the lower shelf, 0.3 + 0.02 / 2, so the heights below count from the shelf.
        decorative.Transform.LocalPosition = new Vector3(0, 0.31f, 0);
        // Each centre is half a height above what carries it: the lower towel ends at 0.036, and
        // the upper one, 0.032 thick, is centred at 0.052.
        new ToolPiece()
            .Rounded(M.Blue, new Vector3(-0.2f, 0.04f, 0.02f), new Vector3(0.14f, 0.08f, 0.09f), 0.01f)
            .Rounded(M.White, new Vector3(-0.2f, 0.081f, 0.02f), new Vector3(0.07f, 0.004f, 0.03f), 0.002f)
            .Rounded(M.Teal, new Vector3(0.05f, 0.018f, -0.02f), new Vector3(0.18f, 0.036f, 0.14f), 0.014f)
            .Rounded(M.Cotton, new Vector3(0.05f, 0.052f, -0.02f), new Vector3(0.17f, 0.032f, 0.13f), 0.013f)
            .AlongY(M.White, new Vector3(0.24f, 0.06f, 0.05f), 0.03f, 0.028f, 0.12f, 12)
            .AlongY(M.Teal, new Vector3(0.24f, 0.135f, 0.05f), 0.01f, 0.008f, 0.03f, 8)
            .Box(M.Teal, new Vector3(0.24f, 0.15f, 0.035f), new Vector3(0.008f, 0.008f, 0.035f))
            .Build(decorative.Transform, "Shelf things");
    }
}
