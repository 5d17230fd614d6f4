/*
 * Builds the poster as a tree of UI objects under the canvas it is given, using only flat rounded
 * rectangles and text. Build lays a stretched backdrop, hangs the sky, hills, hospital, hearts and
 * labels on it, and returns the hospital's rectangle to the caller. Shape and Label pin each
 * object to a point of its parent, so offsets count from that parent's edge or centre. Nothing is
 * kept between calls, so a second Build adds a second poster.
 */
using System.Numerics;
using WardDays.Platform.UI;

namespace WardDays.Platform.Services;

/// <summary>
/// The picture of the house advert, made of UI shapes: a warm evening sky with its sun, green hills, the little
/// hospital with its red cross and lit windows, the game's name and a line of copy.
/// </summary>
internal static class HouseAdvertPoster
{
    public const string Title = "Ward Days";
    public const string Copy = "Every patient leaves smiling. Your ward is waiting!";

    private static readonly Color Sky = Color.FromHex("#FFC98B");
    private static readonly Color SkyHigh = Color.FromHex("#FFAE7A");
    private static readonly Color Sun = Color.FromHex("#FFE58A");
    private static readonly Color HillFar = Color.FromHex("#8CCB6B");
    private static readonly Color HillNear = Color.FromHex("#6FB457");
    /// <summary>
    /// Also colours the sign's disc and the title, so a change here reaches all three.
    /// </summary>
    private static readonly Color Wall = Color.FromHex("#FFFDF7");
    private static readonly Color Trim = Color.FromHex("#4FB3A9");
    private static readonly Color Window = Color.FromHex("#FFE9A8");
    private static readonly Color Door = Color.FromHex("#3E8FC4");
    private static readonly Color Cross = Color.FromHex("#E84C4F");
    private static readonly Color Ink = Color.FromHex("#243447");
    private static readonly Color Heart = Color.FromHex("#FF6F91");

    /// <summary>Builds the backdrop (which takes every press) and returns the hospital, the part that can be clicked.</summary>
    public static RectTransform Build(Transform canvas)
    {
        var backdrop = Fill(canvas, "Backdrop", Sky);
        var sky = backdrop.Transform;
        // Hangs from the top edge and reaches 900 units down; the 4000 width lets it overrun the
        // sides of narrower canvases.
        Shape(sky, "Upper sky", new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(4000, 900), SkyHigh, 0f, new Vector2(0.5f, 1f));
        // A corner radius of half the side turns the 260 square into a circle.
        Shape(sky, "Sun", new Vector2(0.5f, 1f), new Vector2(290, -860), new Vector2(260, 260), Sun, 130f);
        // A circle 2000 across, sunk 900 below the bottom edge, so its crest stands 1100 above
        // that edge. The near hill is sunk 1150 and crests at 850.
        Shape(sky, "Far hill", new Vector2(0.5f, 0f), new Vector2(-420, -900), new Vector2(2000, 2000), HillFar, 1000f, new Vector2(0.5f, 0f));
        Shape(sky, "Near hill", new Vector2(0.5f, 0f), new Vector2(520, -1150), new Vector2(2200, 2000), HillNear, 1000f, new Vector2(0.5f, 0f));

        var hospital = Hospital(sky);
        Hearts(sky);

        var title = Label(sky, "Title", Title, 176f, Wall, new Vector2(0, -300), new Vector2(1040, 230), bold: true);
        title.shadow = true;
        Label(sky, "Copy", Copy, 60f, Ink, new Vector2(0, -500), new Vector2(900, 170), bold: false);
        return hospital;
    }

    private static RectTransform Hospital(Transform sky)
    {
        // The returned rectangle is this 640 by 500 wall alone; the roof's overhang and the sign
        // lie outside it.
        var body = Shape(sky, "Hospital", new Vector2(0.5f, 0f), new Vector2(0, 400), new Vector2(640, 500), Wall, 40f, new Vector2(0.5f, 0f));
        var b = body.Transform;
        Shape(b, "Roof", new Vector2(0.5f, 1f), new Vector2(0, 30), new Vector2(700, 90), Trim, 45f, new Vector2(0.5f, 1f));
        for (var row = 0; row < 2; row++)
        for (var column = 0; column < 3; column++)
        {
            var x = (column - 1) * 190f;
            // Rows are centred 140 and 280 below the wall's top. The lower windows end at 330,
            // just where the 170-high door begins in the 500-high wall, so moving either makes
            // them overlap or part.
            var y = -140f - row * 140f;
            Shape(b, "Window", new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(120, 100), Window, 22f);
        }
        Shape(b, "Door", new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(150, 170), Door, 28f, new Vector2(0.5f, 0f));
        // The bars are children of this disc, so the cross moves with it.
        var sign = Shape(b, "Sign", new Vector2(0.5f, 1f), new Vector2(0, 150), new Vector2(190, 190), Wall, 95f).Transform;
        Shape(sign, "Cross bar", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 40), Cross, 10f);
        Shape(sign, "Cross post", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 120), Cross, 10f);
        return body.RectTransform;
    }

    private static void Hearts(Transform sky)
    {
        // Paired with sizes by index, so both arrays need the same length.
        var places = new[] { new Vector2(-400, 1010), new Vector2(-300, 1160), new Vector2(420, 760) };
        var sizes = new[] { 110f, 76f, 90f };
        for (var i = 0; i < places.Length; i++)
        {
            var heart = Label(sky, "Heart", "\u2665", sizes[i], Heart, Vector2.Zero, new Vector2(sizes[i] * 1.4f, sizes[i] * 1.4f), bold: true);
            // Label pins to the top edge; this second Pin measures from the bottom instead, as the
            // hospital does, and passes the size back unchanged.
            heart.RectTransform.Pin(new Vector2(0.5f, 0f), places[i], heart.RectTransform.sizeDelta);
        }
    }

    private static Image Fill(Transform parent, string name, Color color)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>().Stretch();
        // raycastTarget is left at its default here, whereas Shape switches it off, so presses
        // pass through the shapes to the backdrop.
        var image = o.AddComponent<Image>();
        image.color = color;
        return image;
    }

    private static Image Shape(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius, Vector2? pivot = null)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>().Pin(anchor, position, size, pivot ?? new Vector2(0.5f, 0.5f));
        var image = o.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        image.raycastTarget = false;
        return image;
    }

    private static Text Label(Transform parent, string name, string value, float fontSize, Color color, Vector2 position, Vector2 size, bool bold)
    {
        var o = new SceneObject(name, parent);
        // With the pivot at the top centre, position.Y gives the upper edge of the text box, not
        // its middle.
        o.AddComponent<RectTransform>().Pin(new Vector2(0.5f, 1f), position, size, new Vector2(0.5f, 1f));
        var text = o.AddComponent<Text>();
        text.text = value;
        text.fontSize = fontSize;
        text.color = color;
        text.bold = bold;
        return text;
    }
}
