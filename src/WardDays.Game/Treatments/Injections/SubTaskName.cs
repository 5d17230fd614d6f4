namespace WardDays.Game.Treatments.Injections;

/// <summary>The scored sub-steps of an injection into the hip. Saved weights store the numbers, so they never change.</summary>
public enum SubTaskName
{
    Disinfecting = 0,
    Aiming = 1,

    // The weights the designers wrote name it in lower case.
    injecting = 2,
}
