using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.Services;
using WardDays.Platform;

namespace WardDays.Content.Map;

/// <summary>
/// Builds a money bubble: a round white speech bubble with a teal rim and a tail pointing down at its room, a gold
/// coin with a dollar sign in it, and a ring of little coins that turns while it fills. Its face turns to the camera.
/// <para>
/// Hierarchy: <c>Money Bubble</c> (pivot where it floats; <see cref="MoneyBubbleMotion"/>) → <c>Face</c>
/// (<see cref="LookAtCamera"/>, everything faces its +z) → <c>Bubble</c>, <c>Animated Money</c>, <c>Full Upgraded</c>,
/// <c>Full Not Upgraded</c> (both off) and <c>Amount Anchor</c> (under the tail).
/// </para>
/// </summary>
public static class MoneyBubbleArt
{
    /// <summary>The bubble's radius: what a tap on the bubble should hit.</summary>
    public const float Radius = 0.85f;

    // Every bubble looks the same: painted once, by whichever thread asks first.
    private static readonly Lazy<Painting> Painted = new(Paint);

    /// <summary>Paints the bubble's looks now (on a worker thread while the program opens), so no map build waits for it.</summary>
    public static void Prepare() => _ = Painted.Value;

    /// <summary>An inactive bubble template.</summary>
    public static MoneyBubble CreateTemplate()
    {
        var template = SceneObject.CreateTemplate("Money Bubble Template");
        var bubble = Build(template.Transform);
        template.SetActive(false);
        return bubble;
    }

    public static MoneyBubble Build(Transform parent)
    {
        // Built switched off, so its components wake only once they are set up.
        var root = new SceneObject("Money Bubble", parent);
        root.SetActive(false);
        var face = new SceneObject("Face", root.Transform);
        // Faced to the map camera from the start; the look-at keeps it so when the camera comes close or moves.
        face.Transform.Rotation = GameMath.LookRotation(-Vector3.Transform(Vector3.UnitZ, MapCameraRig.Rotation));
        face.AddComponent<LookAtCamera>();

        var painting = Painted.Value;
        painting.Body.Render(face.Transform, "Bubble");
        var animated = painting.Ring.Render(face.Transform, "Animated Money");
        var upgraded = Badge(face.Transform, "Full Upgraded", painting.Upgraded);
        var notUpgraded = Badge(face.Transform, "Full Not Upgraded", painting.NotUpgraded);

        var anchor = new SceneObject("Amount Anchor", face.Transform);
        anchor.Transform.LocalPosition = new Vector3(0, -Radius - 0.6f, 0);

        var motion = root.AddComponent<MoneyBubbleMotion>();
        motion.face = face.Transform;
        motion.coinRing = animated.Transform;
        root.SetActive(true);
        return new MoneyBubble(root, face, animated, upgraded, notUpgraded, anchor.Transform, motion);
    }

    private static Painting Paint()
    {
        var body = new PaintedMesh();
        body.Cylinder(Palette.Paper, Vector3.Zero, Radius, 0.16f, new Vector3(90, 0, 0), 20);
        body.Band(MapPalette.BubbleRim, Vector3.Zero, Radius - 0.08f, Radius + 0.05f, 0.2f, 0f, 360f, 20, new Vector3(90, 0, 0));
        body.Cone(Palette.Paper, new Vector3(0, -Radius - 0.12f, 0), 0.02f, 0.28f, 0.36f, segments: 8);
        body.Cone(MapPalette.BubbleRim, new Vector3(0, -Radius - 0.12f, -0.02f), 0.03f, 0.33f, 0.4f, segments: 8);
        CoinArt.Paint(body, new Vector3(0, 0.02f, 0.1f), 1.2f);

        var ring = new PaintedMesh();
        for (var i = 0; i < 3; i++)
        {
            var angle = i * MathF.Tau / 3;
            CoinArt.Paint(ring, new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * (Radius + 0.28f), 0.36f, withSign: false);
        }
        return new Painting(body, ring, PaintBadge(MapPalette.Badge, Check), PaintBadge(Palette.Accent, Arrow));
    }

    /// <summary>A badge, off until the bubble is full.</summary>
    private static SceneObject Badge(Transform face, string name, PaintedMesh painted)
    {
        var badge = painted.Render(face, name);
        badge.SetActive(false);
        return badge;
    }

    /// <summary>A round badge on the bubble's upper right.</summary>
    private static PaintedMesh PaintBadge(Color colour, Action<PaintedMesh> mark)
    {
        var p = new PaintedMesh();
        // A glow ring round the whole bubble says "full" from afar; the badge says what to do.
        p.Band(colour, Vector3.Zero, Radius + 0.06f, Radius + 0.16f, 0.1f, 0f, 360f, 24, new Vector3(90, 0, 0));
        using (p.At(new Vector3(Radius * 0.72f, Radius * 0.72f, 0.16f), Vector3.Zero))
        {
            p.Cylinder(Palette.Paper, Vector3.Zero, 0.34f, 0.1f, new Vector3(90, 0, 0), 16);
            p.Cylinder(colour, new Vector3(0, 0, 0.02f), 0.28f, 0.1f, new Vector3(90, 0, 0), 16);
            using (p.At(new Vector3(0, 0, 0.08f), Vector3.Zero)) mark(p);
        }
        return p;
    }

    private static void Check(PaintedMesh p)
    {
        using (p.At(new Vector3(-0.1f, -0.05f, 0), new Vector3(0, 0, -45))) p.Box(Palette.Paper, Vector3.Zero, new Vector3(0.16f, 0.06f, 0.03f));
        using (p.At(new Vector3(0.05f, 0.02f, 0), new Vector3(0, 0, 50))) p.Box(Palette.Paper, Vector3.Zero, new Vector3(0.32f, 0.06f, 0.03f));
    }

    private static void Arrow(PaintedMesh p)
    {
        p.Box(Palette.Paper, new Vector3(0, -0.06f, 0), new Vector3(0.09f, 0.2f, 0.03f));
        p.Cone(Palette.Paper, new Vector3(0, 0.08f, 0), 0.15f, 0f, 0.14f, segments: 3);
    }

    private sealed record Painting(PaintedMesh Body, PaintedMesh Ring, PaintedMesh Upgraded, PaintedMesh NotUpgraded);
}
