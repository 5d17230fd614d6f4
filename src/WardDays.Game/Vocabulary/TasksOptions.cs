namespace WardDays.Game.Vocabulary;

/// <summary>What an optional task can hand the patient.</summary>
public enum TasksOptions
{
    BloodBag = 0,
    SalineSolution = 1,
    VitaminC = 2,
    PainKiller = 3,
    Apple = 4,
    Milk = 5,
    Soup = 6,
}
