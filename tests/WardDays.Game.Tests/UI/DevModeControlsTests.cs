/*
 * Drives the hidden developer shortcut on the real map through scripted touches. The constructor
 * installs the game content and steps until the map and its DevModeEnabler exist, then Tap presses
 * fixed screen points.
 */
using System.Numerics;
using WardDays.Content;
using WardDays.Game.Economy;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.Game.Tests.UI;

/// <summary>The developer shortcut on the real map, pressed with the scripted finger as a tester would.</summary>
public sealed class DevModeControlsTests : IDisposable
{
    private static readonly Vector2 Corner = new(40f, 40f);
    private static readonly Vector2 DeveloperButton = new(113f, 167f);

    private readonly TestHost _game = new();

    public DevModeControlsTests()
    {
        GameContent.Install(_game.Host);
        // Stored before the first scene loads, so that scene already finds the value.
        _game.Store.SetInt("IsFirstOpen", 0);
        SceneManager.LoadScene(GameContent.FirstScene);
        _game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAP_SCENE && SceneObject.FindFirstObjectOfType<DevModeEnabler>() is not null, what: "the map to open");
        _game.Step(10);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The finger stays down, and then up, for three steps each, so the taps are seen as separate
    /// presses.
    /// </summary>
    private void Tap(Vector2 screen, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            _game.Input.Press(screen);
            _game.Step(3);
            _game.Input.Release();
            _game.Step(3);
        }
    }

    [Fact]
    public void Eleven_taps_in_the_corner_bring_up_the_button_that_moves_on_one_patient_and_saves()
    {
        var button = SceneObject.FindFirstObjectOfType<DevModeEnabler>()!.devModeButton!;
        var before = GameDataManager.PlayerInfo.level;

        Tap(Corner, times: 10);
        Assert.False(button.ActiveSelf);
        // The button is still hidden, so this tap must change nothing. It does not restart the
        // count either: one more corner tap makes eleven.
        Tap(DeveloperButton);
        Assert.Equal(before, GameDataManager.PlayerInfo.level);

        Tap(Corner);
        Assert.True(button.ActiveSelf);
        Tap(DeveloperButton);

        Assert.Equal(before + 1, GameDataManager.PlayerInfo.level);
        Assert.Equal(before + 1, PlayerInfoHandler.Load().level);
    }
}
