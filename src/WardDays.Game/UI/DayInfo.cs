using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Game.UI;

/// <summary>The map's overview of the day: "Day " and its number, and an icon per patient — seen, next, or waiting.</summary>
public sealed class DayInfo : Component
{
    public const string TitlePrefix = "Day ";

    /// <summary>The icons, patient 1 first; those past the day's last patient are hidden.</summary>
    public List<Patient> _patients = [];

    public Text? _titleText;

    /// <summary>On the first frame, once the level manager has chosen the day the map shows.</summary>
    protected override void OnStart()
    {
        var info = GameDataManager.PlayerInfo;
        if (_titleText is not null) _titleText.Value = TitlePrefix + info.chapter;
        var patients = LevelManager.NumberOfLevelsInCurrentChapter();
        for (var i = 0; i < _patients.Count; i++)
        {
            var number = i + 1;
            var state = number < info.level ? PatientType.Passed : number == info.level ? PatientType.Current : PatientType.InQueue;
            _patients[i].SetCurrentStateImage(state);
            if (number > patients) _patients[i].SceneObject.SetActive(false);
        }
    }
}
