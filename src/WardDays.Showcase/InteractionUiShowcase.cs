/*
 * Build sets a small ward scene behind a canvas, then fills the canvas with a panel, a pop-up and
 * an upgrade view. One click counter is made first and handed on: the tap target reports scene
 * taps to it, the panel and pop-up buttons report clicks, and the panel gives it the status label.
 * The buttons hold no reference to what they open: the pop-up is found by name, and the upgrade
 * view answers UI messages.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;
using WardDays.Platform.Scenes;
using WardDays.Platform.UI;

namespace WardDays.Showcase;

/// <summary>
/// A panel laid out by layout groups (title, wrapped text, a row of coins with the money, three buttons and a status
/// line) over a ward with a box that counts the taps that reach it. "Collect" opens a pop-up, "Upgrade" sends the UI
/// message that opens the upgrade view; presses on the panel never reach the box behind it.
/// </summary>
public static class InteractionUiShowcase
{
    public const string Name = "Showcase/InteractionUi";
    /// <summary>
    /// Sent by the Upgrade button and listed in the view's showOnMessages; both use this constant,
    /// so the two ends can't drift apart.
    /// </summary>
    public const string UpgradeMessage = "onUpgradeView";
    /// <summary>
    /// The upgrade view's Close button sends this and the same view lists it in hideOnMessages.
    /// </summary>
    public const string CloseUpgradeMessage = "OnRoomUnlock";
    public const string CollectPopup = "Collect";

    public static void Build(Scene scene)
    {
        WardStage.Light(scene);
        WardStage.Floor(Palette.Roof, new Vector3(8f, 0.1f, 8f));
        WardStage.Camera(new Vector3(0, 2.2f, -5f), new Vector3(0, 0.9f, 0), 40f, Palette.Sky);
        // Made before the box and the canvas because the handlers wired below capture it.
        var counter = new SceneObject("Click counter").AddComponent<InteractionClickCounter>();
        BuildTapTarget(counter);

        var canvas = Ui.Canvas("Interaction UI");
        BuildPanel(canvas.Transform, counter);
        BuildCollectPopup(canvas.Transform, counter);
        BuildUpgradeView(canvas.Transform);
    }

    private static void BuildTapTarget(InteractionClickCounter counter)
    {
        var box = Shapes.Rounded(new SceneObject("Ward").Transform, "Tap target", Palette.CrossRed, new Vector3(0, 0.45f, 0.4f), new Vector3(0.9f, 0.9f, 0.9f), 0.12f, isStatic: false);
        // The collider repeats the 0.9 edge of the drawn box, so change both sizes together or
        // taps will miss the visible shape.
        box.SceneObject.AddComponent<BoxCollider>().size = new Vector3(0.9f);
        var selectable = box.SceneObject.AddComponent<Selectable>();
        var tap = box.SceneObject.AddComponent<FingerTap>();
        tap.requiredSelectable = selectable;
        // Goes to SceneTap while the UI buttons go to Click, which keeps presses that reach the
        // ward apart from presses on the UI.
        tap.Tapped += _ => counter.SceneTap();
    }

    private static void BuildPanel(Transform canvas, InteractionClickCounter counter)
    {
        var panel = Ui.Panel(canvas, "Panel", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(880, 1040), Palette.Paper.WithAlpha(0.96f), cornerRadius: 56f);
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Padding of 60 on both sides leaves 880 - 120 = 760, the width the column's children are
        // created with.
        column.padding = new Padding(60, 60, 60, 60);
        column.spacing = 34;
        column.childAlignment = TextAlignment.Top;
        column.stretchChildrenAcross = true;

        // The children of the column pass zero for anchor and position because the layout group
        // places them; the order of creation gives the order down the panel.
        Ui.Label(panel.Transform, "Title", "Treatment room", 76f, Palette.Ink, Vector2.Zero, Vector2.Zero, new Vector2(760, 96), bold: true);
        var body = Ui.Label(panel.Transform, "Body", "Press a button. Presses on this panel never reach the ward behind it; the red box counts the ones that do.", 42f, Palette.InkSoft, Vector2.Zero, Vector2.Zero, new Vector2(760, 160));
        body.alignment = TextAlignment.Left;

        var row = Ui.Rect(panel.Transform, "Money row", Vector2.Zero, Vector2.Zero, new Vector2(760, 90));
        var money = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        money.spacing = 16;
        money.childAlignment = TextAlignment.Center;
        // The row has to set its children's lengths, since the money label below is created only
        // 10 wide.
        money.controlChildLength = true;
        for (var i = 0; i < 3; i++)
        {
            // A corner radius of 37 is half of 74, which turns the square into a round coin.
            var coin = Ui.Panel(row.Transform, $"Coin {i}", Vector2.Zero, Vector2.Zero, new Vector2(74, 74), Palette.Yellow, cornerRadius: 37f);
            coin.outlineWidth = 6f;
            coin.outlineColor = Palette.Accent;
        }
        Ui.Label(row.Transform, "Money", "$1,250", 64f, Palette.Ink, Vector2.Zero, Vector2.Zero, new Vector2(10, 90), bold: true).wrap = false;

        // The lambda runs on the press, not here, so the pop-up may be built after this panel.
        Button(panel.Transform, "Collect", Palette.Positive, counter, () => UIPopup.ShowPopup(CollectPopup));
        Button(panel.Transform, "Upgrade", Palette.Trim, counter, () => UiMessages.Send(UpgradeMessage));
        // With no action, this button only adds to the click count.
        Button(panel.Transform, "Play", Palette.Accent, counter, null);

        var status = Ui.Label(panel.Transform, "Status", "", 40f, Palette.Ink, Vector2.Zero, Vector2.Zero, new Vector2(760, 60));
        counter.status = status;
    }

    /// <summary>
    /// The caption serves as both object name and visible text. Each button counts its click; the
    /// action is a second listener, added only when there is one.
    /// </summary>
    private static void Button(Transform parent, string caption, Color color, InteractionClickCounter counter, Action? action)
    {
        var button = Ui.Button(parent, caption, caption, Vector2.Zero, Vector2.Zero, new Vector2(760, 120), color);
        button.AddListener(counter.Click);
        if (action is not null) button.AddListener(action);
    }

    private static void BuildCollectPopup(Transform canvas, InteractionClickCounter counter)
    {
        var root = Ui.Stretch(canvas, "Collect pop-up");
        root.SceneObject.AddComponent<Image>().color = Palette.Ink.WithAlpha(0.55f);
        var popup = root.SceneObject.AddComponent<UIPopup>();
        // Must equal the name that the Collect button passes to ShowPopup.
        popup.popupName = CollectPopup;
        var card = Ui.Panel(root.Transform, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 520), Palette.Paper, cornerRadius: 56f);
        Ui.Label(card.Transform, "Amount", "+$250 collected", 70f, Palette.Ink, new Vector2(0.5f, 1f), new Vector2(0, -130), new Vector2(700, 120), bold: true);
        var close = Ui.Button(card.Transform, "Close", "Thanks!", new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(520, 120), Palette.Positive);
        close.AddListener(counter.Click);
        // Hides this very pop-up through the captured reference, after the listener above has been
        // added to count the press.
        close.AddListener(() => popup.Hide());
    }

    /// <summary>
    /// Takes no counter, so presses on this view's Close button are not counted.
    /// </summary>
    private static void BuildUpgradeView(Transform canvas)
    {
        var panel = Ui.Panel(canvas, "Upgrade view", new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(880, 420), Palette.Trim, cornerRadius: 56f);
        var view = panel.SceneObject.AddComponent<UIView>();
        view.category = "General";
        view.viewName = "Upgrade";
        view.startHidden = true;
        view.showOnMessages = [UpgradeMessage];
        view.hideOnMessages = [CloseUpgradeMessage];
        Ui.Label(panel.Transform, "Title", "Upgrades", 68f, Palette.Paper, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(800, 100), bold: true);
        // Closing goes through the message instead of a call on the view, so another sender of the
        // same message closes it too.
        Ui.Button(panel.Transform, "Close", "Close", new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(420, 110), Palette.Paper, Palette.TrimDark)
            .AddListener(() => UiMessages.Send(CloseUpgradeMessage));
    }
}
