using WardDays.Game.UI;
using WardDays.Platform.UI;

namespace WardDays.Game.GameFlow;

/// <summary>
/// The full-screen panel a mini-game waits behind: one press anywhere on it hides it and starts the level
/// (<see cref="LevelManager.StartManualLevel"/>). A second press while it fades away starts nothing more, so a quick
/// double tap cannot start the game twice.
/// </summary>
public abstract class TapToStartView : BaseView
{
    /// <summary>The button that covers the whole screen.</summary>
    public Button? fullPanelButton;

    private Action? _onClick;
    private bool _tapped;

    /// <summary>Hides the panel and starts the level, once per showing.</summary>
    public void OnClick_FullButton()
    {
        if (_tapped) return;
        _tapped = true;
        HidePanel();
        LevelManager.StartManualLevel();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _onClick = OnClick_FullButton;
    }

    protected override void SubscribeActions()
    {
        _tapped = false;
        if (fullPanelButton is not null) fullPanelButton.Clicked += _onClick;
    }

    protected override void UnSubscribeActions()
    {
        if (fullPanelButton is not null) fullPanelButton.Clicked -= _onClick;
    }
}
