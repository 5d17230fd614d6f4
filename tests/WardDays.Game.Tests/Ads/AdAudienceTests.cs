using WardDays.Game.GameFlow;
using WardDays.Game.Tests.GameFlow;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.Game.Tests.Ads;

/// <summary>What the game tells the built-in advert network about the player: the day, and every patient seen before this one.</summary>
public sealed class AdAudienceTests : IDisposable
{
    private readonly TestHost _game = new();

    public AdAudienceTests()
    {
        TestCatalogue.Install(_game, TestCatalogue.Days(4, patients: 3));
        TestCatalogue.StartManagers(_game).Initialize();
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 3, 2)]
    [InlineData(2, 1, 3)]
    [InlineData(3, 2, 7)]
    [InlineData(6, 1, 15)]
    public void The_player_is_told_by_day_and_by_the_patients_seen_before_this_one(int day, int patient, int seen)
    {
        TestCatalogue.Player.chapter = day;
        TestCatalogue.Player.level = patient;

        Assert.Equal(new AdAudience(day, seen), LevelManager.PlayerAudience());
    }
}
