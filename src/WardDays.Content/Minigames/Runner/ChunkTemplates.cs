using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.Minigames.Runner;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Minigames.Runner;

/// <summary>
/// The course's pieces as templates, one corridor length each (centred on the piece's origin, along +z): a tiled floor
/// with three lanes, low walls with a rail, and a bench, a plant or a lamp by turns; the garments and obstacles of each
/// designed piece on it; the start piece with its line; and for each category the finish: an arch in the category's
/// colours over a chequered line, a door beyond it that opens for a winner, confetti, and a run-out to stop on. The
/// still parts of each template are merged once into batches of their own, which every copy shares, so the camera
/// draws only the pieces in its view.
/// </summary>
public static class ChunkTemplates
{
    public const float LaneWidth = 1.2f;
    public const float HalfWidth = 2.1f;
    public const float WallHeight = 0.8f;

    /// <summary>Where the finish line lies along the finish piece.</summary>
    public const float FinishLineAt = 2.5f;

    /// <summary>Floor beyond the finish piece's end, for a runner who lost to slow to a stop on.</summary>
    public const float RunOut = 7f;

    /// <summary>Squares across a chequered line.</summary>
    public const int ChequerSquares = 12;

    public static readonly Color TileA = Color.FromHex("#EADCC4");
    public static readonly Color TileB = Color.FromHex("#C6E6DA");
    public static readonly Color Stripe = Color.FromHex("#FFFFFF");
    public static readonly Color Rail = Color.FromHex("#4FB3A9");

    private static readonly Lazy<AnimatorController> DoorController = new(BuildDoorController);

    public static Chunk Piece(RunnerPieceDesign design, int index)
    {
        var root = SceneObject.CreateTemplate($"Runner piece {design.name}");
        Corridor(root.Transform, RunnerPlayground.ChunkLength, 0f, index);
        foreach (var place in design.cloths) GroundClothTemplate.Build(root.Transform, place);
        for (var i = 0; i < design.obstacles.Count; i++) ObstacleTemplates.Build(root.Transform, design.obstacles[i], index + i);
        return Finish(root.AddComponent<Chunk>());
    }

    public static Chunk Start()
    {
        var root = SceneObject.CreateTemplate("Runner start");
        Corridor(root.Transform, RunnerPlayground.ChunkLength, 0f, 1);
        Chequers(root.Transform, 2.4f, Palette.Trim, Stripe);
        return Finish(root.AddComponent<Chunk>());
    }

    public static FinishChunk FinishPiece(ClothsCategory category)
    {
        var root = SceneObject.CreateTemplate($"Runner finish {category}");
        var t = root.Transform;
        Corridor(t, RunnerPlayground.ChunkLength + RunOut, RunOut / 2f, 2);
        Chequers(t, FinishLineAt, Palette.Ink, Stripe);
        var shirt = RunnerLooks.ColourOf(category, ClothsType.Shirt);
        var trim = RunnerLooks.ColourOf(category, ClothsType.Hat);
        foreach (var side in new[] { -1f, 1f })
            Shapes.Rounded(t, "Arch post", shirt, new Vector3(side * (HalfWidth - 0.15f), 1.3f, FinishLineAt), new Vector3(0.26f, 2.6f, 0.26f), 0.06f);
        Shapes.Rounded(t, "Arch banner", trim, new Vector3(0f, 2.7f, FinishLineAt), new Vector3(HalfWidth * 2f, 0.42f, 0.2f), 0.08f);
        Shapes.Rounded(t, "Arch stripe", Palette.Paper, new Vector3(0f, 2.7f, FinishLineAt - 0.11f), new Vector3(HalfWidth * 1.6f, 0.1f, 0.02f), 0.03f);

        var finish = root.AddComponent<FinishChunk>();
        finish.category = category;
        var line = new SceneObject("Finish line", t);
        line.Transform.LocalPosition = new Vector3(0f, 0f, FinishLineAt);
        var trigger = line.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(HalfWidth * 2f, 2f, 0.3f);
        trigger.center = new Vector3(0f, 1f, 0f);
        finish.finishLine = line.AddComponent<FinishLine>();
        finish.doorAnimator = Door(t, category);
        foreach (var side in new[] { -1f, 1f })
        {
            var confetti = RunnerParticles.Burst(t, "Confetti", new Vector3(side * 1.4f, 2.8f, FinishLineAt), Palette.Accent, Palette.Trim, 70, 3f);
            confetti.gravityModifier = 0.3f;
            confetti.startLifetime = new ValueRange(1.6f, 2.6f);
            confetti.drag = 1.4f;
            finish._confettList.Add(confetti);
        }
        return (FinishChunk)Finish(finish);
    }

    public static RunnerPlayground Playground()
    {
        var root = SceneObject.CreateTemplate("Runner course");
        var playground = root.AddComponent<RunnerPlayground>();
        playground.ChunkParent = root.Transform;
        return playground;
    }

    /// <summary>The garments the piece carries are listed in the template, where the course is chosen from; the still parts are merged.</summary>
    private static Chunk Finish(Chunk chunk)
    {
        chunk.CollectCloths();
        StaticBatcher.Combine(chunk.SceneObject);
        return chunk;
    }

    /// <summary>Floor, lanes, walls and a prop, <paramref name="length"/> long, its middle <paramref name="shift"/> along from the origin.</summary>
    private static void Corridor(Transform t, float length, float shift, int index)
    {
        var floor = Shapes.Box(t, "Floor", index % 2 == 0 ? TileA : TileB, new Vector3(0f, -0.1f, shift), new Vector3(HalfWidth * 2f, 0.2f, length));
        var ground = floor.SceneObject.AddComponent<BoxCollider>();
        ground.size = new Vector3(HalfWidth * 2f, 0.2f, length);
        foreach (var x in new[] { -LaneWidth / 2f, LaneWidth / 2f })
            for (var z = -length / 2f + 0.6f; z < length / 2f; z += 1.6f)
                Shapes.Box(t, "Lane mark", Stripe, new Vector3(x, 0.005f, shift + z), new Vector3(0.06f, 0.01f, 0.7f));
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Box(t, "Wall", Palette.Wall, new Vector3(side * (HalfWidth + 0.1f), WallHeight / 2f - 0.2f, shift), new Vector3(0.2f, WallHeight + 0.4f, length));
            Shapes.Box(t, "Rail", Rail, new Vector3(side * (HalfWidth + 0.1f), WallHeight - 0.15f, shift), new Vector3(0.3f, 0.08f, length));
        }
        var side2 = index % 2 == 0 ? -1f : 1f;
        var x2 = side2 * (HalfWidth + 0.55f);
        switch (index % 3)
        {
            case 0:
                Shapes.Rounded(t, "Bench seat", Palette.Trunk, new Vector3(x2, 0.42f, shift), new Vector3(0.5f, 0.08f, 1.8f), 0.03f);
                Shapes.Box(t, "Bench legs", Color.FromHex("#8E9AAB"), new Vector3(x2, 0.2f, shift), new Vector3(0.4f, 0.4f, 1.5f));
                break;
            case 1:
                Shapes.Cylinder(t, "Plant pot", Color.FromHex("#D9734E"), new Vector3(x2, 0.25f, shift), 0.24f, 0.5f);
                Shapes.Sphere(t, "Plant", Palette.Leaves, new Vector3(x2, 0.85f, shift), 0.45f);
                break;
            default:
                Shapes.Cylinder(t, "Lamp post", Palette.Roof, new Vector3(x2, 1.1f, shift), 0.06f, 2.2f);
                Shapes.Sphere(t, "Lamp", Palette.Yellow, new Vector3(x2, 2.3f, shift), 0.22f);
                break;
        }
    }

    /// <summary>A chequered stripe across the floor.</summary>
    private static void Chequers(Transform t, float at, Color dark, Color light)
    {
        var size = HalfWidth * 2f / ChequerSquares;
        for (var row = 0; row < 2; row++)
            for (var i = 0; i < ChequerSquares; i++)
                Shapes.Box(t, "Chequer", (i + row) % 2 == 0 ? dark : light, new Vector3(-HalfWidth + size * (i + 0.5f), 0.006f, at + (row - 0.5f) * size), new Vector3(size, 0.012f, size));
    }

    /// <summary>The wall across the run-out with its door, which swings open on "OnOpen".</summary>
    private static Animator Door(Transform t, ClothsCategory category)
    {
        var wallAt = RunnerPlayground.ChunkLength / 2f + RunOut - 0.3f;
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(t, "End wall", Palette.Wall, new Vector3(side * 1.45f, 1.4f, wallAt), new Vector3(1.5f, 2.8f, 0.2f));
        Shapes.Box(t, "End wall top", Palette.Wall, new Vector3(0f, 2.55f, wallAt), new Vector3(1.4f, 0.5f, 0.2f));
        Shapes.Rounded(t, "Sign", RunnerLooks.ColourOf(category, ClothsType.Shirt), new Vector3(0f, 2.5f, wallAt - 0.12f), new Vector3(1.1f, 0.3f, 0.04f), 0.05f);
        var hinge = new SceneObject("Door hinge", t);
        hinge.Transform.LocalPosition = new Vector3(-0.7f, 0f, wallAt);
        Shapes.Rounded(hinge.Transform, "Door", Palette.Door, new Vector3(0.7f, 1.15f, 0f), new Vector3(1.36f, 2.3f, 0.08f), 0.04f, isStatic: false);
        Shapes.Rounded(hinge.Transform, "Door window", Palette.Glass, new Vector3(0.7f, 1.6f, -0.05f), new Vector3(0.5f, 0.5f, 0.02f), 0.05f, isStatic: false);
        var animator = hinge.AddComponent<Animator>();
        animator.controller = DoorController.Value;
        return animator;
    }

    private static AnimatorController BuildDoorController()
    {
        var controller = new AnimatorController("Finish door");
        controller.AddTrigger(FinishChunk.OpenTrigger);
        var layer = controller.AddLayer("Door");
        layer.AddState("Closed");
        var open = new AnimationClip("Door open").Curve("", ClipProperty.LocalEulerY, AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(0.9f, -105f)));
        layer.AddState("Open", open);
        layer.AddAnyStateTransition("Open").When(FinishChunk.OpenTrigger);
        layer.DefaultState = "Closed";
        controller.Validate();
        return controller;
    }
}
