/*
 * Checks how Prefs.IsFirstOpen maps a stored integer to a flag and back, with a missing key read
 * as a first open.
 */
using WardDays.Game.GameFlow;
using WardDays.Testing;

namespace WardDays.Game.Tests.GameFlow;

public sealed class PrefsTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void IsFirstOpen_is_true_only_while_the_key_holds_1(int? stored, bool expected)
    {
        using var game = new TestHost();
        // Null leaves the key unwritten.
        if (stored is { } value) game.Store.SetInt("IsFirstOpen", value);
        Assert.Equal(expected, Prefs.IsFirstOpen);
    }

    [Fact]
    public void Setting_IsFirstOpen_writes_1_or_0()
    {
        using var game = new TestHost();
        Prefs.IsFirstOpen = false;
        // The fallback of -1 tells a written 0 from a key that was never written.
        Assert.Equal(0, game.Store.GetInt("IsFirstOpen", -1));
        Prefs.IsFirstOpen = true;
        Assert.Equal(1, game.Store.GetInt("IsFirstOpen", -1));
    }
}
