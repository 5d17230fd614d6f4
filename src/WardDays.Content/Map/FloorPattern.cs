namespace WardDays.Content.Map;

/// <summary>How a room's floor is laid.</summary>
public enum FloorPattern
{
    /// <summary>Large square tiles in two tones.</summary>
    Checker = 0,

    /// <summary>Small square tiles, as in wet rooms.</summary>
    SmallTiles = 1,

    /// <summary>Wooden planks running along x with staggered joints.</summary>
    Planks = 2,

    /// <summary>Broad bands of two tones, as in clean rooms.</summary>
    Bands = 3,
}
