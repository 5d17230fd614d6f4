namespace WardDays.Game.Vocabulary;

/// <summary>Which level catalogue the level manager loads: the game's own or the developers' test catalogue.</summary>
public enum LevelType
{
    Main = 0,
    Dev = 1,
}
