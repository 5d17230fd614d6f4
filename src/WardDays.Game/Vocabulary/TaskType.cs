namespace WardDays.Game.Vocabulary;

/// <summary>The kind of a level step: which task object a level creates and which tool set and patient spot serve it.</summary>
public enum TaskType
{
    None = 0,
    IntramuscularInjection = 1,
    IntravenousInjection = 2,
    CutWoundTreatment = 3,
    BurnWoundTreatment = 4,
    Orthopaedics = 5,
    Optional = 6,
    Dentistry = 7,
    BloodTest = 8,
    PharmacologyTask = 9,
    LaboratoryTask = 10,
}
