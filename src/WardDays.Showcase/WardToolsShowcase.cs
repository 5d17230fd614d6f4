using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Tools;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>The tool trolley with every set on it, seen from above the way the player sees it beside the bed.</summary>
public static class WardToolsShowcase
{
    public const string Name = "Showcase/WardTools";

    public static void Build(Scene scene)
    {
        WardStage.Light(scene, 0.7f);
        WardStage.Floor(Color.FromHex("#C9DCE3"), new Vector3(4f, 0.1f, 4f));
        var tray = SceneObject.Instantiate(ToolTray.Build());
        // The long side runs up the screen, as it does beside the bed.
        tray.Transform.EulerAngles = new Vector3(0, -90f, 0);
        var rig = TrayRig.Of(tray);
        rig.Hand.SetActive(true);
        rig.Hand.Transform.Position = rig.Surface.TransformPoint(new System.Numerics.Vector3(-0.2f, 0.16f, -0.38f));
        var rack = rig.Sets[TaskType.BloodTest].Transform.Find("TubeRack")!;
        for (var i = 0; i < ToolParts.TubePlaces; i++)
            InjectionToolModels.TestTube(rack.Find($"{ToolParts.TubePlace} {i}"), fill: 0.25f * i);
        WardStage.Camera(new Vector3(0.05f, 2.25f, -0.62f), new Vector3(0.05f, ToolTray.SurfaceHeight, 0.02f), 44f, Palette.Sky);
    }
}
