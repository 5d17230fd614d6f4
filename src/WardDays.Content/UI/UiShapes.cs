using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// Decorations drawn with plain UI shapes, none of which takes presses: discs, half discs (mouths, hair, shoulders),
/// eight-pointed stars and confetti pieces. Positions are centres in the parent's rectangle, sizes in canvas units.
/// </summary>
public static class UiShapes
{
    public static Image Disc(Transform parent, string name, Vector2 centre, float diameter, Color color)
    {
        var image = Ui.Panel(parent, name, new Vector2(0.5f, 0.5f), centre, new Vector2(diameter), color, diameter / 2f);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>Half a disc whose flat side faces <paramref name="flatSideAngle"/> degrees (0: flat side up, so it bulges down).</summary>
    public static Image HalfDisc(Transform parent, string name, Vector2 centre, float diameter, Color color, float flatSideAngle = 0f)
    {
        var image = Disc(parent, name, centre, diameter, color);
        image.fill = ImageFill.Radial;
        image.fillAmount = 0.5f;
        // The pie starts at twelve o'clock and runs clockwise, so unturned it is the right half (flat side left).
        image.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f + flatSideAngle);
        return image;
    }

    /// <summary>Two squares, one turned by 45°, make a cheerful eight-pointed star.</summary>
    public static RectTransform Star(Transform parent, string name, Vector2 centre, float size, Color color, Color rim)
    {
        var star = Ui.Rect(parent, name, new Vector2(0.5f, 0.5f), centre, new Vector2(size));
        foreach (var angle in new[] { 0f, 45f })
        {
            var point = Ui.Panel(star.Transform, "Point", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.72f), color, size * 0.1f);
            point.outlineWidth = size * 0.05f;
            point.outlineColor = rim;
            point.raycastTarget = false;
            point.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        }
        // A centre disc covers where the two outlines cross.
        Disc(star.Transform, "Heart", Vector2.Zero, size * 0.58f, color);
        return star;
    }

    public static Image Piece(Transform parent, string name, Vector2 centre, Vector2 size, float angle, Color color)
    {
        var image = Ui.Panel(parent, name, new Vector2(0.5f, 0.5f), centre, size, color, MathF.Min(size.X, size.Y) / 3f);
        image.raycastTarget = false;
        image.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        return image;
    }
}
