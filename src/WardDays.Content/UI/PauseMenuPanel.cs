using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.UI;
using WardDays.Platform;
using WardDays.Platform.Services;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// The pause menu's card over a dimmed screen — Resume, the music's and the sounds' volumes with a step down and up,
/// full screen and Quit — and the short notice that mute shows at the top. It lives above every scene, on a canvas
/// of its own drawn over all the others, kept across scene loads.
/// </summary>
public static class PauseMenuPanel
{
    public const string Name = "Pause Menu";

    /// <summary>Above every other canvas, the house advert's too, so the menu can always be reached.</summary>
    public const int SortOrder = HouseAdvert.SortOrder + 2000;

    public static readonly Vector2 CardSize = new(900f, 1300f);

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 WideButton = new(700f, 140f);
    private static readonly Vector2 StepButton = new(130f, 110f);
    private static readonly Vector2 BarSize = new(420f, 44f);

    public static PauseMenu Build()
    {
        var canvas = Ui.Canvas(Name, SortOrder);
        canvas.SceneObject.SetActive(false);
        var menu = canvas.SceneObject.AddComponent<PauseMenu>();

        var root = Ui.Stretch(canvas.Transform, "Menu");
        menu.panel = root.SceneObject;
        var dim = Ui.Stretch(root.Transform, "Dim").SceneObject.AddComponent<Image>();
        dim.color = Palette.Ink.WithAlpha(0.6f);
        Ui.Panel(root.Transform, "Card shadow", new Vector2(0.5f, 0.5f), new Vector2(0f, -18f), CardSize, Palette.Ink.WithAlpha(0.25f), 72f).raycastTarget = false;
        var card = Ui.Panel(root.Transform, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize, Palette.Paper, 72f);
        card.outlineWidth = 8f;
        card.outlineColor = Palette.WallShade;
        var t = card.Transform;

        Ui.Label(t, "Title", "Paused", 84f, Palette.Ink, Top, new Vector2(0f, -110f), new Vector2(760f, 110f), bold: true);
        menu.resumeButton = Ui.Button(t, "Resume", "Resume", Top, new Vector2(0f, -270f), WideButton, Palette.Positive);
        (menu.musicDownButton, menu.musicUpButton, menu.musicBar, menu.musicValue) = VolumeRow(t, "Music volume", -440f);
        (menu.soundDownButton, menu.soundUpButton, menu.soundBar, menu.soundValue) = VolumeRow(t, "Sound volume", -690f);
        menu.fullScreenButton = Ui.Button(t, "Full screen", "Full screen: off", Top, new Vector2(0f, -960f), WideButton, Palette.Door);
        menu.fullScreenCaption = menu.fullScreenButton.GetComponentInChildren<Text>(includeInactive: true);
        menu.quitButton = Ui.Button(t, "Quit", "Quit", Top, new Vector2(0f, -1140f), WideButton, Palette.Accent);
        Ui.Label(root.Transform, "Keys", "Esc  •  back to the game        M  •  sound on or off", 36f, Palette.Paper, new Vector2(0.5f, 0.5f), new Vector2(0f, -CardSize.Y / 2 - 80f), new Vector2(1000f, 60f));
        root.SceneObject.SetActive(false);

        (menu.notice, menu.noticeText) = Notice(canvas.Transform);
        canvas.SceneObject.SetActive(true);
        return menu;
    }

    /// <summary>A row for one volume: its name and value above a step down, the bar and a step up.</summary>
    private static (Button Down, Button Up, Image Bar, Text Value) VolumeRow(Transform card, string title, float y)
    {
        Ui.Label(card, title, title, 50f, Palette.Ink, Top, new Vector2(-60f, y), new Vector2(640f, 70f), bold: true, alignment: TextAlignment.Left);
        var value = Ui.Label(card, title + " value", "100 %", 50f, Palette.InkSoft, Top, new Vector2(290f, y), new Vector2(180f, 70f), alignment: TextAlignment.Right);
        var controls = y - 110f;
        var down = Step(card, title + " down", "–", new Vector2(-320f, controls));
        var up = Step(card, title + " up", "+", new Vector2(320f, controls));
        Ui.Panel(card, title + " track", Top, new Vector2(0f, controls), BarSize, Palette.WallShade, BarSize.Y / 2).raycastTarget = false;
        var bar = Ui.Panel(card, title + " bar", Top, new Vector2(0f, controls), BarSize, Palette.TrimDark, BarSize.Y / 2);
        bar.fill = ImageFill.Horizontal;
        bar.raycastTarget = false;
        return (down, up, bar, value);
    }

    /// <summary>A round step button with a large sign, easy to hit and to read.</summary>
    private static Button Step(Transform card, string name, string sign, Vector2 position)
    {
        var image = Ui.Panel(card, name, Top, position, StepButton, Palette.Trim, StepButton.Y / 2);
        var button = image.SceneObject.AddComponent<Button>();
        image.SceneObject.AddComponent<CanvasGroup>();
        Ui.Fill(image.Transform, "Caption", sign, 84f, Palette.Paper, bold: true);
        return button;
    }

    private static (CanvasGroup Group, Text Text) Notice(Transform canvas)
    {
        // Low over the middle of the screen: clear of the money and the patient's card at the top and of Play and the day's card below.
        var pill = Ui.Panel(canvas, "Sound notice", new Vector2(0.5f, 0f), new Vector2(0f, 520f), new Vector2(760f, 120f), Palette.Ink.WithAlpha(0.85f), 60f);
        pill.raycastTarget = false;
        var group = pill.SceneObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        var text = Ui.Fill(pill.Transform, "Text", PauseMenu.UnmutedNotice, 46f, Palette.Paper, bold: true);
        pill.SceneObject.SetActive(false);
        return (group, text);
    }
}
