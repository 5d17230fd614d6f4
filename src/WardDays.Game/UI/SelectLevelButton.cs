using WardDays.Game.Economy;
using WardDays.Platform;
using WardDays.Platform.Scenes;
using WardDays.Platform.UI;

namespace WardDays.Game.UI;

/// <summary>
/// A level button of the test scenes: it shows a patient number and, when pressed, makes it the player's next patient
/// (not saved) and opens the second scene of the build. A "next level" button shows the player's own next patient.
/// </summary>
public sealed class SelectLevelButton : Component
{
    /// <summary>The scene a chosen level opens: the second of the build.</summary>
    public const int TargetBuildIndex = 1;

    public Text? levelText;
    public int level;
    public bool isNextLevelBtn;

    private Button? _button;
    private Action? _onClick;

    public void SetLevel(int level)
    {
        this.level = level;
        if (levelText is not null) levelText.Value = level.ToString();
    }

    public void ButtonSelect()
    {
        GameDataManager.PlayerInfo.level = level;
        SceneManager.LoadScene(TargetBuildIndex);
    }

    protected override void OnCreate()
    {
        _button = GetComponent<Button>();
        _onClick = ButtonSelect;
        if (_button is not null) _button.Clicked += _onClick;
        if (isNextLevelBtn) SetLevel(GameDataManager.PlayerInfo.level);
    }

    protected override void OnDestroy()
    {
        if (_button is not null) _button.Clicked -= _onClick;
    }
}
