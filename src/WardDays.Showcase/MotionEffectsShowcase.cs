/*
 * Build asks MotionStage for the light, table and camera, then sets out four effects from the far
 * end of the table to the near end. The camera must come first, because each caption is placed by
 * projecting a world point through it. Nothing is kept afterwards: the settings made here are all
 * that drives the effects.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// The drawn effects: a mint fountain of soft particles and a yellow sparkle ball, a navy stitch thread that tapers,
/// and a blue tool with a yellow outline.
/// </summary>
public static class MotionEffectsShowcase
{
    public const string Name = "Showcase/MotionEffects";

    public static readonly Color Fountain = Color.FromHex("#36C9A0");
    public static readonly Color Sparkle = Color.FromHex("#FFD23C");
    public static readonly Color Thread = Color.FromHex("#1F2F6B");
    public static readonly Color Tool = Color.FromHex("#3E8FC4");
    public static readonly Color Outline = Color.FromHex("#FFC81E");

    public static void Build(Scene scene)
    {
        var camera = MotionStage.Set(scene, new Vector3(0, 7.2f, -6.2f), new Vector3(0, 0, 0.2f));
        var canvas = Ui.Canvas("Effects UI");

        var fountain = new SceneObject("Fountain");
        fountain.Transform.Position = new Vector3(-1.1f, 0f, 1.9f);
        Shapes.Cylinder(fountain.Transform, "Basin", Palette.Roof, Vector3.Zero, 0.3f, 0.1f);
        var water = fountain.AddComponent<ParticleSystem>();
        water.emissionRate = 70f;
        water.startLifetime = new ValueRange(1.1f, 1.5f);
        water.startSpeed = new ValueRange(2.6f, 3.2f);
        water.startSize = new ValueRange(0.16f, 0.26f);
        water.coneAngle = 18f;
        water.gravityModifier = 0.45f;
        water.startColor = Fountain;
        // The darker second shade gets its alpha set back to 1, so that scaling the colour can't
        // make it see-through.
        water.startColor2 = (Fountain * 0.8f) with { A = 1f };
        water.colorAtEnd = Color.White.WithAlpha(0.2f);
        water.sizeAtEnd = 0.5f;
        // Leaves headroom: 70 a second living at most 1.5 seconds is about 105 particles alive at
        // once.
        water.maxParticles = 200;
        // The caption point lies 0.8 nearer the camera than the fountain, so the text appears
        // below it in the picture.
        MotionStage.Caption(canvas, camera, new Vector3(-1.1f, 0, 1.1f), "particles");

        // Sparkles add light, so they show over a dark board.
        Shapes.Rounded(new SceneObject("Night board").Transform, "Board", Palette.Tyre, new Vector3(1.2f, 0.02f, 1.9f), new Vector3(1.5f, 0.04f, 1.5f), 0.05f);
        var sparkle = new SceneObject("Sparkles");
        sparkle.Transform.Position = new Vector3(1.2f, 0.3f, 1.9f);
        var stars = sparkle.AddComponent<ParticleSystem>();
        stars.shape = ParticleShape.Sphere;
        stars.shapeRadius = 0.4f;
        stars.emissionRate = 30f;
        // Puts 15 sparkles out at once, so the ball has some body before the steady 30 a second
        // build up.
        stars.bursts.Add(new ParticleBurst { time = 0f, count = 15 });
        stars.duration = 1f;
        stars.startLifetime = new ValueRange(0.6f, 1.2f);
        // Slow enough to keep the ball's shape: the fastest, longest-lived sparkle drifts 0.25 ×
        // 1.2 = 0.3 units.
        stars.startSpeed = new ValueRange(0.05f, 0.25f);
        stars.startSize = new ValueRange(0.1f, 0.18f);
        stars.startColor = Sparkle.WithAlpha(0.6f);
        stars.colorAtEnd = Color.White.WithAlpha(0f);
        stars.additive = true;
        MotionStage.Caption(canvas, camera, new Vector3(1.2f, 0, 1.1f), "sparkles");

        var thread = new SceneObject("Stitch thread").AddComponent<LineRenderer>();
        // z swings between 0.3 and -0.2 to make the zigzag, and y = 0.05 lifts the thread clear of
        // the table top at y = 0.
        thread.SetPositions([new(-1.6f, 0.05f, 0.3f), new(-0.8f, 0.05f, -0.2f), new(0f, 0.05f, 0.3f), new(0.8f, 0.05f, -0.2f), new(1.6f, 0.05f, 0.3f)]);
        thread.startWidth = 0.12f;
        thread.endWidth = 0.05f;
        thread.startColor = thread.endColor = Thread;
        MotionStage.Caption(canvas, camera, new Vector3(0, 0, -0.45f), "line");

        // Centred at 0.25 and 0.4 high, the body has its underside 0.05 above the table.
        var tool = Shapes.Rounded(new SceneObject("Outlined tool").Transform, "Body", Tool, new Vector3(0, 0.25f, -2f), new Vector3(1.8f, 0.4f, 0.6f), 0.12f, isStatic: false);
        tool.Outline = true;
        tool.OutlineColor = Outline;
        tool.OutlineWidth = 0.06f;
        MotionStage.Caption(canvas, camera, new Vector3(0, 0, -2.75f), "outline");
    }
}
