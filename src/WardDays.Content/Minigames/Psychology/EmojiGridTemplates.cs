using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.Minigames.Psychology;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Minigames.Psychology;

/// <summary>
/// Makes a grid template of each design: the pieces in their rows, centred on the grid's origin and facing −z, on a
/// soft cloud of a board (the patient's thoughts) with a few puffs around its edge. The board never moves, so it is
/// merged into a batch once for every copy; the pieces move and stay apart.
/// </summary>
public static class EmojiGridTemplates
{
    public static readonly Color RightOutline = Color.FromHex("#2FD07A");
    public static readonly Color WrongOutline = Color.FromHex("#FF4D5A");
    public static readonly Color Board = Color.FromHex("#FFFDF7");
    public static readonly Color BoardEdge = Color.FromHex("#E9E2F4");

    /// <summary>Board beyond the outer pieces' middles.</summary>
    public const float BoardMargin = 0.62f;

    public static PsychologyLevelData Build(EmojiGridDesigns designs)
    {
        var flipbook = EmojiFaceArt.Create();
        var faces = Enum.GetValues<EmojiType>().ToDictionary(face => face, face => EmojiPiece.FaceMaterial(flipbook, face));
        var data = new PsychologyLevelData();
        foreach (var design in designs.grids) data.EmojiGrids.Add(Build(design, faces));
        return data;
    }

    /// <summary>Where the piece at a column and row (row 0 at the top) lies in its grid.</summary>
    public static Vector3 PiecePosition(GridDimension dimension, int column, int row)
    {
        var (columns, rows) = EmojiGridDesign.Size(dimension);
        return new Vector3((column - (columns - 1) / 2f) * EmojiPiece.Spacing, ((rows - 1) / 2f - row) * EmojiPiece.Spacing, 0f);
    }

    /// <summary>The board's width and height for a grid of <paramref name="dimension"/>.</summary>
    public static Vector2 BoardSize(GridDimension dimension)
    {
        var (columns, rows) = EmojiGridDesign.Size(dimension);
        return new Vector2((columns - 1) * EmojiPiece.Spacing + BoardMargin * 2f, (rows - 1) * EmojiPiece.Spacing + BoardMargin * 2f);
    }

    private static EmojiGrid Build(EmojiGridDesign design, Dictionary<EmojiType, Material> faces)
    {
        var root = SceneObject.CreateTemplate($"Emoji grid {design.name}");
        var grid = root.AddComponent<EmojiGrid>();
        grid.gridDimension = design.gridDimension;
        grid.majorityEmojisType = [.. design.majorityEmojisType];
        grid.rightColor = RightOutline;
        grid.wrongColor = WrongOutline;
        var (columns, rows) = EmojiGridDesign.Size(design.gridDimension);
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < columns; c++)
        {
            var face = design.FaceAt(c, r);
            EmojiPiece.Build(root.Transform, face, PiecePosition(design.gridDimension, c, r), faces[face]).Name = $"Emoji {c + 1},{r + 1} {face}";
        }
        BuildBoard(root.Transform, BoardSize(design.gridDimension));
        StaticBatcher.Combine(root);
        return grid;
    }

    private static void BuildBoard(Transform grid, Vector2 size)
    {
        var board = new SceneObject("Board", grid) { IsStatic = true }.Transform;
        Shapes.Rounded(board, "Edge", BoardEdge, new Vector3(0f, 0f, 0.34f), new Vector3(size.X + 0.12f, size.Y + 0.12f, 0.1f), 0.05f);
        Shapes.Rounded(board, "Face", Board, new Vector3(0f, 0f, 0.28f), new Vector3(size.X, size.Y, 0.08f), 0.05f);
        var puff = size.X * 0.11f;
        foreach (var (x, y, s) in new[] { (-0.5f, 0.5f, 1.2f), (0.05f, 0.52f, 1.5f), (0.5f, 0.48f, 1.1f), (-0.52f, -0.1f, 0.9f), (0.53f, 0.05f, 1f), (-0.35f, -0.52f, 1.1f), (0.4f, -0.5f, 1.2f) })
            Shapes.Sphere(board, "Puff", Board, new Vector3(x * size.X, y * size.Y, 0.38f), puff * s, new Vector3(1f, 1f, 0.35f));
        // Thought bubbles trailing down towards the patient below.
        Shapes.Sphere(board, "Thought", Board, new Vector3(size.X * 0.3f, -size.Y * 0.5f - 0.55f, 0.3f), 0.22f, new Vector3(1f, 1f, 0.5f));
        Shapes.Sphere(board, "Thought", Board, new Vector3(size.X * 0.36f, -size.Y * 0.5f - 1.0f, 0.3f), 0.14f, new Vector3(1f, 1f, 0.5f));
    }
}
