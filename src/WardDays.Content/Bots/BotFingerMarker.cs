using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.Bots;

/// <summary>
/// Shows where the bot's finger is, over everything, so someone watching the game play itself can follow it: a soft
/// ring while the finger hovers, a firmer, smaller disc while it presses. It never takes a press.
/// </summary>
public sealed class BotFingerMarker : Component
{
    public const float Size = 90f;
    public const float PressedScale = 0.8f;
    public const int SortOrder = 1000;

    public static readonly Color Hover = Palette.Ink.WithAlpha(0.28f);
    public static readonly Color Pressed = Palette.Ink.WithAlpha(0.6f);

    public Image? marker;

    private BotFinger? _finger;

    /// <summary>A marker for <paramref name="finger"/> on a canvas of its own under <paramref name="parent"/>.</summary>
    public static BotFingerMarker Build(Transform parent, BotFinger finger)
    {
        var canvasObject = new SceneObject("Bot finger", parent);
        canvasObject.AddComponent<Canvas>().sortOrder = SortOrder;
        var rect = new SceneObject("Marker", canvasObject.Transform).AddComponent<RectTransform>().Pin(Vector2.Zero, Vector2.Zero, new Vector2(Size, Size));
        var image = rect.SceneObject.AddComponent<Image>();
        image.cornerRadius = Size / 2f;
        image.color = Hover;
        image.raycastTarget = false;
        var follower = canvasObject.AddComponent<BotFingerMarker>();
        follower.marker = image;
        follower._finger = finger;
        return follower;
    }

    protected override void OnLateUpdate()
    {
        if (marker is null || _finger is null || marker.RectTransform.Canvas is not { } canvas) return;
        var down = _finger.IsDown;
        marker.RectTransform.anchoredPosition = canvas.ScreenToCanvas(_finger.Position);
        marker.color = down ? Pressed : Hover;
        var scale = down ? PressedScale : 1f;
        marker.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
