namespace WardDays.Platform.UI;

/// <summary>Fades a UI subtree and can make it ignore presses (used while panels animate in and out).</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;

    public float Alpha
    {
        get => alpha;
        set => alpha = GameMath.Clamp01(value);
    }
}
