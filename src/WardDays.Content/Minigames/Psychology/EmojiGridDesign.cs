using WardDays.Game.Minigames.Psychology;

namespace WardDays.Content.Minigames.Psychology;

/// <summary>
/// One grid as a designer writes it: its size, its right faces, and its pieces as rows of letters, top row first
/// (<see cref="Letters"/> gives each face's letter). A grid of <c>fourXfive</c> has five rows of four letters.
/// </summary>
public sealed class EmojiGridDesign
{
    public string name = "";
    public GridDimension gridDimension;
    public List<EmojiType> majorityEmojisType = [];
    public List<string> rows = [];

    /// <summary>The letter of each face, by the face's number.</summary>
    public const string Letters = "AHESMFKWGDJUN";

    /// <summary>Columns and rows of each size: the first number is the width.</summary>
    public static (int Columns, int Rows) Size(GridDimension dimension) => dimension switch
    {
        GridDimension.twoXthree => (2, 3),
        GridDimension.threeXfour => (3, 4),
        GridDimension.fourXfive => (4, 5),
        GridDimension.fiveXsix => (5, 6),
        _ => throw new ArgumentOutOfRangeException(nameof(dimension), dimension, "There is no such grid size."),
    };

    /// <summary>The face written by <paramref name="letter"/>, or null for a letter that is no face.</summary>
    public static EmojiType? FaceOf(char letter)
    {
        var index = Letters.IndexOf(letter);
        return index < 0 ? null : (EmojiType)index;
    }

    /// <summary>The face at a column and row (row 0 at the top); the design must have passed the check.</summary>
    public EmojiType FaceAt(int column, int row) => FaceOf(rows[row][column]) ?? throw new InvalidOperationException($"The grid \"{name}\" has no face at column {column + 1}, row {row + 1}.");

    public bool IsRight(EmojiType face) => majorityEmojisType.Contains(face);

    public override string ToString() => name;
}
