using WardDays.Content.Look;
using WardDays.Game.UI;
using WardDays.Platform;

namespace WardDays.Content.UI;

/// <summary>
/// The short notice of a scene: a dark pill with one line of white text, just above the map's upgrade sheet, where the
/// player's eyes are after a press. It takes no presses, so the taps go on through to what lies under it.
/// </summary>
public static class ShortNoticePanel
{
    public const string Name = "Short Notice";

    /// <summary>Where the pill's middle stands above the foot of the screen, in canvas units.</summary>
    public const float Height = 930f;

    public static ShortNotice Build(Transform canvas)
    {
        var root = Ui.Stretch(canvas, Name);
        root.SceneObject.SetActive(false);
        var pill = Ui.Element(root.Transform, "Pill").Anchor(Anchors.Bottom).Pivot(Anchors.Centre).At(0f, Height).Size(820f, 120f)
            .Colour(Palette.Ink.WithAlpha(0.9f)).Round(60f).Image();
        pill.raycastTarget = false;
        var text = Ui.Element(pill.Transform, "Message").Fill(UiElement.TextInset).Font(48f, bold: true).Colour(Palette.Paper).SingleLine().Text("");
        var notice = root.SceneObject.AddComponent<ShortNotice>();
        notice.body = pill.SceneObject;
        notice.message = text;
        root.SceneObject.SetActive(true);
        return notice;
    }
}
