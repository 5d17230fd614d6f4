/*
 * Checks where row, column and grid groups put their children and how large they make them. Group
 * and Children build the objects under one shared canvas; the tests then call UiLayout.Rebuild for
 * an immediate layout, or step the host to let the group update by itself. Results are read from
 * Rect and compared with the group's own edges, so they do not depend on where the group lies on
 * the canvas.
 */
using System.Numerics;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Platform.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the canvas is created.
    /// </summary>
    private readonly TestHost _test = new(width: 1080, height: 1920);
    private readonly Canvas _canvas = new SceneObject("Canvas").AddComponent<Canvas>();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The children and gaps take 3 * 100 + 2 * 20 = 340 of the 480 inside the padding. The 140
    /// left over is put after them, split 70 and 70, or put before them, so the first child starts
    /// at 10, 80 or 150.
    /// </summary>
    [Theory]
    // alignment, expected left edges of the three 100-wide children in a 500-wide row with padding 10 and spacing 20
    [InlineData(TextAlignment.TopLeft, 10f, 130f, 250f)]
    [InlineData(TextAlignment.Center, 80f, 200f, 320f)]
    [InlineData(TextAlignment.BottomRight, 150f, 270f, 390f)]
    public void A_row_places_its_children_after_the_padding_with_spacing_and_alignment(TextAlignment alignment, float first, float second, float third)
    {
        var group = Group<HorizontalLayoutGroup>(new Vector2(500, 200));
        group.padding = Padding.All(10);
        group.spacing = 20;
        group.childAlignment = alignment;
        var children = Children(group, 3, new Vector2(100, 50));

        UiLayout.Rebuild(group.SceneObject);

        var origin = group.RectTransform.Rect.Min;
        Assert.Equal([first, second, third], children.Select(c => c.Rect.X - origin.X));
        var top = group.RectTransform.Rect.Max.Y;
        // Across the row the height is 200 and a child 50: 10 below the top, (200 - 50) / 2 = 75
        // when centred, or 200 - 10 - 50 = 140 at the bottom.
        var expectedTop = alignment switch { TextAlignment.TopLeft => top - 10, TextAlignment.Center => top - 75, _ => top - 140 };
        Assert.All(children, c => Assert.Equal(expectedTop, c.Rect.Max.Y, 3));
    }

    [Fact]
    public void A_column_sized_to_its_texts_fits_itself_around_them_and_follows_a_changed_text()
    {
        var group = Group<VerticalLayoutGroup>(new Vector2(10, 10));
        // The group sets the children's height from their text, replacing the 10 given below, and
        // then takes its own height from the sum.
        group.controlChildLength = true;
        group.stretchChildrenAcross = false;
        group.fitToContent = true;
        group.spacing = 10;
        // The query runs lazily. ToArray makes the two lines exist before the rebuild and makes
        // sure they are created only once.
        var texts = new[] { "$1", "$1,000" }.Select((value, i) =>
        {
            var o = new SceneObject($"Line {i}", group.Transform);
            o.AddComponent<RectTransform>().sizeDelta = new Vector2(300, 10);
            var text = o.AddComponent<Text>();
            text.text = value;
            text.fontSize = 50;
            return text;
        }).ToArray();

        UiLayout.Rebuild(group.SceneObject);
        var lineHeight = _test.Host.Ui.TextMetrics.LineHeight(50);
        Assert.Equal(2 * lineHeight + 10, group.RectTransform.Rect.Height, 3);
        var second = texts[1].GetComponent<RectTransform>()!;
        Assert.Equal(group.RectTransform.Rect.Max.Y - lineHeight - 10, second.Rect.Max.Y, 3);

        // The group keeps up by itself from frame to frame.
        texts[0].text = "$1\nand more";
        // The first text now has two lines, so with the other one there are three line heights and
        // still one gap.
        _test.Step(2);
        Assert.Equal(3 * lineHeight + 10, group.RectTransform.Rect.Height, 3);
    }

    [Fact]
    public void Expanded_children_share_the_row_and_keep_their_share_frame_after_frame()
    {
        var group = Group<HorizontalLayoutGroup>(new Vector2(620, 100));
        group.expandChildren = true;
        group.stretchChildrenAcross = true;
        group.spacing = 20;
        var children = Children(group, 3, new Vector2(10, 10));
        // Several frames, because a share worked out from the previous frame's result would drift.
        // The right share is (620 - 2 * 20) / 3 = 193.333.
        _test.Step(5);
        Assert.All(children, c => Assert.Equal(new Vector2(193.333f, 100), c.Rect.Size, new Vector2Comparer(0.01f)));
    }

    /// <summary>
    /// With 0 columns the count comes from the width: 3 * 100 + 2 * 20 fills the 340 exactly, so
    /// five children need two rows. Two fixed columns need three rows.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2)]
    [InlineData(2, 2, 3)]
    public void A_grid_fills_rows_from_the_top_left(int columns, int expectedColumns, int expectedRows)
    {
        var group = Group<GridLayoutGroup>(new Vector2(340, 1000));
        group.cellSize = new Vector2(100, 80);
        group.spacing = new Vector2(20, 10);
        group.columns = columns;
        var children = Children(group, 5, new Vector2(1, 1));

        UiLayout.Rebuild(group.SceneObject);

        var origin = new Vector2(group.RectTransform.Rect.Min.X, group.RectTransform.Rect.Max.Y);
        // Turns positions into column and row numbers by dividing by cell plus gap, 100 + 20 and
        // 80 + 10. Y grows upwards, so rows are counted down from the top edge.
        var cells = children.Select(c => ((int)MathF.Round((c.Rect.X - origin.X) / 120), (int)MathF.Round((origin.Y - c.Rect.Max.Y) / 90))).ToList();
        Assert.Equal(expectedColumns, cells.Max(c => c.Item1) + 1);
        Assert.Equal(expectedRows, cells.Max(c => c.Item2) + 1);
        // The second child is beside the first, not under it.
        Assert.Equal((1, 0), cells[1]);
        Assert.All(children, c => Assert.Equal(new Vector2(100, 80), c.Rect.Size));
    }

    [Fact]
    public void Inactive_and_ignored_children_take_no_place()
    {
        var group = Group<HorizontalLayoutGroup>(new Vector2(500, 100));
        var children = Children(group, 3, new Vector2(100, 50));
        children[0].SceneObject.SetActive(false);
        children[1].SceneObject.AddComponent<LayoutElement>().ignoreLayout = true;
        children[1].anchoredPosition = new Vector2(-33, 0);

        UiLayout.Rebuild(group.SceneObject);

        // The third child sits at the group's left edge. Each of the other two would have pushed
        // it 100 to the right had it been counted.
        Assert.Equal(group.RectTransform.Rect.X, children[2].Rect.X, 3);
        Assert.Equal(new Vector2(-33, 0), children[1].anchoredPosition);
    }

    private T Group<T>(Vector2 size) where T : LayoutGroup, new()
    {
        var o = new SceneObject(typeof(T).Name, _canvas.Transform);
        o.AddComponent<RectTransform>().Pin(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return o.AddComponent<T>();
    }

    private static List<RectTransform> Children(LayoutGroup group, int count, Vector2 size) =>
        Enumerable.Range(0, count).Select(i =>
        {
            var rect = new SceneObject($"Child {i}", group.Transform).AddComponent<RectTransform>();
            rect.sizeDelta = size;
            // An off-centre pivot makes a layout that ignores pivots put the edges in the wrong
            // place.
            rect.pivot = new Vector2(0.3f, 0.8f);
            return rect;
        }).ToList();

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash code, and only a
        /// constant can promise that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
