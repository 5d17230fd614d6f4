namespace WardDays.Game.Treatments.Dentistry;

/// <summary>What a tooth needs.</summary>
public enum MessType
{
    /// <summary>Healthy: nothing to do.</summary>
    None = 0,

    /// <summary>Covered in germs to scale off.</summary>
    Messy = 1,

    /// <summary>A cavity to fill.</summary>
    Unfilled = 2,
}
