/*
 * Build creates three one-second tweens and adds each to a MotionHalfway component, which pauses
 * it once half its duration has passed. A tween left off that list would run to its end. Linear
 * easing matters here, since it makes half the time equal half the change.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Platform;
using WardDays.Platform.Scenes;
using WardDays.Platform.Tweens;

namespace WardDays.Showcase;

/// <summary>
/// Tweens caught halfway: an orange ball between its start and end marks, a block turned 45° of its 90°, and a tile
/// halfway from red to blue (purple).
/// </summary>
public static class MotionTweensShowcase
{
    public const string Name = "Showcase/MotionTweens";

    public static readonly Color Ball = Palette.Accent;
    public static readonly Color From = Color.FromHex("#E03C3C");
    public static readonly Color To = Color.FromHex("#3C5AE0");

    public static void Build(Scene scene)
    {
        var camera = MotionStage.Set(scene, new Vector3(0, 7.2f, -6.2f), new Vector3(0, 0, 0.2f));
        var canvas = Ui.Canvas("Tweens UI");
        var halfway = new SceneObject("Showcase").AddComponent<MotionHalfway>();

        var start = new Vector3(-1.5f, 0.3f, 2f);
        var end = new Vector3(1.5f, 0.3f, 2f);
        Shapes.Cylinder(new SceneObject("Start mark").Transform, "Disc", Palette.Roof, start with { Y = 0.01f }, 0.36f, 0.02f);
        Shapes.Cylinder(new SceneObject("End mark").Transform, "Disc", Palette.Roof, end with { Y = 0.01f }, 0.36f, 0.02f);
        var ball = Shapes.Sphere(new SceneObject("Ball").Transform, "Ball", Ball, Vector3.Zero, 0.3f, isStatic: false).Transform;
        // Placed on the start mark before the tween is made, so the move runs from x = -1.5 to 1.5
        // and is held at about x = 0.
        ball.Position = start;
        halfway.tweens.Add(ball.TweenPosition(end, 1f).SetEase(Ease.Linear));
        // Falls at x = 0, z = 2.8: midway between the marks and beyond the ball, whereas the other
        // captions sit on the near side.
        MotionStage.Caption(canvas, camera, start + new Vector3(1.5f, 0, 0.8f), "move");

        var block = Shapes.Box(new SceneObject("Turning block").Transform, "Block", Palette.Trim, new Vector3(0, 0.35f, 0), new Vector3(1.2f, 0.7f, 0.3f), isStatic: false).Transform;
        halfway.tweens.Add(block.TweenRotation(new Vector3(0, 90f, 0), 1f).SetEase(Ease.Linear));
        MotionStage.Caption(canvas, camera, new Vector3(0, 0, -0.85f), "turn");

        var tile = Shapes.Box(new SceneObject("Colour tile").Transform, "Tile", From, new Vector3(0, 0.05f, -2f), new Vector3(1.6f, 0.1f, 1.2f), isStatic: false);
        // Averaging the two colours' channels gives roughly #8E4B8E, the purple to expect.
        halfway.tweens.Add(tile.TweenColor(To, 1f).SetEase(Ease.Linear));
        MotionStage.Caption(canvas, camera, new Vector3(0, 0, -3.0f), "colour");
    }
}
