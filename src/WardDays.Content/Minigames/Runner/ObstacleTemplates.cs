/*
 * Builds one obstacle of a piece design under its piece, with Build choosing the shape by kind.
 * Boxes, trolley and visitor follow the same order: Root makes the tagged object with its trigger,
 * Part adds the loose bodies, and Finish adds the obstacle component with its hit burst. The wet
 * floor takes another path, with no component or bodies, only a trigger under the fail tag. The
 * visitor joins the two, since it carries a hidden puddle with that same fail tag.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.Minigames.Runner;
using WardDays.Platform;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Minigames.Runner;

/// <summary>
/// What stands on the course: a stack of cardboard boxes and a linen trolley (each part a body that falls when hit), a
/// visitor in the corridor (who sits down hard and is sick on the floor), and a wet patch with its yellow sign, which
/// trips the runner up. Each obstacle's own trigger is what the runner meets; its parts are solid only for the floor
/// they fall on.
/// </summary>
public static class ObstacleTemplates
{
    public static readonly Color Cardboard = Color.FromHex("#C89B63");
    public static readonly Color CardboardTape = Color.FromHex("#E8D3A8");
    public static readonly Color TrolleyBlue = Color.FromHex("#5B8FD9");
    public static readonly Color Steel = Color.FromHex("#A9B6C3");
    public static readonly Color Water = Color.FromHex("#8FD0EC").WithAlpha(0.75f);
    public static readonly Color Puke = Color.FromHex("#A9C94A");
    public static readonly Color SignYellow = Color.FromHex("#FFD45C");
    public static readonly Color[] VisitorCoats = [Color.FromHex("#B68CF0"), Color.FromHex("#F29E8E"), Color.FromHex("#7CC75E")];

    /// <summary>
    /// Reaches 0.45 to either side of the lane's middle, which leaves 0.75 to the middle of the
    /// next lane, so changing lane is enough to get past.
    /// </summary>
    public static readonly Vector3 TriggerSize = new(0.9f, 1.4f, 0.7f);

    /// <summary>
    /// The index only picks the visitor's coat. ChunkTemplates passes the piece's index plus the
    /// obstacle's place in the list, so neighbours in the list differ: 4 + 1 = 5, and 5 % 3 = 2
    /// takes the third coat. It must not be negative, as the remainder would then fall outside the
    /// array.
    /// </summary>
    public static void Build(Transform piece, RunnerObstaclePlace place, int index)
    {
        var at = new Vector3(place.lane * ChunkTemplates.LaneWidth, 0f, place.at);
        switch (place.kind)
        {
            case RunnerObstacleKind.Boxes: Boxes(piece, at); break;
            case RunnerObstacleKind.Trolley: Trolley(piece, at); break;
            case RunnerObstacleKind.Bystander: Visitor(piece, at, VisitorCoats[index % VisitorCoats.Length]); break;
            // A kind without a case above becomes a wet floor.
            default: Puddle(piece, at); break;
        }
    }

    private static void Boxes(Transform piece, Vector3 at)
    {
        var root = Root(piece, "Boxes", at);
        Part(root, "Box", Cardboard, new Vector3(-0.18f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f), new Vector3(0f, 8f, 0f));
        Part(root, "Box", Cardboard, new Vector3(0.22f, 0.22f, 0.05f), new Vector3(0.44f, 0.44f, 0.44f), new Vector3(0f, -12f, 0f));
        // The upper box's underside is at 0.72 - 0.21 = 0.51, just clear of the taller lower box,
        // whose top is at 0.5.
        Part(root, "Box", Cardboard, new Vector3(0.02f, 0.72f, 0f), new Vector3(0.42f, 0.42f, 0.42f), new Vector3(0f, 20f, 0f));
        // The list is fixed before the loop adds tape, because each tape is a renderer under the
        // same root and must not be taped in turn. Tape is a child of its box, so it tumbles with
        // it.
        foreach (var box in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).ToList())
            Shapes.Box(box.Transform, "Tape", CardboardTape, Vector3.Zero, new Vector3(1.02f, 0.12f, 1.02f) * 0.5f, isStatic: false);
        Finish<ObjectObstacle>(root, RunnerParticles.Burst(root.Transform, "Hit", new Vector3(0f, 0.6f, 0f), Cardboard, CardboardTape, 18));
    }

    private static void Trolley(Transform piece, Vector3 at)
    {
        var root = Root(piece, "Trolley", at);
        Part(root, "Basket", TrolleyBlue, new Vector3(0f, 0.62f, 0f), new Vector3(0.8f, 0.5f, 0.55f));
        Part(root, "Base", Steel, new Vector3(0f, 0.2f, 0f), new Vector3(0.8f, 0.08f, 0.55f));
        Part(root, "Handle", Steel, new Vector3(0f, 1.0f, -0.26f), new Vector3(0.8f, 0.06f, 0.06f));
        // Spans 0.84 to 1.0 in height, so it sinks 0.03 into the basket, whose top is at 0.87, and
        // looks like a full load. It is still a body of its own and can fall out separately.
        Part(root, "Linen", Palette.Paper, new Vector3(0f, 0.92f, 0.02f), new Vector3(0.66f, 0.16f, 0.42f));
        Finish<ObjectObstacle>(root, RunnerParticles.Burst(root.Transform, "Hit", new Vector3(0f, 0.7f, 0f), Palette.Paper, TrolleyBlue, 18));
    }

    /// <summary>A visitor looking the other way; when bumped, falls and leaves a puddle that trips whoever comes next.</summary>
    private static void Visitor(Transform piece, Vector3 at, Color coat)
    {
        var root = Root(piece, "Visitor", at);
        var body = Part(root, "Body", coat, new Vector3(0f, 0.55f, 0f), new Vector3(0.5f, 0.9f, 0.36f), radius: 0.16f);
        var head = Part(root, "Head", Color.FromHex("#F2C8A0"), new Vector3(0f, 1.22f, 0f), new Vector3(0.34f, 0.34f, 0.34f), radius: 0.16f);
        // Hair and bag hang on the head and body and have no bodies of their own, so they follow
        // those parts in a fall.
        Shapes.Sphere(head.Transform, "Hair", Palette.Trunk, new Vector3(0f, 0.08f, 0.03f), 0.19f, new Vector3(1f, 0.7f, 1f), isStatic: false);
        Shapes.Rounded(body.Transform, "Bag", Palette.Accent, new Vector3(0.3f, -0.1f, 0f), new Vector3(0.12f, 0.3f, 0.26f), 0.04f, isStatic: false);
        var puke = new SceneObject("Puke", root.Transform) { Tag = RunnerCharacter.FailObjectTag };
        // Centred 0.55 further along the course, so its trigger covers 0.3 to 0.8 from the
        // visitor's middle, mostly beyond the visitor's own trigger, which ends at 0.35.
        puke.Transform.LocalPosition = new Vector3(0f, 0.01f, 0.55f);
        Shapes.Add(puke.Transform, "Puddle", Primitives.Cylinder(0.32f, 0.02f, 16), MaterialLibrary.Solid(Puke), Vector3.Zero, scale: new Vector3(1.2f, 1f, 0.9f));
        Trigger(puke, new Vector3(0.6f, 0.3f, 0.5f));
        // Starts switched off, so neither the puddle nor its trigger is there until the object is
        // made active.
        puke.SetActive(false);
        var obstacle = Finish<CharacterObstacle>(root, RunnerParticles.Burst(root.Transform, "Hit", new Vector3(0f, 1.1f, 0f), Palette.Yellow, Palette.Paper, 16));
        // Handed over after Finish, because the component that holds the reference exists only
        // from then on.
        obstacle.pukeObject = puke;
    }

    private static void Puddle(Transform piece, Vector3 at)
    {
        // Made without Root, since it needs the fail tag in place of the obstacle tag and a much
        // lower trigger.
        var root = new SceneObject("Wet floor", piece) { Tag = RunnerCharacter.FailObjectTag };
        root.Transform.LocalPosition = at;
        Shapes.Add(root.Transform, "Water", Primitives.Cylinder(0.42f, 0.015f, 18), MaterialLibrary.Get("Runner water", Water, transparent: true), new Vector3(0f, 0.008f, 0f), scale: new Vector3(1.25f, 1f, 0.9f));
        var sign = new SceneObject("Sign", root.Transform);
        sign.Transform.LocalPosition = new Vector3(0.42f, 0f, 0.1f);
        Shapes.Rounded(sign.Transform, "Front", SignYellow, new Vector3(0f, 0.28f, -0.08f), new Vector3(0.3f, 0.55f, 0.03f), 0.03f, isStatic: false).Transform.LocalEulerAngles = new Vector3(-14f, 0f, 0f);
        Shapes.Rounded(sign.Transform, "Back", SignYellow, new Vector3(0f, 0.28f, 0.08f), new Vector3(0.3f, 0.55f, 0.03f), 0.03f, isStatic: false).Transform.LocalEulerAngles = new Vector3(14f, 0f, 0f);
        // Shares the front board's tilt of -14 degrees so that it lies parallel to its face.
        Shapes.Box(sign.Transform, "Mark", Palette.Ink, new Vector3(0f, 0.32f, -0.1f), new Vector3(0.06f, 0.22f, 0.01f), isStatic: false).Transform.LocalEulerAngles = new Vector3(-14f, 0f, 0f);
        // Only 0.3 high, against 1.4 for the standing obstacles, so it is met close to the floor.
        Trigger(root, new Vector3(0.9f, 0.3f, 0.7f));
    }

    private static SceneObject Root(Transform piece, string name, Vector3 at)
    {
        var root = new SceneObject(name, piece) { Tag = Obstacle.Tag };
        root.Transform.LocalPosition = at;
        Trigger(root, TriggerSize);
        return root;
    }

    /// <summary>
    /// Lifts the box by half its height so that it stands on the holder's origin: a height of 1.4
    /// gives a centre at 0.7 and a span from 0 to 1.4.
    /// </summary>
    private static void Trigger(SceneObject holder, Vector3 size)
    {
        var trigger = holder.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = size;
        trigger.center = new Vector3(0f, size.Y / 2f, 0f);
    }

    /// <summary>A part that falls when the obstacle is knocked over: held still until then, solid for the floor.</summary>
    private static MeshRenderer Part(SceneObject root, string name, Color colour, Vector3 at, Vector3 size, Vector3? euler = null, float radius = 0.03f)
    {
        // Marked as not static to stay out of the batch that ChunkTemplates merges for the piece;
        // a merged part could not move by itself.
        var renderer = Shapes.Rounded(root.Transform, name, colour, at, size, radius, isStatic: false);
        if (euler is { } e) renderer.Transform.LocalEulerAngles = e;
        var body = renderer.SceneObject.AddComponent<Rigidbody>();
        // While kinematic, the body ignores gravity and knocks. Without this the stack would start
        // to fall as soon as physics ran on it.
        body.isKinematic = true;
        body.mass = 2f;
        body.drag = 0.4f;
        renderer.SceneObject.AddComponent<BoxCollider>().size = size;
        return renderer;
    }

    /// <summary>
    /// The type argument decides which obstacle behaviour the root gets, and the constraint lets
    /// the burst be set on any of them. The component is returned for callers with more to fill in,
    /// as the visitor has.
    /// </summary>
    private static T Finish<T>(SceneObject root, Platform.Rendering.ParticleSystem hit) where T : Obstacle, new()
    {
        var obstacle = root.AddComponent<T>();
        obstacle._collideParticle = hit;
        return obstacle;
    }
}
