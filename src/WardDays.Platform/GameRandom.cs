namespace WardDays.Platform;

/// <summary>Everything the game draws comes from the running host's one seeded generator.</summary>
public static class GameRandom
{
    public static float Value => GameHost.Current.Random.Value;

    /// <summary>An integer in [min, max) (max excluded); min when the range is empty.</summary>
    public static int Range(int min, int max) => GameHost.Current.Random.Range(min, max);

    public static float Range(float min, float max) => GameHost.Current.Random.Range(min, max);

    public static void Reseed(int seed) => GameHost.Current.Random.Reseed(seed);
}
