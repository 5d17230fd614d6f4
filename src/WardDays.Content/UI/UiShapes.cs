using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// Decorations drawn with plain UI shapes, none of which takes presses: discs, half discs (mouths, hair, shoulders),
/// stars and confetti pieces. Positions are centres in the parent's rectangle, sizes in canvas units.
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
        // Unturned, the half pie is the right half, its flat side facing left; the canvas turns counter-clockwise.
        image.Transform.LocalEulerAngles = new Vector3(0f, 0f, flatSideAngle - 90f);
        return image;
    }

    /// <summary>A plump five-pointed star, tinted <paramref name="color"/> with a darker rim of the same colour.</summary>
    public static Image Star(Transform parent, string name, Vector2 centre, float size, Color color)
    {
        var star = Ui.Panel(parent, name, new Vector2(0.5f, 0.5f), centre, new Vector2(size), color, 0f);
        star.texture = StarTexture.Shared;
        star.raycastTarget = false;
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
