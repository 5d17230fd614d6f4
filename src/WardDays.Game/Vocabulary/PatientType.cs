namespace WardDays.Game.Vocabulary;

/// <summary>The state of one patient icon in the map's overview of the day.</summary>
public enum PatientType
{
    Passed = 0,
    Current = 1,
    InQueue = 2,
    Special = 3,
}
