using System.Numerics;
using WardDays.Content.Tools;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The dentist's tools. On the tray beside the chair lie the mirror, the scaler and the filler, for show. The work is
/// done with a big scaler and filler in front of the close-up mouth: each follows the finger on a plane just in front
/// of the teeth, its tip where the finger is, its handle leaning away to the lower right as if held from there.
/// </summary>
public static class DentalToolTemplate
{
    /// <summary>The tray's instruments, for show.</summary>
    public static DentalSet Set(SceneObject setObject) => setObject.AddComponent<DentalSet>();

    /// <summary>The scaler, its tip a trigger that knocks germs off all along its stroke.</summary>
    public static DentalTool Scaler(Transform mouth, float cameraDistance)
    {
        var tool = Tool(DentalToolModels.Scaler(mouth), cameraDistance, DentistryTuning.ScalerRest);
        var sweepObject = new SceneObject("Scaler edge", tool.Transform) { Tag = Consts.messCleaner };
        var box = sweepObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        var sweep = sweepObject.AddComponent<SweptTrigger>();
        sweep.tip = tool.GetCenterPoint();
        sweep.box = box;
        sweep.width = DentistryTuning.ScalerEdgeWidth;
        sweep.reach = DentistryTuning.ToolReach;
        return tool;
    }

    /// <summary>The filler, its tip a trigger the cavities feel while it stays in them.</summary>
    public static DentalTool Filler(Transform mouth, float cameraDistance)
    {
        var tool = Tool(PasteApplicator.Build(mouth), cameraDistance, DentistryTuning.FillerRest);
        var tipObject = new SceneObject("Filler nozzle", tool.GetCenterPoint()) { Tag = Consts.toothHoleFiller };
        var box = tipObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        var scale = DentistryTuning.ToolScale;
        box.size = new Vector3(DentistryTuning.FillerTipSize / scale, DentistryTuning.FillerTipSize / scale, DentistryTuning.ToolReach / scale);
        // The trigger reaches from the tip back into the mouth, along the view.
        tipObject.Transform.Rotation = GameMath.LookRotation(Vector3.UnitZ, Vector3.UnitY);
        box.center = new Vector3(0, 0, DentistryTuning.ToolReach / 2f / scale);
        return tool;
    }

    /// <summary>
    /// A tool model scaled up for the close-up, leaning with its handle to the lower right and towards the viewer, its
    /// tip resting at <paramref name="rest"/>; it follows the finger while it shows.
    /// </summary>
    private static DentalTool Tool(SceneObject model, float cameraDistance, Vector3 rest)
    {
        var t = model.Transform;
        t.LocalScale = new Vector3(DentistryTuning.ToolScale);
        // The models' working end is at −z: point it up and to the left, into the mouth.
        t.LocalRotation = GameMath.LookRotation(-DentistryTuning.ToolPointing, Vector3.UnitZ * -1f);
        var tip = t.Find(ToolParts.Tip) ?? throw new InvalidOperationException($"The tool {model.Name} has no {ToolParts.Tip}.");
        var tipFromRoot = Vector3.Transform(tip.LocalPosition * DentistryTuning.ToolScale, t.LocalRotation);
        t.LocalPosition = rest - tipFromRoot;

        var projection = model.AddComponent<FingerToWorld>();
        projection.screenDepth = new ScreenDepth(ScreenDepthMode.CameraDistance, cameraDistance);
        var chase = model.AddComponent<Chase>();
        chase.fingerToWorld = projection;
        chase.offset = -tipFromRoot;
        chase.damping = DentistryTuning.ToolChaseDamping;
        var tool = model.AddComponent<DentalTool>();
        tool.centerPoint = tip;
        model.SetActive(false);
        return tool;
    }
}
