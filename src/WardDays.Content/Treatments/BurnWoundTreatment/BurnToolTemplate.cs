using WardDays.Content.Characters;
using WardDays.Content.Tools;
using WardDays.Game.Treatments.Wounds;
using WardDays.Platform;
using WardDays.Platform.Input;

namespace WardDays.Content.Treatments.BurnWoundTreatment;

/// <summary>
/// The burn set's tools as the game plays them: the scalpel, following the finger on its plane, its model gathered
/// under one first child that sways with the blade; and the cream tube, which only the spot moves. The set's bandage
/// roll stays on the tray: the roll that winds round the limb is the spot's own.
/// </summary>
public static class BurnToolTemplate
{
    public const string ScalpelName = "Scalpel";
    public const string CreamTubeName = "CreamTube";

    public static BurnedSet Set(SceneObject setObject)
    {
        var set = setObject.AddComponent<BurnedSet>();
        set.scalpel = Scalpel(ToolTrayTemplate.Child(setObject, ScalpelName).SceneObject);
        var tube = ToolTrayTemplate.Child(setObject, CreamTubeName).SceneObject.AddComponent<CreamTubeTool>();
        tube.inUseRotation = BurnTuning.CreamTubeInUseRotation;
        set.creamTubeTool = tube;
        return set;
    }

    private static ScalpelTool Scalpel(SceneObject scalpel)
    {
        var rig = ToolRig.Of(scalpel, ToolKind.Scalpel);
        // The blade sways with the handle: the whole model under one first child.
        var model = new SceneObject("Model", scalpel.Transform);
        var parts = new List<Transform>();
        foreach (var child in scalpel.Transform.Children)
            if (child != model.Transform) parts.Add(child);
        foreach (var part in parts) part.SetParent(model.Transform, worldPositionStays: true);
        model.Transform.SetAsFirstSibling();

        var projection = scalpel.AddComponent<FingerToWorld>();
        var chase = scalpel.AddComponent<Chase>();
        chase.fingerToWorld = projection;
        chase.damping = ToolTrayTemplate.ChaseDamping;
        chase.Enabled = false;
        var tool = scalpel.AddComponent<ScalpelTool>();
        tool.chase = chase;
        tool.fingerToWorld = projection;
        tool.bladeTransform = rig.Tip;
        tool.inUseRotation = BurnTuning.ScalpelInUseRotation;
        tool.swayLimit = BurnTuning.SwayLimit;
        tool.swaySpeed = BurnTuning.SwaySpeed;
        tool.cuttingSpeed = BurnTuning.CuttingSpeed;
        return tool;
    }
}
