using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// The tutorial's cartoon hand, drawn with rounded UI shapes: a pointing index finger with its nail, three curled
/// fingers, the thumb folded over them, the palm and the doctor's coat cuff. The element's pivot is the fingertip, so placing or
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

    /// <summary>How much larger than its drawing the hand is shown, so it reads clearly on a phone-sized window.</summary>
    public const float Scale = 1.35f;

    private const float Line = 6f;

    public static RectTransform Build(Transform parent, string name)
    {
        var hand = Ui.Rect(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var art = Ui.Rect(hand.Transform, "Art", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        art.Transform.LocalEulerAngles = new Vector3(0f, 0f, Tilt);
        art.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var t = art.Transform;

        Shape(t, "Sleeve", Palette.Paper, new Vector2(34, -322), new Vector2(166, 84), 32f);
        Shape(t, "Cuff", Palette.Trim, new Vector2(34, -270), new Vector2(154, 46), 22f);
        // The index finger is drawn first, so it rises out from behind the palm.
        Shape(t, "Index finger", Skin, new Vector2(-8, -75), new Vector2(50, 150), 25f);
        Shape(t, "Palm", Skin, new Vector2(34, -172), new Vector2(150, 140), 48f);
        Shape(t, "Middle finger", Skin, new Vector2(56, -126), new Vector2(96, 38), 19f);
        Shape(t, "Ring finger", Skin, new Vector2(60, -160), new Vector2(92, 36), 18f);
        Shape(t, "Little finger", SkinShade, new Vector2(56, -193), new Vector2(80, 32), 16f);
        Shape(t, "Thumb", SkinShade, new Vector2(-14, -196), new Vector2(46, 104), 23f).Transform.LocalEulerAngles = new Vector3(0, 0, 58f);
        var nail = Shape(t, "Nail", Nail, new Vector2(-8, -26), new Vector2(30, 34), 13f);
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
