using System.Numerics;
using WardDays.Content.Characters;
using WardDays.Content.Tools;
using WardDays.Game.Treatments.Wounds;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.CutWoundTreatment;

/// <summary>
/// The cut-wound set's tools as the game plays them: the tweezers and the gauze, each following the finger on its
/// plane, and the kidney tray with its drop target (the "Tray" layer, over the dish) and a solid floor the dropped
/// bodies come to rest on.
/// </summary>
public static class CutWoundToolTemplate
{
    public const string TweezersName = "Tweezers";
    public const string GauzeName = "Gauze";
    public const string KidneyTrayName = "KidneyTray";

    /// <summary>The drop target over the dish: wide enough to find from the slanted overview.</summary>
    public static readonly Vector3 DropTargetSize = new(0.16f, 0.05f, 0.08f);

    /// <summary>
    /// The dish's floor, which the dropped bodies land on: its top is the dish's bottom, and it is deep enough that a
    /// falling body never passes through it between two physics steps.
    /// </summary>
    public static readonly Vector3 FloorSize = new(0.15f, 0.05f, 0.07f);

    public const float FloorTop = 0.004f;

    /// <summary>The outline of the lit tray: the game's warm yellow, thick enough to see from across the bed.</summary>
    public static readonly Color StrokeColor = Color.FromHex("#FFC81E");
    public const float StrokeWidth = 0.006f;

    public static CutWoundSet Set(SceneObject setObject)
    {
        var set = setObject.AddComponent<CutWoundSet>();
        set.forcepsTool = Tweezers(ToolTrayTemplate.Child(setObject, TweezersName).SceneObject);
        set.gauzePad = Gauze(ToolTrayTemplate.Child(setObject, GauzeName).SceneObject);
        set.kidneyTray = KidneyTray(ToolTrayTemplate.Child(setObject, KidneyTrayName).SceneObject);
        return set;
    }

    private static ForcepsTool Tweezers(SceneObject tweezers)
    {
        var rig = ToolRig.Of(tweezers, ToolKind.Tweezers);
        var tool = tweezers.AddComponent<ForcepsTool>();
        Follow(tool);
        tool.graspTransform = rig.Tip;
        tool.jaws = [rig.Part(ToolParts.JawLeft), rig.Part(ToolParts.JawRight)];
        tool.jawOpenDegrees = WoundToolModels.TweezersOpenDegrees;
        tool.swayLimit = CutWoundTuning.SwayLimit;
        tool.swaySpeed = CutWoundTuning.SwaySpeed;
        tool.inUseRotation = CutWoundTuning.ForcepsInUseRotation;
        return tool;
    }

    private static GauzePadTool Gauze(SceneObject gauze)
    {
        var tool = gauze.AddComponent<GauzePadTool>();
        Follow(tool);
        tool.inUseRotation = CutWoundTuning.GauzeInUseRotation;
        return tool;
    }

    private static KidneyTray KidneyTray(SceneObject tray)
    {
        var rig = ToolRig.Of(tray, ToolKind.KidneyTray);
        var dish = tray.Transform.Find("Dish")?.SceneObject.GetComponent<MeshRenderer>()
            ?? throw new InvalidOperationException($"The kidney tray \"{tray.Name}\" has no dish.");
        dish.OutlineColor = StrokeColor;
        dish.OutlineWidth = StrokeWidth;
        var drop = rig.Part(ToolParts.DropPoint).SceneObject;
        drop.Layer = PhysicsLayers.Define(ForcepsTool.TrayLayerName);
        var target = drop.AddComponent<BoxCollider>();
        target.isTrigger = true;
        target.size = DropTargetSize;
        var floor = new SceneObject("Floor", tray.Transform);
        floor.Transform.LocalPosition = new Vector3(0, FloorTop - FloorSize.Y / 2f, 0.004f);
        floor.AddComponent<BoxCollider>().size = FloorSize;
        var component = tray.AddComponent<KidneyTray>();
        component.kidneyTrayMeshRenderer = dish;
        return component;
    }

    /// <summary>A tool that follows the finger's projection on its plane, as the pad does.</summary>
    private static void Follow(Game.Treatment.Tool tool)
    {
        var projection = tool.SceneObject.AddComponent<FingerToWorld>();
        var chase = tool.SceneObject.AddComponent<Chase>();
        chase.fingerToWorld = projection;
        chase.damping = ToolTrayTemplate.ChaseDamping;
        chase.Enabled = false;
        tool.chase = chase;
        tool.fingerToWorld = projection;
    }
}
