using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Showcase;

/// <summary>
/// Lays the course out on its first frame, as the runner's level does once its scene runs: each piece comes from a
/// pool, gets furniture that differs from piece to piece, and has that furniture merged into batches of its own.
/// The trolleys and shirts stay apart: in the game they move and are picked up.
/// </summary>
public sealed class EngineCourseGenerator : Component
{
    public SceneObject? piece;

    private static readonly Color Wood = Color.FromHex("#B7794A");
    private static readonly Color Steel = Color.FromHex("#8E9AAB");
    private static readonly Color Pot = Color.FromHex("#D9734E");
    private static readonly Color Trolley = Color.FromHex("#5B8FD9");
    private static readonly Color Shirt = Color.FromHex("#E8577A");

    protected override void OnStart()
    {
        if (piece is null) return;
        var pool = TemplatePool.Create(piece, EngineCourseShowcase.Pieces);
        for (var i = 0; i < EngineCourseShowcase.Pieces; i++)
        {
            var placed = pool.Get(new Vector3(0f, 0f, i * EngineCourseShowcase.PieceLength), Quaternion.Identity, Transform);
            placed.Name = $"Piece {i}";
            Furnish(placed.Transform, i);
            StaticBatcher.Combine(placed);
        }
    }

    /// <summary>A bench against one wall, two potted plants against the other, a trolley in one lane and a shirt in the other.</summary>
    private static void Furnish(Transform piece, int index)
    {
        var side = index % 2 == 0 ? -1f : 1f;
        var wall = EngineCourseShowcase.PieceWidth / 2f - 0.45f;
        var along = 1.5f + index % 3 * 1.6f;
        Shapes.Box(piece, "Bench seat", Wood, new Vector3(side * wall, 0.45f, along), new Vector3(0.5f, 0.08f, 1.6f));
        Shapes.Box(piece, "Bench legs", Steel, new Vector3(side * wall, 0.2f, along), new Vector3(0.4f, 0.4f, 1.3f));
        for (var p = 0; p < 2; p++)
        {
            var z = along + 1.8f + p * 1.4f;
            Shapes.Cylinder(piece, "Plant pot", Pot, new Vector3(-side * wall, 0.25f, z), 0.22f, 0.5f);
            Shapes.Sphere(piece, "Plant", Palette.Leaves, new Vector3(-side * wall, 0.75f, z), 0.36f);
        }
        var lane = EngineCourseShowcase.PieceWidth / 4f;
        Shapes.Rounded(piece, "Trolley", Trolley, new Vector3(side * lane * 0.6f, 0.55f, along + 2.5f), new Vector3(0.9f, 0.7f, 0.6f), 0.08f, isStatic: false);
        Shapes.Rounded(piece, "Shirt to pick up", Shirt, new Vector3(-side * lane * 0.6f, 0.3f, along + 0.8f), new Vector3(0.6f, 0.12f, 0.5f), 0.05f, isStatic: false);
    }
}
