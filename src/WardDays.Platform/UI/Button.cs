namespace WardDays.Platform.UI;

/// <summary>
/// A press-and-release on its graphic clicks it. While held it shrinks a little and darkens, so the press is felt;
/// releasing off the button cancels. A button that is not interactable is greyed and ignores presses (the look is
/// <see cref="ButtonLook"/>'s, which the renderer applies to the button's whole tree).
/// </summary>
public sealed class Button : Component
{
    public const float PressedScale = 0.94f;

    public bool interactable = true;

    /// <summary>Raised when the button is clicked.</summary>
    public event Action? Clicked;

    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    public bool IsPressed { get; internal set; }

    public void AddListener(Action listener) => Clicked += listener;

    public void RemoveListener(Action listener) => Clicked -= listener;

    public void RemoveAllListeners() => Clicked = null;

    /// <summary>Clicks the button as a player would (nothing happens if it is not interactable or not active).</summary>
    public void Click()
    {
        if (!interactable || !IsActiveAndEnabled || !UiSystem.IsInteractable(this)) return;
        SceneObject.Host?.Ui.RaiseButtonClicked(this);
        Clicked?.Invoke();
    }
}
