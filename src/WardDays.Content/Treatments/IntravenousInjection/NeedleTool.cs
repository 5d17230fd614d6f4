using WardDays.Content.Tools;
using WardDays.Game.Treatments.Injections;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Painting;
using WardDays.Platform.Physics;

namespace WardDays.Content.Treatments.IntravenousInjection;

/// <summary>
/// Makes a needle's art (the cannula, the blood-test holder) an aimed needle: a small contact ball at its point, the
/// sideways drag that turns it, and the brush that leaves a drop of blood where the point touches the skin.
/// </summary>
public static class NeedleTool
{
    public const float PointRadius = 0.0015f;

    public static T Attach<T>(SceneObject art, ToolKind kind) where T : InjectTool, new()
    {
        var rig = ToolRig.Of(art, kind);
        var point = art.AddComponent<SphereCollider>();
        point.isTrigger = true;
        point.center = rig.Tip.LocalPosition;
        point.radius = PointRadius;

        var update = art.AddComponent<FingerUpdate>();
        update.scaleToReference = true;
        var turn = art.AddComponent<DragRotate>();
        turn.fingerUpdate = update;
        turn.degreesPerPixel = VeinTuning.DegreesPerReferencePixel;

        var brush = art.AddComponent<PaintBrush>();
        brush.radius = VeinSpotKit.ScarBrushRadius;
        brush.color = BloodColor;
        var painter = art.AddComponent<HitNearbyPainter>();
        painter.brush = brush;
        painter.tipOffset = rig.Tip.LocalPosition;
        painter.reach = VeinSpotKit.ScarReach;
        painter.layerMask = PhysicsLayers.GetMask("Skin");

        var tool = art.AddComponent<T>();
        tool.needleCollider = point;
        tool.dragRotate = turn;
        tool.fingerUpdate = update;
        tool.paintSphere = brush;
        tool.hitNearbyPainter = painter;
        return tool;
    }

    private static Platform.Color BloodColor => Platform.Color.FromHex("#B3262E");
}
