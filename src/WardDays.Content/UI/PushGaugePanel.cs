using WardDays.Content.Look;
using WardDays.Game.Treatment;
using WardDays.Platform;

namespace WardDays.Content.UI;

/// <summary>
/// The push gauge of a level scene: a slim card on the right edge, clear of the syringe in the middle, with the name of
/// the push on top, a track whose fill runs down as the push does, and the pace under it. It takes no presses, so a
/// drag that starts over it still pushes.
/// </summary>
public static class PushGaugePanel
{
    public const string Name = "Push Gauge";

    public const float TrackHeight = 460f;
    private const float TrackWidth = 56f;
    private const float CardWidth = 210f;
    private const float CardHeight = 700f;

    public static readonly Color Good = Palette.Positive;
    public static readonly Color Steady = Color.FromHex("#F2B33D");
    public static readonly Color Fast = Palette.CrossRed;

    public static PushGauge Build(Transform canvas)
    {
        var root = Ui.Stretch(canvas, Name);
        // Wired before it comes alive, so the gauge starts hidden with its parts in place.
        root.SceneObject.SetActive(false);
        var body = Ui.Element(root.Transform, "Gauge").Anchor(Anchors.Right).Pivot(Anchors.Right).At(-24f, -40f).Size(CardWidth, CardHeight)
            .Colour(Palette.Paper.WithAlpha(0.9f)).Round(48f).Image();
        body.raycastTarget = false;
        body.outlineWidth = 5f;
        body.outlineColor = Palette.Trim;
        var caption = Ui.Element(body.Transform, "Push").Anchor(Anchors.Top).At(0f, -24f).Size(CardWidth - 16f, 60f).Font(40f, bold: true).Colour(Palette.Ink).SingleLine().Text("");
        var track = Ui.Element(body.Transform, "Track").Anchor(Anchors.Top).At(0f, -100f).Size(TrackWidth, TrackHeight).Colour(Palette.WallShade).Round(TrackWidth / 2f).Image();
        track.raycastTarget = false;
        var fill = Ui.Element(track.Transform, "Fill").Anchor(Anchors.Top).At(0f, 0f).Size(TrackWidth, 0f).Colour(Good).Round(TrackWidth / 2f).Image();
        fill.raycastTarget = false;
        var pace = Ui.Element(body.Transform, "Pace").Anchor(Anchors.Bottom).At(0f, 28f).Size(CardWidth - 12f, 100f).Font(34f, bold: true).Colour(Good).Text("");

        var gauge = root.SceneObject.AddComponent<PushGauge>();
        gauge.body = body.SceneObject;
        gauge.caption = caption;
        gauge.fill = fill.RectTransform;
        gauge.fillImage = fill;
        gauge.paceText = pace;
        gauge.trackHeight = TrackHeight;
        gauge.goodColour = Good;
        gauge.steadyColour = Steady;
        gauge.fastColour = Fast;
        root.SceneObject.SetActive(true);
        return gauge;
    }
}
