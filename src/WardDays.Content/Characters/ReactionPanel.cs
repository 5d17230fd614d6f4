using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.UI;

namespace WardDays.Content.Characters;

/// <summary>
/// The in-game reaction panel ("AvatarReaction" of "InGame"): in the top-left corner a round framed live portrait of the
/// patient's copy, a speech bubble beside it that grows out of the portrait with the patient's line, and at the bottom
/// of the screen the inject button, hidden until an injection asks for it. The panel starts hidden; the level shows it.
/// </summary>
public static class ReactionPanel
{
    public const float FrameSize = 330f;
    public const float FrameWidth = 14f;
    public const float Margin = 36f;
    public static readonly Vector2 BubbleSize = new(600f, 240f);
    public static readonly Vector2 InjectButtonSize = new(560f, 156f);
    public const string InjectCaption = "Inject";
    public const float LineFontSize = 42f;
    public const float LinePadding = 34f;

    private static readonly Color FrameColor = Palette.Paper;
    private static readonly Color FrameRing = Color.FromHex("#4FB3A9");

    public static CharacterReactionView Build(Transform canvas, RenderTexture portrait)
    {
        var root = Ui.Stretch(canvas, "Reaction panel").SceneObject;
        // Wired before it comes alive, so it hides itself at once and listens only once the level shows it.
        root.SetActive(false);
        var view = root.AddComponent<UIView>();
        view.category = UICategoryName.InGame;
        view.viewName = UIViewName.AvatarReaction;
        view.startHidden = true;
        var panel = root.AddComponent<CharacterReactionView>();

        Portrait(root.Transform, portrait);
        var bubble = Bubble(root.Transform, out var line);
        panel.dialogBox = bubble;
        panel._characterDialog = line;
        panel.injectButton = Ui.Button(root.Transform, "Inject button", InjectCaption, new Vector2(0.5f, 0f), new Vector2(0, 250f), InjectButtonSize, Palette.Positive);
        panel.injectButton.SceneObject.SetActive(false);
        root.SetActive(true);
        return panel;
    }

    /// <summary>
    /// A ring round a disc of the backdrop colour with the picture in it. The picture is the square inside the disc, and
    /// the camera clears to the same backdrop, so the portrait reads as round.
    /// </summary>
    private static void Portrait(Transform root, RenderTexture portrait)
    {
        var outer = Ui.Panel(root, "Portrait frame", new Vector2(0f, 1f), new Vector2(Margin, -Margin), new Vector2(FrameSize, FrameSize), FrameColor, cornerRadius: FrameSize / 2f);
        outer.outlineWidth = 6f;
        outer.outlineColor = FrameRing;
        // The portrait only shows the patient: a press on it reaches what lies behind it, such as a syringe that came
        // to rest under the corner after a wound was treated.
        outer.raycastTarget = false;
        var inner = FrameSize - 2f * FrameWidth;
        var disc = Ui.Panel(outer.Transform, "Backdrop", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(inner, inner), ReactionCorner.Backdrop, cornerRadius: inner / 2f);
        disc.raycastTarget = false;
        var side = inner / MathF.Sqrt(2f);
        var picture = Ui.Rect(disc.Transform, "Live portrait", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(side, side)).SceneObject.AddComponent<RawImage>();
        picture.texture = portrait;
        picture.raycastTarget = false;
    }

    /// <summary>A white rounded bubble to the right of the portrait with a little tail pointing at it; it grows from its tail.</summary>
    private static SceneObject Bubble(Transform root, out Text line)
    {
        var anchorX = Margin + FrameSize + 18f;
        var anchorY = -Margin - FrameSize / 2f;
        var bubble = Ui.Rect(root, "Speech bubble", new Vector2(0f, 1f), new Vector2(anchorX, anchorY), BubbleSize, pivot: new Vector2(0f, 0.5f));
        var tail = Ui.Panel(bubble.Transform, "Tail", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(46f, 46f), Palette.Paper, cornerRadius: 6f);
        tail.RectTransform.pivot = new Vector2(0.5f, 0.5f);
        tail.Transform.LocalEulerAngles = new Vector3(0, 0, 45f);
        tail.raycastTarget = false;
        var body = Ui.Panel(bubble.Transform, "Body", new Vector2(0.5f, 0.5f), Vector2.Zero, BubbleSize, Palette.Paper, cornerRadius: 56f);
        body.outlineWidth = 4f;
        body.outlineColor = Color.FromHex("#D8E4EA");
        body.raycastTarget = false;
        line = Ui.Fill(body.Transform, "Line", "", LineFontSize, Palette.Ink, bold: true);
        line.RectTransform.Stretch(LinePadding, 18f, LinePadding, 18f);
        return bubble.SceneObject;
    }
}
