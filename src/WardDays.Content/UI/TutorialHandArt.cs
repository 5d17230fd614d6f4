using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// The tutorial's cartoon hand, drawn with rounded UI shapes: a pointing index finger with its nail, two curled
/// fingers, the thumb, the palm and the doctor's coat cuff. The element's pivot is the fingertip, so placing or
/// pressing the element puts the tip exactly on the point being taught. Nothing in it takes presses: the player must
/// be able to touch what the hand points at.
/// </summary>
public static class TutorialHandArt
{
    public static readonly Color Skin = Color.FromHex("#FFD9B8");
    public static readonly Color SkinShade = Color.FromHex("#F4BC92");
    public static readonly Color Nail = Color.FromHex("#FFF1E4");
    public static readonly Color Outline = Palette.Ink;

    /// <summary>How far the hand leans, so the palm sits below and to the side of the fingertip.</summary>
    public const float Tilt = 18f;

    private const float Line = 6f;

    public static RectTransform Build(Transform parent, string name)
    {
        var hand = Ui.Rect(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var art = Ui.Rect(hand.Transform, "Art", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        art.Transform.LocalEulerAngles = new Vector3(0f, 0f, Tilt);
        var t = art.Transform;

        Shape(t, "Sleeve", Palette.Paper, new Vector2(26, -300), new Vector2(150, 86), 30f);
        Shape(t, "Cuff", Palette.Trim, new Vector2(26, -246), new Vector2(140, 44), 20f);
        Shape(t, "Thumb", SkinShade, new Vector2(-44, -150), new Vector2(46, 96), 23f).Transform.LocalEulerAngles = new Vector3(0, 0, -38f);
        Shape(t, "Palm", Skin, new Vector2(24, -160), new Vector2(136, 128), 46f);
        Shape(t, "Middle finger", Skin, new Vector2(36, -106), new Vector2(38, 70), 19f);
        Shape(t, "Ring finger", Skin, new Vector2(68, -112), new Vector2(36, 62), 18f);
        Shape(t, "Little finger", SkinShade, new Vector2(94, -124), new Vector2(30, 48), 15f);
        Shape(t, "Index finger", Skin, new Vector2(0, -64), new Vector2(48, 132), 24f);
        var nail = Shape(t, "Nail", Nail, new Vector2(0, -22), new Vector2(28, 30), 12f);
        nail.outlineWidth = 0f;
        return hand;
    }

    private static Image Shape(Transform parent, string name, Color color, Vector2 centre, Vector2 size, float radius)
    {
        var image = Ui.Panel(parent, name, new Vector2(0.5f, 0.5f), centre, size, color, radius);
        image.outlineWidth = Line;
        image.outlineColor = Outline;
        image.raycastTarget = false;
        return image;
    }
}
