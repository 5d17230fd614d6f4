using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Game.Treatments.Wounds;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.Treatments.CutWoundTreatment;

/// <summary>
/// The timing gauge's panel ("Gage" of "InGame"), over the lower middle of the screen while a grabbed body waits to
/// be pulled: a half dial, red at both ends, yellow, then green around straight up; the needle swings across it, and
/// a press anywhere on the screen stops it. A caption over the dial says what to do, since the instruction gives way
/// to the gauge. The panel starts hidden; the tweezers show it.
/// </summary>
public static class GagePanel
{
    public const string Caption = "Tap in the green!";

    public const float DialRadius = 330f;
    public const float DialBottom = 430f;
    public const float NeedleLength = 300f;
    public const float NeedleWidth = 20f;
    public const float HubSize = 66f;
    public const float CaptionSize = 64f;

    /// <summary>The dial's red reaches this far past the needle's travel, so the needle never leaves the colours.</summary>
    public const float DialOvershoot = 14f;

    public static readonly Color Card = Palette.Paper.WithAlpha(0.94f);
    public static readonly Color Red = Color.FromHex("#F0605D");
    public static readonly Color Amber = Color.FromHex("#FFCB4C");
    public static readonly Color Green = Color.FromHex("#3CC68A");

    public static GageView Build(Transform canvas)
    {
        var root = Ui.Element(canvas, "Gage panel").Fill().Rect().SceneObject;
        root.SetActive(false);
        var view = root.AddComponent<UIView>();
        view.category = UICategoryName.InGame;
        view.viewName = UIViewName.Gage;
        view.startHidden = true;
        // The whole screen is the tap area: a see-through image that takes the press, so the scene under it never does.
        var area = root.AddComponent<Image>();
        area.color = Color.Clear;
        var tap = root.AddComponent<Button>();

        var centre = new Vector2(0, DialBottom);
        var card = Ui.Element(root.Transform, "Dial card").Anchor(Anchors.Bottom).At(0, DialBottom - 60f).Size(DialRadius * 2f + 90f, DialRadius + 190f).Colour(Card).Round(60f).Image();
        card.raycastTarget = false;
        var limit = CutWoundTuning.GaugeLimit;
        Sector(root.Transform, "Red", centre, limit + DialOvershoot, Red);
        Sector(root.Transform, "Amber", centre, limit * CutWoundTuning.GaugeYellowShare, Amber);
        Sector(root.Transform, "Green", centre, limit * CutWoundTuning.GaugeGreenShare, Green);
        Disc(root.Transform, "Dial middle", centre, DialRadius, Card);

        var needle = Ui.Element(root.Transform, "Needle").Anchor(Anchors.Bottom).Pivot(new Vector2(0.5f, NeedleWidth / 2f / NeedleLength)).At(centre)
            .Size(NeedleWidth, NeedleLength).Colour(Palette.Ink).Round(NeedleWidth / 2f).Image();
        needle.raycastTarget = false;
        Disc(root.Transform, "Hub", centre, HubSize, Palette.Ink);
        var caption = Ui.Element(root.Transform, "Caption").Anchor(Anchors.Bottom).At(0, DialBottom + DialRadius + 20f).Size(DialRadius * 2f + 40f, 90f)
            .Font(CaptionSize, bold: true).SingleLine().Colour(Palette.Ink).Text(Caption);
        caption.raycastTarget = false;

        var gage = root.AddComponent<TapTimingMechanism>();
        gage.marker = needle.RectTransform;
        gage.optimumPosition = 0f;
        gage.minMovementThreshold = -limit;
        gage.maxMovementThreshold = limit;
        gage.gageMarkerSpeed = CutWoundTuning.GaugeSpeed;
        var panel = root.AddComponent<GageView>();
        panel.gage = gage;
        panel.tapArea = tap;
        root.SetActive(true);
        return panel;
    }

    /// <summary>A round disc of <paramref name="size"/> centred on <paramref name="centre"/> over the foot of the screen.</summary>
    private static void Disc(Transform root, string name, Vector2 centre, float size, Color color)
    {
        var disc = Ui.Element(root, name).Anchor(Anchors.Bottom).Pivot(Anchors.Centre).At(centre).Size(size, size).Colour(color).Round(size / 2f).Image();
        disc.raycastTarget = false;
    }

    /// <summary>A pie of the dial, <paramref name="halfAngle"/> degrees either side of straight up.</summary>
    private static void Sector(Transform root, string name, Vector2 centre, float halfAngle, Color color)
    {
        var sector = Ui.Element(root, name).Anchor(Anchors.Bottom).Pivot(Anchors.Centre).At(centre).Size(DialRadius * 2f, DialRadius * 2f).Colour(color).Image();
        sector.fill = ImageFill.Radial;
        sector.fillAmount = 2f * halfAngle / 360f;
        // The pie runs clockwise from straight up; turned back by half its angle it sits either side of straight up.
        sector.Transform.LocalEulerAngles = new Vector3(0, 0, halfAngle);
        sector.raycastTarget = false;
    }
}
