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
        var root = Ui.Stretch(canvas, "Gage panel").SceneObject;
        root.SetActive(false);
        var view = root.AddComponent<UIView>();
        view.category = UICategoryName.InGame;
        view.viewName = UIViewName.Gage;
        view.startHidden = true;
        // The whole screen is the tap area: a see-through image that takes the press, so the scene under it never does.
        var area = root.AddComponent<Image>();
        area.color = Color.Clear;
        var tap = root.AddComponent<Button>();

        var bottom = new Vector2(0.5f, 0f);
        var card = Ui.Panel(root.Transform, "Dial card", bottom, new Vector2(0, DialBottom - 60f), new Vector2(DialRadius * 2f + 90f, DialRadius + 190f), Card, cornerRadius: 60f);
        card.RectTransform.pivot = bottom;
        card.raycastTarget = false;
        var centre = new Vector2(0, DialBottom);
        var limit = CutWoundTuning.GaugeLimit;
        Sector(root.Transform, "Red", centre, limit + DialOvershoot, Red);
        Sector(root.Transform, "Amber", centre, limit * CutWoundTuning.GaugeYellowShare, Amber);
        Sector(root.Transform, "Green", centre, limit * CutWoundTuning.GaugeGreenShare, Green);
        var inner = Ui.Panel(root.Transform, "Dial middle", bottom, centre, new Vector2(DialRadius, DialRadius), Card, cornerRadius: DialRadius / 2f);
        inner.RectTransform.pivot = new Vector2(0.5f, 0.5f);
        inner.raycastTarget = false;

        var needle = Ui.Panel(root.Transform, "Needle", bottom, centre, new Vector2(NeedleWidth, NeedleLength), Palette.Ink, cornerRadius: NeedleWidth / 2f);
        needle.RectTransform.pivot = new Vector2(0.5f, NeedleWidth / 2f / NeedleLength);
        needle.raycastTarget = false;
        var hub = Ui.Panel(root.Transform, "Hub", bottom, centre, new Vector2(HubSize, HubSize), Palette.Ink, cornerRadius: HubSize / 2f);
        hub.RectTransform.pivot = new Vector2(0.5f, 0.5f);
        hub.raycastTarget = false;
        var caption = Ui.Label(root.Transform, "Caption", Caption, CaptionSize, Palette.Ink, bottom, new Vector2(0, DialBottom + DialRadius + 20f), new Vector2(DialRadius * 2f + 40f, 90f), bold: true);
        caption.RectTransform.pivot = bottom;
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

    /// <summary>A pie of the dial, <paramref name="halfAngle"/> degrees either side of straight up.</summary>
    private static void Sector(Transform root, string name, Vector2 centre, float halfAngle, Color color)
    {
        var size = new Vector2(DialRadius * 2f, DialRadius * 2f);
        var sector = Ui.Panel(root, name, new Vector2(0.5f, 0f), centre, size, color, cornerRadius: 0f);
        sector.RectTransform.pivot = new Vector2(0.5f, 0.5f);
        sector.fill = ImageFill.Radial;
        sector.fillAmount = 2f * halfAngle / 360f;
        // The pie runs clockwise from straight up; turned back by half its angle it sits either side of straight up.
        sector.Transform.LocalEulerAngles = new Vector3(0, 0, halfAngle);
        sector.raycastTarget = false;
    }
}
