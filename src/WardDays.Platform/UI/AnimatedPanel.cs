using System.Numerics;

namespace WardDays.Platform.UI;

/// <summary>
/// A panel that comes in and goes out with a short grow-and-fade (or at once). A hidden panel's scene object is
/// switched off, so nothing under it draws, takes presses or runs; showing switches it on again, which is when the
/// panel's other components get their <c>OnEnable</c>. While it leaves, its buttons no longer click. The animation runs
/// on unscaled time, so panels still move while the game is paused.
/// </summary>
public abstract class AnimatedPanel : Component
{
    /// <summary>Scale of the panel at the start of its show animation and the end of its hide animation.</summary>
    public const float HiddenScale = 0.86f;

    public float showDuration = 0.25f;
    public float hideDuration = 0.2f;

    /// <summary>The panel hides itself at once when it is first created.</summary>
    public bool startHidden;

    private float _shown = 1f;
    private float _from;
    private float _elapsed;
    private float _duration;
    private CanvasGroup? _group;

    public PanelVisibility Visibility { get; private set; } = PanelVisibility.Visible;

    /// <summary>Visible or on its way in.</summary>
    public bool IsVisible => Visibility is PanelVisibility.Visible or PanelVisibility.Showing;

    /// <summary>Progress of the show or hide animation that runs (or ran last), 0 at its start and 1 at its end.</summary>
    public float Progress { get; private set; } = 1f;

    /// <summary>Raised each frame of a show animation with its progress, then <see cref="Shown"/> at the end.</summary>
    public event Action<float>? ShowProgressChanged;

    /// <summary>Raised each frame of a hide animation with its progress, then <see cref="Hidden"/> at the end.</summary>
    public event Action<float>? HideProgressChanged;

    public event Action? Shown;
    public event Action? Hidden;

    public void Show(bool instant = false)
    {
        if (IsDestroyed) return;
        if (Visibility == PanelVisibility.Visible || (Visibility == PanelVisibility.Showing && !instant)) return;
        SceneObject.SetActive(true);
        Begin(PanelVisibility.Showing, instant ? 0f : showDuration);
    }

    public void Hide(bool instant = false)
    {
        if (IsDestroyed) return;
        if (Visibility == PanelVisibility.Hidden || (Visibility == PanelVisibility.Hiding && !instant)) return;
        Begin(PanelVisibility.Hiding, instant ? 0f : hideDuration);
    }

    public void Toggle()
    {
        if (IsVisible) Hide();
        else Show();
    }

    protected override void OnCreate()
    {
        if (startHidden) Hide(instant: true);
    }

    protected override void OnUpdate()
    {
        if (Visibility is PanelVisibility.Showing or PanelVisibility.Hiding) Advance(Time.UnscaledDeltaTime);
    }

    private void Begin(PanelVisibility direction, float duration)
    {
        Visibility = direction;
        _from = _shown;
        _elapsed = 0f;
        // A panel turned back half-way goes back in the share of the animation it had already done.
        var target = direction == PanelVisibility.Showing ? 1f : 0f;
        _duration = duration * MathF.Abs(target - _from);
        Advance(0f);
    }

    private void Advance(float deltaTime)
    {
        _elapsed += deltaTime;
        var showing = Visibility == PanelVisibility.Showing;
        var target = showing ? 1f : 0f;
        Progress = _duration <= 0f ? 1f : GameMath.Clamp01(_elapsed / _duration);
        _shown = GameMath.LerpUnclamped(_from, target, Progress);
        Apply();
        if (showing) ShowProgressChanged?.Invoke(Progress);
        else HideProgressChanged?.Invoke(Progress);
        if (Progress < 1f) return;
        Visibility = showing ? PanelVisibility.Visible : PanelVisibility.Hidden;
        if (!showing) SceneObject.SetActive(false);
        if (showing) Shown?.Invoke();
        else Hidden?.Invoke();
    }

    private void Apply()
    {
        var eased = EaseOut(_shown);
        var group = _group ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        group.alpha = eased;
        group.interactable = Visibility != PanelVisibility.Hiding;
        var scale = GameMath.LerpUnclamped(HiddenScale, 1f, eased);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static float EaseOut(float t)
    {
        var u = 1f - t;
        return 1f - u * u * u;
    }
}
