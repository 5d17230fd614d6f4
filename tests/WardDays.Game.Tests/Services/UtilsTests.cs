/*
 * Checks the helpers in Utils and the EnableRandomObject component. The host's random source is
 * seeded with 5, and the shuffle tests create a second source with the same seed to foretell its
 * draws. A change in the number or order of draws therefore fails them, even if the result is
 * still a valid shuffle.
 */
using WardDays.Game.Services;
using WardDays.Platform;
using WardDays.Testing;

namespace WardDays.Game.Tests.Services;

public sealed class UtilsTests : IDisposable
{
    private readonly TestHost _test = new(seed: 5);

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 7 })]
    public void Shuffling_nothing_or_one_element_changes_nothing_and_draws_no_number(int[] items)
    {
        var list = items.ToList();
        // The first number of a fresh source. Getting the same one from the host after the shuffle
        // proves that nothing was drawn.
        var before = new RandomSource(5).NextUInt();
        Utils.Shuffle(list);
        Assert.Equal(items, list);
        Assert.Equal(before, _test.Host.Random.NextUInt());
    }

    [Fact]
    public void Shuffling_draws_from_the_end_and_keeps_every_element()
    {
        var list = Enumerable.Range(0, 20).ToList();
        Utils.Shuffle(list);
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), list);

        // The same draws by hand: k in [0, n), then n - 1 swaps with k.
        var expected = Enumerable.Range(0, 20).ToList();
        var random = new RandomSource(5);
        // Draws 19 times for 20 elements, with n going from 20 down to 2. When k is the last
        // index, the element is swapped with itself.
        for (var n = expected.Count; n > 1;)
        {
            var k = random.Range(0, n);
            n--;
            (expected[k], expected[n]) = (expected[n], expected[k]);
        }
        Assert.Equal(expected, list);
    }

    /// <summary>
    /// In "abcb" the last b is at 3 and c at 2, which gives "abbc". An absent x counts as index 0,
    /// so swapping it with c turns "abcd" into "cbad"; two absent elements both mean index 0 and
    /// change nothing.
    /// </summary>
    [Theory]
    [InlineData("abcb", 'b', 'c', "abbc")]
    [InlineData("abcd", 'b', 'b', "abcd")]
    [InlineData("abcd", 'x', 'y', "abcd")]
    [InlineData("abcd", 'c', 'x', "cbad")]
    [InlineData("abcd", 'x', 'c', "cbad")]
    public void Swapping_uses_the_last_occurrences_and_index_0_for_an_absent_element(string items, char first, char second, string expected)
    {
        var list = items.ToList();
        Utils.SwapElements(list, first, second);
        Assert.Equal(expected, new string([.. list]));
    }

    [Fact]
    public void Arithmetic_and_rows()
    {
        // (2 - 1) / (5 - 1) is 0.25. An empty range divides by zero, which in float gives infinity
        // and not an exception. The way back is 5 + 0.5 * (10 - 5) = 7.5.
        Assert.Equal(0.25f, Utils.Normalize(2f, 1f, 5f));
        Assert.True(float.IsInfinity(Utils.Normalize(2f, 1f, 1f)));
        Assert.Equal(7.5f, Utils.DeNormalize(0.5f, 5f, 10f));
        Assert.Equal([4, 5, 6], Utils.GetJustOneDimensionOfArray(new[,] { { 1, 2, 3 }, { 4, 5, 6 } }, 1));
        Assert.Throws<ArgumentException>(() => Utils.PickRandom(Array.Empty<int>()));
    }

    [Fact]
    public void A_random_object_is_shown_each_time_it_is_enabled_and_an_empty_list_shows_nothing()
    {
        var holder = new SceneObject("Posters");
        holder.SetActive(false);
        var chooser = holder.AddComponent<EnableRandomObject>();
        chooser.objectsToEnable = Enumerable.Range(0, 4).Select(i => new SceneObject($"Poster {i}")).ToList();
        holder.SetActive(true);
        Assert.Equal(1, chooser.objectsToEnable.Count(o => o.ActiveSelf));
        // Added to an active object, so the component is enabled while its list is still empty and
        // must cope with that.
        var empty = new SceneObject("Empty").AddComponent<EnableRandomObject>();
        Assert.Empty(empty.objectsToEnable);
    }
}
