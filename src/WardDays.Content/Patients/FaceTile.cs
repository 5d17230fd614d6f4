namespace WardDays.Content.Patients;

/// <summary>The expressions of the face flipbook, by tile number (the numbers the face component shows).</summary>
public enum FaceTile
{
    Idle = 0,
    Happy = 1,
    Sad = 2,
    Angry = 3,
    Crying = 4,
    Confused = 5,
    Hypnotised = 6,
    Blink = 7,
}
