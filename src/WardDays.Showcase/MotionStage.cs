/*
 * Set builds the light, camera and table and returns the camera, which callers then pass to
 * Caption. Caption projects its point once, so the camera must already be in its final pose; a
 * label doesn't follow later movement.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;
using WardDays.Platform.UI;

namespace WardDays.Showcase;

/// <summary>What the motion showcases share: plain soft light, a camera looking down at a table, and labels in the picture.</summary>
public static class MotionStage
{
    public static readonly Color Background = Color.FromHex("#E9F3F7");

    public static Camera Set(Scene scene, Vector3 eye, Vector3 lookAt, float fieldOfView = 40f)
    {
        scene.Lighting.AmbientColor = new Color(0.55f, 0.56f, 0.6f);
        scene.Lighting.FogStart = 0f;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -25f, 0f);
        sun.AddComponent<Light>().intensity = 0.8f;

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.clearColor = Background;
        cameraObject.Transform.Position = eye;
        cameraObject.Transform.LookAt(lookAt);

        var table = new SceneObject("Table");
        // Centred at -0.1 and 0.2 thick, so the table top lies at y = 0.
        Shapes.Rounded(table.Transform, "Top", Palette.Paving, new Vector3(0, -0.1f, 0), new Vector3(4.4f, 0.2f, 7.4f), 0.06f);
        return camera;
    }

    /// <summary>A caption on the screen under a world point.</summary>
    public static void Caption(Canvas canvas, Camera camera, Vector3 world, string text)
    {
        // Converts pixels to a canvas 1080 units wide: a 540-pixel screen gives a factor of 2.
        var toCanvas = 1080f / GameHost.Current.ScreenWidth;
        var screen = camera.WorldToScreenPoint(world);
        // Subtracting (250, 30), half the label's size, centres it on the point.
        Ui.Label(canvas.Transform, $"{text} caption", text, 40f, Palette.InkSoft, Vector2.Zero, new Vector2(screen.X, screen.Y) * toCanvas - new Vector2(250, 30), new Vector2(500, 60), bold: true);
    }
}
