namespace WardDays.Game.Vocabulary;

/// <summary>The patient's gender; the character manager picks the patient model by it.</summary>
public enum Gender
{
    Boy = 0,
    Girl = 1,
}
