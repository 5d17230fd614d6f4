/*
 * Checks how a RewardHandler keeps its value in the key-value store, as text under a key made from
 * the room title, such as Emergency_Reward. Each test has its own TestHost, whose store is both
 * read and filled directly to see or fake what was saved.
 */
using WardDays.Game.Economy;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Testing;

namespace WardDays.Game.Tests.Economy;

public sealed class RewardHandlerTests : IDisposable
{
    private readonly TestHost _game = new();

    public void Dispose() => _game.Dispose();

    private static RewardHandler Bubble(RoomTitle room)
    {
        var handler = new SceneObject("Bubble").AddComponent<RewardHandler>();
        handler.RewardSection = room;
        return handler;
    }

    /// <summary>
    /// 0.125f is an exact tie and goes to the even 0.12, not 0.13.
    /// </summary>
    [Theory]
    [InlineData(3.14159f, "3.14")]
    [InlineData(0.125f, "0.12")]
    [InlineData(0.135f, "0.14")]
    [InlineData(2f, "2")]
    public void A_bubble_value_is_kept_to_the_cent_with_ties_to_even(float value, string stored)
    {
        var bubble = Bubble(RoomTitle.Emergency);

        bubble.SaveValue(value);

        Assert.Equal(stored, _game.Store.GetString("Emergency_Reward"));
        Assert.Equal(float.Parse(stored, System.Globalization.CultureInfo.InvariantCulture), bubble.LoadValue());
    }

    [Theory]
    [InlineData(null, 0f)]
    [InlineData("lots", 0f)]
    [InlineData("12.5", 12.5f)]
    public void A_missing_or_unreadable_bubble_value_reads_as_nothing(string? stored, float value)
    {
        // The null row writes nothing and so tests an absent key, while "lots" tests one that is
        // present but does not parse.
        if (stored is not null) _game.Store.SetString("Mri_Reward", stored);

        Assert.Equal(value, Bubble(RoomTitle.Mri).LoadValue());
    }
}
