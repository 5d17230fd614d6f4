/*
 * Counts the children that take part in layout, derives columns and rows from that, then places
 * each child and returns the block's size with padding.
 */
using System.Numerics;

namespace WardDays.Platform.UI;

/// <summary>
/// Children in cells of one size, filling rows from the top-left, <see cref="spacing"/> apart. With
/// <see cref="columns"/> at 0 a row holds as many cells as fit the group's inner width.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing;
    public int columns;

    /// <summary>
    /// Without fixed columns the width decides how many cells fit, so only the height can follow
    /// the content.
    /// </summary>
    protected override (bool Width, bool Height) FittedAxes => (columns > 0, true);

    protected override Vector2 Arrange(RectTransform rect)
    {
        var inner = rect.Rect.Size - new Vector2(padding.Horizontal, padding.Vertical);
        var children = Transform.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
            if (LaidOut(children[i]) is not null) count++;
        if (count == 0) return new Vector2(padding.Horizontal, padding.Vertical);

        // The last cell needs no gap after it, hence the added spacing: width 320 with cells of
        // 100 and gaps of 10 gives 330 / 110 = 3.
        var perRow = columns > 0 ? columns : Math.Max(1, (int)MathF.Floor((inner.X + spacing.X) / (cellSize.X + spacing.X)));
        // Rounds up, so 7 children at 3 per row take 3 rows.
        var rows = (count + perRow - 1) / perRow;
        var usedColumns = Math.Min(perRow, count);
        var block = new Vector2(usedColumns * cellSize.X + (usedColumns - 1) * spacing.X, rows * cellSize.Y + (rows - 1) * spacing.Y);
        // A block larger than the inner area has no spare room to share out and starts at the
        // padding.
        var start = Vector2.Max(Vector2.Zero, inner - block) * AlignmentFractions();

        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (LaidOut(children[i]) is not { } child) continue;
            var cell = new Vector2(index % perRow, index / perRow);
            Place(child, new Vector2(padding.Left, padding.Top) + start + cell * (cellSize + spacing), cellSize);
            index++;
        }
        return block + new Vector2(padding.Horizontal, padding.Vertical);
    }
}
