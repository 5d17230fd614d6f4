/*
 * Maps each tool kind to the model builder that makes it and to the names of its moving parts.
 * `Build` passes the optional parent through to the model class, while `MovingParts` only lists
 * names and touches no scene object. `ToolRig.Of` joins the two: it looks up every listed name,
 * plus grip and tip, below the built root and throws if one is missing. A part renamed or added on
 * one side must therefore change on the other as well.
 */
using WardDays.Platform;
using P = WardDays.Content.Tools.ToolParts;

namespace WardDays.Content.Tools;

/// <summary>Every tool as a template (or built straight under a parent), and the moving parts each kind's rig documents.</summary>
public static class ToolTemplates
{
    /// <summary>
    /// A new kind needs an arm here, or the call throws `ArgumentOutOfRangeException`.
    /// `MovingParts` is more lenient: a kind without an arm there gets an empty list, as gauze
    /// does, so its rig holds just the grip and tip and a forgotten entry shows up only when
    /// `ToolRig.Part` is asked for the name.
    /// </summary>
    public static SceneObject Build(ToolKind kind, Transform? parent = null) => kind switch
    {
        ToolKind.AlcoholPad => InjectionToolModels.AlcoholPad(parent),
        ToolKind.Syringe => InjectionToolModels.Syringe(parent),
        ToolKind.Cannula => InjectionToolModels.Cannula(parent),
        ToolKind.BloodTestHolder => InjectionToolModels.BloodTestHolder(parent),
        ToolKind.TestTube => InjectionToolModels.TestTube(parent),
        ToolKind.TubeRack => InjectionToolModels.TubeRack(parent),
        ToolKind.Tweezers => WoundToolModels.Tweezers(parent),
        ToolKind.Scalpel => WoundToolModels.Scalpel(parent),
        ToolKind.Gauze => WoundToolModels.Gauze(parent),
        ToolKind.KidneyTray => WoundToolModels.KidneyTray(parent),
        ToolKind.CreamTube => WoundToolModels.CreamTube(parent),
        ToolKind.BandageRoll => WoundToolModels.BandageRoll(parent),
        ToolKind.DentalMirror => DentalToolModels.Mirror(parent),
        ToolKind.DentalScaler => DentalToolModels.Scaler(parent),
        ToolKind.DentalFiller => DentalToolModels.Filler(parent),
        ToolKind.DripStand => CareEquipmentModels.DripStand(parent),
        ToolKind.DripBag => CareEquipmentModels.DripBag(parent),
        ToolKind.DoctorHand => CareEquipmentModels.DoctorHand(parent),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No template is made for this tool."),
    };

    /// <summary>The named transforms a kind has besides its grip and tip (see <see cref="ToolParts"/> for what each does).</summary>
    public static IReadOnlyList<string> MovingParts(ToolKind kind) => kind switch
    {
        ToolKind.AlcoholPad => [P.Brush],
        ToolKind.Syringe => [P.Barrel, P.Medicine, P.Plunger, P.Needle],
        ToolKind.Cannula => [P.Needle, P.Wings],
        ToolKind.BloodTestHolder => [P.Needle, P.GlassReady, P.PluggedGlass],
        ToolKind.TestTube => [P.Blood],
        ToolKind.TubeRack => [.. Enumerable.Range(0, P.TubePlaces).Select(i => $"{P.TubePlace} {i}")],
        ToolKind.Tweezers => [P.JawLeft, P.JawRight],
        ToolKind.Scalpel => [P.Blade],
        ToolKind.KidneyTray => [P.DropPoint],
        ToolKind.CreamTube => [P.Body, P.Nozzle],
        ToolKind.BandageRoll => [P.Roll],
        ToolKind.DentalMirror => [P.Mirror],
        ToolKind.DentalScaler => [P.Hook],
        ToolKind.DentalFiller => [P.Light],
        ToolKind.DripStand => [P.Hook],
        _ => [],
    };
}
