using System.Numerics;
using WardDays.Game.Treatment;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.UI;

namespace WardDays.Content.Bots;

/// <summary>
/// What the bot sees: where a point of the scene is on the screen through the main camera, which buttons are on
/// screen and can be pressed (a press at their middle would land on them), and the instruction text while it is up.
/// </summary>
public static class BotScreen
{
    /// <summary>The instruction text grows in from nothing; from half its size on it can be read.</summary>
    public const float ReadableScale = 0.5f;

    public static Vector2 Size
    {
        get
        {
            var host = GameHost.Current;
            return new Vector2(host.ScreenWidth, host.ScreenHeight);
        }
    }

    /// <summary>Where <paramref name="world"/> is on the screen, in pixels; false when it is behind the camera or off screen.</summary>
    public static bool TryScreenPoint(Vector3 world, out Vector2 point)
    {
        point = default;
        if (Camera.Main is not { } camera) return false;
        var screen = camera.WorldToScreenPoint(world);
        point = new Vector2(screen.X, screen.Y);
        var size = Size;
        return screen.Z > camera.nearClip && point.X >= 0f && point.Y >= 0f && point.X <= size.X && point.Y <= size.Y;
    }

    /// <summary>The instruction the game shows the player now, or null when none can be read.</summary>
    public static string? Instruction()
    {
        if (TutorialManager.instance is not { } tutorial || !tutorial.IsAlive()) return null;
        if (tutorial._TutorialText is not { } text || tutorial._textObject is not { } container || !container.ActiveInHierarchy) return null;
        if (container.Transform.LocalScale.Y < ReadableScale || text.Value.Length == 0) return null;
        return text.Value;
    }

    /// <summary>
    /// A button on screen named <paramref name="nameOrCaption"/> or showing it as its caption, that a press at
    /// <paramref name="point"/> (its middle) would land on and click.
    /// </summary>
    public static bool TryFindButton(string nameOrCaption, out Button button, out Vector2 point)
    {
        foreach (var candidate in SceneObject.FindObjectsOfType<Button>())
        {
            if (candidate.Name != nameOrCaption && Caption(candidate) != nameOrCaption) continue;
            if (!TryPressPoint(candidate, out point)) continue;
            button = candidate;
            return true;
        }
        button = null!;
        point = default;
        return false;
    }

    /// <summary>The middle of <paramref name="button"/> on screen, when it is shown, can be pressed and nothing covers it there.</summary>
    public static bool TryPressPoint(Button button, out Vector2 point)
    {
        point = default;
        if (!button.IsActiveAndEnabled || !button.interactable || !UiSystem.IsInteractable(button)) return false;
        if (button.GetComponent<RectTransform>() is not { } rect || rect.Canvas is not { } canvas) return false;
        var scale = rect.WorldScale;
        if (scale.X < 0.9f || scale.Y < 0.9f) return false;
        var box = rect.Rect;
        var pivot = rect.PivotPosition;
        point = canvas.CanvasToScreen(pivot + (box.Center - pivot) * scale);
        var hit = button.SceneObject.Host!.Ui.HitTest(point);
        return hit is not null && hit.GetComponentInParent<Button>() == button;
    }

    private static string? Caption(Button button)
    {
        foreach (var text in button.GetComponentsInChildren<Text>())
            if (text.Value.Length > 0) return text.Value;
        return null;
    }
}
