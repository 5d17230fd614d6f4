using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Platform;

namespace WardDays.Game.UI;

/// <summary>
/// The testers' hidden shortcut: eleven presses on an invisible control show the developer button, eleven more hide
/// it again; the developer button moves the player on by one patient and saves.
/// </summary>
public sealed class DevModeEnabler : Component
{
    /// <summary>Presses that change nothing before the next one toggles the developer button.</summary>
    public const int PressesToToggle = 10;

    /// <summary>The developer button, hidden until the hidden control has been pressed enough.</summary>
    public SceneObject? devModeButton;

    private int _fingerCount;

    public void TryEnableDevMode()
    {
        _fingerCount++;
        if (_fingerCount <= PressesToToggle) return;
        _fingerCount = 0;
        devModeButton?.SetActive(!devModeButton.ActiveSelf);
    }

    public void IncreaseLevelNumber()
    {
        LevelManager.DevIncreaseLevel();
        GameDataManager.SavePlayerInfo();
    }

    protected override void OnCreate() => devModeButton?.SetActive(false);
}
