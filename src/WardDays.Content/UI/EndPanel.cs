using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.MapPanels;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// The end-of-level panel ("End Section" / "level Complete"): a dimmed screen with a card holding the patient's
/// portrait. A win adds a green banner with the title, the stars the visit earned, falling confetti and a smile; a
/// fail a soft coral banner, a frown and a little rain cloud. Under the portrait a line says how it went; the buttons
/// stack below it as each outcome shows them: the Finish pill with its coin and pay, then Retry, then Skip. The
/// card's foot says which patient of which day it was, and a small flag in its corner opens the Report pop-up. The
/// balance at the top of the screen catches the coins that fly from Finish. It starts hidden.
/// </summary>
public static class EndPanel
{
    public const string Name = "End Panel";

    public static readonly Vector2 CardSize = new(900f, 1220f);

    /// <summary>The card's middle below the screen's, and the buttons' middle below the card's.</summary>
    public const float CardCentreY = -40f;
    public const float ActionsCentreY = -330f;
    public static readonly Vector2 AvatarCentre = new(0f, 150f);
    public static readonly Color StarGold = Color.FromHex("#FFC93C");
    public static readonly Color FailBanner = Color.FromHex("#F29E8E");
    public static readonly Color Retry = Palette.Trim;
    public static readonly Color Skip = Color.FromHex("#A7B3C2");

    /// <summary>A star the visit did not earn: a pale outline of one.</summary>
    public static readonly Color UnlitStar = Color.FromHex("#E3DED3");

    /// <summary>Where the line about the visit stands, between the portrait and the buttons.</summary>
    public static readonly Vector2 ResultCentre = new(0f, -92f);

    private static readonly Color[] ConfettiColours =
    [
        Palette.Accent, Palette.Yellow, Palette.Positive, Palette.Trim, Palette.CrossRed, Palette.Glass, Color.FromHex("#B68CF0"),
    ];

    public static CompleteView Build(Transform canvas)
    {
        var root = Ui.Stretch(canvas, Name);
        // Wired before it comes alive, so it hides itself at once and its parts rest until an outcome fills it.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<UIView>();
        view.category = UICategoryName.EndSection;
        view.viewName = UIViewName.LevelComplete;
        view.startHidden = true;
        view.showDuration = 0.35f;
        var panel = root.SceneObject.AddComponent<CompleteView>();
        panel._view = view;

        var dim = Ui.Stretch(root.Transform, "Dim").SceneObject.AddComponent<Image>();
        dim.color = Palette.Ink.WithAlpha(0.62f);
        Ui.Panel(root.Transform, "Card shadow", new Vector2(0.5f, 0.5f), new Vector2(0f, CardCentreY - 18f), CardSize, Palette.Ink.WithAlpha(0.25f), 72f).raycastTarget = false;
        var card = Ui.Panel(root.Transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(0f, CardCentreY), CardSize, Palette.Paper, 72f).Transform;

        panel.winStatus = BuildWin(card, panel);
        panel.failStatus = BuildFail(card, panel);
        panel._avatarPlacement = PatientAvatarArt.Build(card, "Patient", AvatarCentre).SceneObject;
        // The outcome's face goes over the portrait, so its decoration is drawn after it.
        panel.winStatus.Transform.SetAsLastSibling();
        panel.failStatus.Transform.SetAsLastSibling();
        panel.resultText = Ui.Element(card, "Result").At(ResultCentre).Size(800f, 100f).Font(40f, bold: true).Colour(Palette.InkSoft).Text("");
        BuildActions(card, panel);
        BuildReportControl(card, panel);
        panel.visitText = Ui.Element(card, "Visit").Anchor(Anchors.BottomRight).At(-44f, 34f).Size(560f, 50f).Font(32f).Colour(Palette.InkSoft).Align(TextAlignment.Right).SingleLine().Text("");
        // The coins burst from where Finish stands on a win, over everything on the card and never greyed with the
        // pressed button.
        var coinSource = Ui.Element(root.Transform, "Coin Source").At(0f, CardCentreY + ActionsCentreY).Size(10f, 10f).Rect();
        panel.moneyInfo = MoneyCounterWidget.Build(root.Transform, Anchors.Top, new Vector2(0f, -70f), animated: true, coinSource);

        foreach (var part in new[] { panel._avatarPlacement, panel.winStatus, panel.failStatus, panel._finishButton!.SceneObject, panel._retryButton!.SceneObject, panel._skipButton!.SceneObject })
            part.SetActive(false);
        root.SceneObject.SetActive(true);
        return panel;
    }

    private static SceneObject BuildWin(Transform card, CompleteView panel)
    {
        var win = Ui.Stretch(card, "Win").SceneObject;
        var t = win.Transform;
        BuildConfetti(t);
        var left = UiShapes.Star(t, "Left star", new Vector2(-245f, 415f), 150f, StarGold);
        left.Transform.LocalEulerAngles = new Vector3(0, 0, 14f);
        var middle = UiShapes.Star(t, "Middle star", new Vector2(0f, 440f), 185f, StarGold);
        var right = UiShapes.Star(t, "Right star", new Vector2(245f, 415f), 150f, StarGold);
        right.Transform.LocalEulerAngles = new Vector3(0, 0, -14f);
        panel.stars = [left, middle, right];
        panel.litStarColour = StarGold;
        panel.unlitStarColour = UnlitStar;
        panel.viewWinTitleText = Banner(t, "Win banner", Palette.Positive);
        panel.bigSmile = PatientAvatarArt.Smile(t, AvatarCentre);
        panel.softSmile = PatientAvatarArt.SoftSmile(t, AvatarCentre);
        return win;
    }

    private static SceneObject BuildFail(Transform card, CompleteView panel)
    {
        var fail = Ui.Stretch(card, "Fail").SceneObject;
        var t = fail.Transform;
        var cloud = Ui.Rect(t, "Rain cloud", new Vector2(0.5f, 0.5f), new Vector2(250f, 380f), new Vector2(200f, 120f)).Transform;
        foreach (var (x, y, d) in new[] { (-50f, -10f, 90f), (0f, 16f, 120f), (55f, -8f, 96f) }) UiShapes.Disc(cloud, "Puff", new Vector2(x, y), d, Palette.WallShade);
        UiShapes.Piece(cloud, "Base", new Vector2(0f, -30f), new Vector2(190f, 56f), 0f, Palette.WallShade);
        foreach (var x in new[] { -40f, 10f, 55f }) UiShapes.Piece(cloud, "Drop", new Vector2(x, -92f - MathF.Abs(x) * 0.3f), new Vector2(16f, 38f), 12f, Palette.Glass);
        panel.viewFailTitleText = Banner(t, "Fail banner", FailBanner);
        PatientAvatarArt.Frown(t, AvatarCentre);
        return fail;
    }

    /// <summary>The ribbon that straddles the card's top edge and carries the outcome's title.</summary>
    private static Text Banner(Transform parent, string name, Color color)
    {
        var top = new Vector2(0.5f, 1f);
        var shadow = Ui.Panel(parent, name + " shadow", top, new Vector2(0f, -12f), new Vector2(780f, 160f), color * new Color(0.8f, 0.8f, 0.8f), 80f);
        shadow.raycastTarget = false;
        shadow.RectTransform.pivot = new Vector2(0.5f, 0.5f);
        var banner = Ui.Panel(parent, name, top, Vector2.Zero, new Vector2(780f, 160f), color, 80f);
        banner.raycastTarget = false;
        banner.RectTransform.pivot = new Vector2(0.5f, 0.5f);
        var title = Ui.Fill(banner.Transform, "Title", "", 70f, Palette.Paper, bold: true);
        title.shadow = true;
        return title;
    }

    /// <summary>The confetti, scattered either side of the portrait and kept falling by <see cref="ConfettiFall"/>.</summary>
    private static void BuildConfetti(Transform parent)
    {
        // A fixed scatter, so the card looks the same every time and in every picture.
        var random = new Random(6);
        var fall = parent.SceneObject.AddComponent<ConfettiFall>();
        fall.top = ConfettiTop;
        fall.bottom = ConfettiBottom;
        for (var i = 0; i < 28; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Either side of the portrait, inside the card.
            var x = side * (ConfettiInner + (float)random.NextDouble() * (ConfettiOuter - ConfettiInner));
            var y = ConfettiBottom + (float)random.NextDouble() * (ConfettiTop - ConfettiBottom);
            var size = i % 3 == 0 ? new Vector2(22f, 22f) : new Vector2(16f, 38f);
            var colour = ConfettiColours[i % ConfettiColours.Length];
            fall.pieces.Add(UiShapes.Piece(parent, "Confetti", new Vector2(x, y), size, (float)random.NextDouble() * 180f, colour).RectTransform);
        }
    }

    /// <summary>The band the confetti falls through, from under the banner to the height of the portrait's chin.</summary>
    private const float ConfettiTop = 650f;
    private const float ConfettiBottom = 60f;
    private const float ConfettiInner = 215f;
    private const float ConfettiOuter = 415f;

    /// <summary>
    /// The buttons, one above the other in the middle of the card's lower half: the column skips the hidden ones, so
    /// each outcome's buttons stay centred together.
    /// </summary>
    private static void BuildActions(Transform card, CompleteView panel)
    {
        var actions = Ui.Rect(card, "Actions", new Vector2(0.5f, 0.5f), new Vector2(0f, ActionsCentreY), new Vector2(780f, 430f));
        var column = actions.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 24f;
        column.childAlignment = TextAlignment.Center;

        var finish = Ui.Panel(actions.Transform, "Finish", Vector2.Zero, Vector2.Zero, new Vector2(620f, 136f), Palette.Positive, 68f);
        panel._finishButton = finish.SceneObject.AddComponent<Button>();
        var coin = UiShapes.Disc(finish.Transform, "Coin", new Vector2(-200f, 0f), 86f, Palette.Yellow);
        coin.outlineWidth = 8f;
        coin.outlineColor = Palette.Accent;
        Ui.Label(finish.Transform, "Coin mark", "$", 54f, Palette.Accent, new Vector2(0.5f, 0.5f), new Vector2(-200f, 2f), new Vector2(86f, 86f), bold: true);
        panel._finishButtonText = Ui.Label(finish.Transform, "Pay", "", 68f, Palette.Paper, new Vector2(0.5f, 0.5f), new Vector2(50f, 0f), new Vector2(420f, 120f), bold: true);
        panel._finishButtonText.shadow = true;

        panel._retryButton = Ui.Button(actions.Transform, "Retry", "Retry", Vector2.Zero, Vector2.Zero, new Vector2(520f, 116f), Retry);
        panel._skipButton = Ui.Button(actions.Transform, "Skip", "Skip", Vector2.Zero, Vector2.Zero, new Vector2(440f, 106f), Skip);
    }

    /// <summary>A small flag in the card's lower corner that opens the Report pop-up.</summary>
    private static void BuildReportControl(Transform card, CompleteView panel)
    {
        var report = Ui.Element(card, "Report").Anchor(Anchors.BottomLeft).At(26f, 26f).Size(176f, 54f).Colour(Palette.WallShade).Round(27f).Image();
        var button = report.SceneObject.AddComponent<Button>();
        button.Clicked += panel.OnClick_Report;
        UiShapes.Piece(report.Transform, "Flag", new Vector2(-64f, 0f), new Vector2(20f, 16f), 0f, Palette.CrossRed);
        Ui.Element(report.Transform, "Caption").At(16f, 0f).Size(124f, 50f).Font(30f, bold: true).Colour(Palette.InkSoft).Text("Report");
    }
}
