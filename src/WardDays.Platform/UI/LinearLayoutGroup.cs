using System.Numerics;

namespace WardDays.Platform.UI;

/// <summary>
/// Children in one row or one column, in sibling order, <see cref="spacing"/> apart. The group can set the children's
/// size along the line to what they ask for (texts their measured width) and across it to its own inner size, and can
/// share out spare room along the line among them.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float spacing;

    /// <summary>Children along the line get their preferred length (a text its measured length).</summary>
    public bool controlChildLength;

    /// <summary>Children across the line are stretched to the group's inner size.</summary>
    public bool stretchChildrenAcross;

    /// <summary>The line is shared out equally among the children, whatever their own lengths.</summary>
    public bool expandChildren;

    /// <summary>0 lays the children out along x (a row), 1 along y (a column, top to bottom).</summary>
    protected abstract int Axis { get; }

    protected override (bool Width, bool Height) FittedAxes => (Axis == 0, Axis == 1);

    protected override Vector2 Arrange(RectTransform rect)
    {
        var inner = rect.Rect.Size - new Vector2(padding.Horizontal, padding.Vertical);
        var children = Transform.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
            if (LaidOut(children[i]) is not null) count++;
        if (count == 0) return new Vector2(padding.Horizontal, padding.Vertical);

        // Shares of the line when expanding, so a child's length never feeds back into the next frame's layout.
        var share = (Along(inner) - spacing * (count - 1)) / count;
        var length = spacing * (count - 1);
        var across = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            if (LaidOut(children[i]) is not { } child) continue;
            var size = SizeOf(child, inner, share);
            length += Along(size);
            across = MathF.Max(across, Across(size));
        }

        var fractions = AlignmentFractions();
        var cursor = MathF.Max(0f, Along(inner) - length) * Along(fractions);
        for (var i = 0; i < children.Count; i++)
        {
            if (LaidOut(children[i]) is not { } child) continue;
            var size = SizeOf(child, inner, share);
            var crossOffset = (Across(inner) - Across(size)) * Across(fractions);
            var offset = Axis == 0
                ? new Vector2(padding.Left + cursor, padding.Top + crossOffset)
                : new Vector2(padding.Left + crossOffset, padding.Top + cursor);
            Place(child, offset, size);
            cursor += Along(size) + spacing;
        }
        return Axis == 0
            ? new Vector2(length + padding.Horizontal, across + padding.Vertical)
            : new Vector2(across + padding.Horizontal, length + padding.Vertical);
    }

    private Vector2 SizeOf(RectTransform child, Vector2 inner, float share)
    {
        var own = child.Rect.Size;
        var along = expandChildren ? MathF.Max(0f, share) : controlChildLength ? Along(PreferredSize(child)) : Along(own);
        var across = stretchChildrenAcross ? Across(inner) : Across(own);
        return Axis == 0 ? new Vector2(along, across) : new Vector2(across, along);
    }

    private float Along(Vector2 v) => Axis == 0 ? v.X : v.Y;

    private float Across(Vector2 v) => Axis == 0 ? v.Y : v.X;
}
