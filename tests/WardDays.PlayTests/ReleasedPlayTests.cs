using System.Runtime.CompilerServices;
using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Platform.Persistence;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.PlayTests;

/// <summary>
/// The catalogue lives as long as the game, so a patient once treated must not keep the scene they were treated in:
/// when the next patient's level starts, the level before holds none of its room, tray or tools (each patient of each
/// day played kept a whole scene alive before, and a long session grew to a gigabyte), and nothing else holds it either.
/// </summary>
public sealed class ReleasedPlayTests
{
    private const int Day = 3;
    private const int FramesPerPatient = 60 * 240;

    [Fact]
    public void A_patient_treated_before_keeps_nothing_of_their_scene_once_the_next_patient_is_in()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("IsFirstOpen", 0);
        using var game = new TestHost(seed: 7, store: store);
        GameContent.Install(game.Host);
        PlayerInfoHandler.Save(new PlayerInfo { chapter = Day, level = 1 });
        Bot.Start(game.Input, BotStyle.Careful);
        SceneManager.LoadScene(GameContent.FirstScene);

        game.StepUntil(() => LevelManager.CurrentLevel?.InGameRoomInstance is not null, FramesPerPatient, "the first patient's room");
        var first = LevelManager.CurrentLevel!;
        var firstRoom = WeakRoom(first);
        game.StepUntil(() => LevelManager.CurrentLevel is { } next && next != first && next.InGameRoomInstance is not null, FramesPerPatient, "the second patient's room");

        Assert.Null(first.InGameRoomInstance);
        var patient = Assert.IsAssignableFrom<CharacterBasedLevel>(first);
        Assert.Null(patient.inGameRoom);
        Assert.Null(patient.Tray);
        Assert.Empty(patient.Sets);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(firstRoom.IsAlive, "something still holds the first patient's room");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WeakRoom(Level level) => new(level.InGameRoomInstance!.SceneObject);
}
