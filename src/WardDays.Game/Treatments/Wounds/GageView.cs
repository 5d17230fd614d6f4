using WardDays.Game.Treatment;
using WardDays.Game.UI;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>
/// The timing gauge's panel ("Gage" of "InGame"). A press anywhere on its tap area stops the needle; presses count only
/// once the panel has come fully in, so the needle has left its optimum before the first tap can land and a tap made
/// before the gauge showed is not a lucky perfect pull.
/// </summary>
public sealed class GageView : BaseView
{
    public TapTimingMechanism? gage;

    /// <summary>The full-screen area a press on which stops the needle.</summary>
    public Button? tapArea;

    private bool _wasPressed = true;

    /// <summary>The panel is fully in and a press stops the needle.</summary>
    public bool TakesTaps => View is { Visibility: PanelVisibility.Visible } && gage is { isMoving: true };

    public void ToggleGagePanel(bool toggle)
    {
        if (!toggle)
        {
            HidePanel();
            return;
        }
        ShowPanel();
        if (TutorialManager.instance.IsAlive()) TutorialManager.instance.HideTutorialText();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A finger already down when the panel came does not count as a press on it.
        _wasPressed = true;
    }

    protected override void OnUpdate()
    {
        var pressed = tapArea is { IsPressed: true };
        if (pressed && !_wasPressed && TakesTaps) gage!.StopMoving();
        _wasPressed = pressed;
    }
}
