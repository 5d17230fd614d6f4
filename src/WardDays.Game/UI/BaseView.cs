using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Game.UI;

/// <summary>
/// The base of every game panel. It drives one UI view (its own, unless content names another): shows and hides it
/// with the view's animation, raises <see cref="OnViewVisible"/> / <see cref="OnViewInvisible"/> once per animation
/// when it passes <see cref="VisibilityAmount"/>, and gives subclasses <see cref="SubscribeActions"/> each time the
/// panel is enabled and <see cref="UnSubscribeActions"/> each time it is disabled. A hidden view switches its object
/// off, so a panel that is shown again and again holds each of its handlers exactly once.
/// </summary>
public abstract class BaseView : Component
{
    /// <summary>The share of a show or hide animation after which the panel counts as visible or gone.</summary>
    public const float VisibilityAmount = 0.9f;

    /// <summary>The UI view this panel drives; the view on the panel's own object when content leaves it unset.</summary>
    public UIView? _view;

    public Action? OnViewVisible;
    public Action? OnViewInvisible;

    private UIView? _watched;
    private Action<float>? _onShowProgress;
    private Action<float>? _onHideProgress;
    private bool _visiblePassed;
    private bool _invisiblePassed;

    /// <summary>
    /// The view this panel drives, or null when it has none. It is looked up when first needed: a panel that starts
    /// hidden is not created until its view is first shown.
    /// </summary>
    public UIView? View => _view ??= GetComponent<UIView>();

    /// <summary>Shows the view with its animation.</summary>
    public void ShowPanel() => View?.Show();

    /// <summary>Hides the view with its animation.</summary>
    public void HidePanel() => View?.Hide();

    public void CheckForVisibility(float progress)
    {
        if (progress > VisibilityAmount && OnViewVisible is not null) OnViewVisible();
    }

    public void CheckForInVisibility(float progress)
    {
        if (progress > VisibilityAmount && OnViewInvisible is not null) OnViewInvisible();
    }

    protected override void OnCreate()
    {
        if (View is not { } view) return;
        _watched = view;
        _onShowProgress = OnShowProgress;
        _onHideProgress = OnHideProgress;
        _watched.ShowProgressChanged += _onShowProgress;
        _watched.HideProgressChanged += _onHideProgress;
    }

    protected override void OnEnable() => SubscribeActions();

    protected override void OnDisable() => UnSubscribeActions();

    protected override void OnDestroy()
    {
        if (_watched is null) return;
        _watched.ShowProgressChanged -= _onShowProgress;
        _watched.HideProgressChanged -= _onHideProgress;
    }

    /// <summary>Registers the panel's event handlers; runs every time the panel is enabled.</summary>
    protected virtual void SubscribeActions()
    {
    }

    /// <summary>Removes what <see cref="SubscribeActions"/> registered; runs every time the panel is disabled.</summary>
    protected virtual void UnSubscribeActions()
    {
    }

    private void OnShowProgress(float progress)
    {
        _invisiblePassed = false;
        if (_visiblePassed || progress <= VisibilityAmount) return;
        _visiblePassed = true;
        CheckForVisibility(progress);
    }

    private void OnHideProgress(float progress)
    {
        _visiblePassed = false;
        if (_invisiblePassed || progress <= VisibilityAmount) return;
        _invisiblePassed = true;
        CheckForInVisibility(progress);
    }
}
