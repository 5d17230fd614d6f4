using WardDays.Platform;

namespace WardDays.Game.Treatment;

/// <summary>
/// A body part that carries treatment spots. Its spots are hidden until one is handed to a task, and a part serves at
/// most one task of the patient.
/// </summary>
public sealed class Organ : Component
{
    /// <summary>The part already serves a task of this level; never cleared.</summary>
    public bool isSelected;

    /// <summary>The spots on this part.</summary>
    public List<TaskSpot> taskSpots = [];

    /// <summary>
    /// Takes the part for a task: none when it is already taken; otherwise it is marked taken and one of its spots of
    /// exactly <paramref name="spotType"/> (a derived class does not count) is chosen at random.
    /// </summary>
    public TaskSpot? GetSpot(Type spotType)
    {
        if (isSelected) return null;
        isSelected = true;
        var count = CountSpots(spotType);
        if (count == 0) return null;
        var chosen = GameRandom.Range(0, count);
        foreach (var spot in taskSpots)
        {
            if (!IsExactly(spot, spotType)) continue;
            if (chosen-- == 0) return spot;
        }
        return null;
    }

    /// <summary>True when the part carries at least one spot of exactly <paramref name="spotType"/>.</summary>
    public bool CarriesSpot(Type spotType) => CountSpots(spotType) > 0;

    protected override void OnCreate()
    {
        foreach (var spot in taskSpots)
            if (spot.IsAlive()) spot.SceneObject.SetActive(false);
    }

    private int CountSpots(Type spotType)
    {
        var count = 0;
        foreach (var spot in taskSpots)
            if (IsExactly(spot, spotType)) count++;
        return count;
    }

    private static bool IsExactly(TaskSpot? spot, Type spotType) => spot.IsAlive() && spot.GetType() == spotType;
}
