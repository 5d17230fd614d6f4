using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.UI;

namespace WardDays.Game.Services;

/// <summary>List, random and arithmetic helpers that several parts of the game share. Random numbers come from the host's generator.</summary>
public static class Utils
{
    /// <summary>Where <paramref name="value"/> lies between min and max, unclamped (callers clamp; equal bounds give infinity or NaN).</summary>
    public static float Normalize(float value, float min, float max) => (value - min) / (max - min);

    public static float DeNormalize(float value, float goalMin, float goalMax) => goalMin + (goalMax - goalMin) * value;

    /// <summary>A uniformly chosen element; the list must not be empty.</summary>
    public static T PickRandom<T>(IReadOnlyList<T> list)
    {
        if (list.Count == 0) throw new ArgumentException("There is nothing to pick from an empty list.", nameof(list));
        return list[GameRandom.Range(0, list.Count)];
    }

    /// <summary>Fisher–Yates from the end, in place. Lists of 0 or 1 elements draw no random number.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = GameRandom.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>
    /// Swaps the last occurrence of <paramref name="first"/> with the last occurrence of <paramref name="second"/>;
    /// an element that is absent counts as index 0.
    /// </summary>
    public static void SwapElements<T>(IList<T> list, T first, T second)
    {
        var comparer = EqualityComparer<T>.Default;
        int firstIndex = 0, secondIndex = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (comparer.Equals(list[i], first)) firstIndex = i;
            if (comparer.Equals(list[i], second)) secondIndex = i;
        }
        if (list.Count == 0) return;
        (list[firstIndex], list[secondIndex]) = (list[secondIndex], list[firstIndex]);
    }

    /// <summary>The length in seconds of the state <paramref name="animator"/> is playing in layer <paramref name="layerIndex"/>.</summary>
    public static float GetCurrentStateLength(Animator animator, int layerIndex) => animator.GetCurrentStateInfo(layerIndex).Length;

    /// <summary>Lays out every rectangle of <paramref name="root"/> and its children at once, so a changed text is measured this frame.</summary>
    public static void UpdateLayoutGroups(SceneObject root) => UiLayout.Rebuild(root);

    /// <summary>Row <paramref name="rowIndex"/> of a two-dimensional array, in column order.</summary>
    public static List<T> GetJustOneDimensionOfArray<T>(T[,] array, int rowIndex)
    {
        var columns = array.GetLength(1);
        var row = new List<T>(columns);
        for (var column = 0; column < columns; column++) row.Add(array[rowIndex, column]);
        return row;
    }
}
