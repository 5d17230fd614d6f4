/*
 * Runs the pause menu over the real map and checks what it stops, what it changes and what it
 * leaves alone. The constructor loads the game up to the map; tests then press keys with PressKey
 * and named buttons with Tap, both of which step the host so that the input is handled. Game time
 * and the wall clock are separate here, and the tests rely on that: pausing holds the first while
 * the second can still be moved by hand.
 */
using System.Numerics;
using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Game.Economy;
using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Game.UI;
using WardDays.Platform;
using WardDays.Platform.Audio;
using WardDays.Platform.Input;
using WardDays.Platform.Scenes;
using WardDays.Platform.Tweens;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Game.Tests.UI;

/// <summary>The pause menu on the real map, opened with the back key and pressed with the scripted finger, as a player would.</summary>
public sealed class PauseMenuTests : IDisposable
{
    private readonly TestHost _game = new();

    public PauseMenuTests()
    {
        GameContent.Install(_game.Host);
        _game.Store.SetInt("IsFirstOpen", 0);
        SceneManager.LoadScene(GameContent.FirstScene);
        _game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAP_SCENE, what: "the map to open");
        _game.Step(30);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up anew at each use, so it also finds the menu after a scene change.
    /// </summary>
    private PauseMenu Menu => SceneObject.FindFirstObjectOfType<PauseMenu>()!;

    [Fact]
    public void Back_stops_game_time_until_the_menu_is_closed_and_the_idle_income_catches_up_after()
    {
        GameDataManager.PlayerInfo.idleIncomeRate = 2f;
        var cube = new SceneObject("Moving cube");
        // The tween takes two seconds and the timer one. Thirty steps are about half a second, so
        // both are still under way when the menu opens.
        cube.Transform.TweenPosition(new Vector3(10f, 0f, 0f), 2f);
        var scheduled = false;
        Timer.Schedule(1f, () => scheduled = true);
        _game.Step(30);
        var deposit = GameDataManager.PlayerInfo.depositedMoney;

        PressKey(GameKey.Back);
        Assert.True(Menu.IsOpen);
        Assert.True(_game.Audio.Paused);
        var gameTime = Time.GameTime;
        var x = cube.Transform.Position.X;
        _game.WallClock.Advance(TimeSpan.FromSeconds(10));
        // About three seconds of steps, longer than the tween and the timer need, so either would
        // have finished if game time were running.
        _game.Step(180);
        Assert.Equal(gameTime, Time.GameTime);
        Assert.Equal(x, cube.Transform.Position.X);
        Assert.False(scheduled);
        Assert.Equal(deposit, GameDataManager.PlayerInfo.depositedMoney);

        Tap("Resume");
        Assert.False(Menu.IsOpen);
        Assert.False(_game.Audio.Paused);
        // About one more second: with the half second before the pause it takes the timer past its
        // one second.
        _game.Step(60);
        Assert.True(Time.GameTime > gameTime + 0.9f);
        Assert.True(cube.Transform.Position.X > x);
        Assert.True(scheduled);
        // Idle income is earned in wall-clock seconds, as it is while the game is closed: the paused ten seconds count.
        Assert.True(GameDataManager.PlayerInfo.depositedMoney >= deposit + 20f, $"deposit {GameDataManager.PlayerInfo.depositedMoney} after {deposit}");
    }

    [Fact]
    public void Back_again_resumes_and_a_press_on_the_dimmed_screen_never_reaches_the_map()
    {
        PressKey(GameKey.Back);
        var middle = new Vector2(_game.Host.ScreenWidth / 2f, _game.Host.ScreenHeight * 0.15f);
        // Something of the menu must lie under this point, away from its buttons, or the press
        // would fall through to the map.
        Assert.NotNull(_game.Host.Ui.HitTest(middle));
        _game.Input.Press(middle);
        _game.Step(2);
        // Checked while the finger is still down, as the flag tells where the press began.
        Assert.True(_game.Host.Input.GetFinger(0)!.StartedOverGui);
        _game.Input.Release();
        _game.Step(2);
        PressKey(GameKey.Back);
        Assert.False(Menu.IsOpen);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void The_volume_steps_move_the_settings_the_bars_and_the_sound_and_stop_at_the_ends()
    {
        PressKey(GameKey.Back);
        Tap("Music volume down");
        Tap("Music volume down");
        Tap("Sound volume down");
        // Compared with a tolerance because the volume is reached by repeated steps of a tenth,
        // which floats do not hold exactly.
        Assert.Equal(0.5f, _game.Host.Settings.MusicVolume, 0.001f);
        Assert.Equal(0.9f, _game.Host.Settings.SoundVolume, 0.001f);
        Assert.Equal(0.5f, _game.Audio.GetVolume(AudioBus.Music), 0.001f);
        Assert.Equal(0.9f, _game.Audio.GetVolume(AudioBus.Sound), 0.001f);
        Assert.Equal(0.5f, Menu.musicBar!.FillAmount, 0.001f);
        Assert.Equal("50 %", Menu.musicValue!.Value);

        Tap("Sound volume up");
        Assert.Equal(1f, _game.Host.Settings.SoundVolume);
        // At full volume the step up can no longer be found as a pressable button, while the step
        // down keeps its full alpha.
        Assert.False(BotScreen.TryFindButton("Sound volume up", out _, out _), "the step up stays pressable at full volume");
        Assert.Equal(PauseMenu.SpentStepAlpha, Menu.soundUpButton!.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1f, Menu.soundDownButton!.GetComponent<CanvasGroup>()!.Alpha);
        // Five steps take the music from 0.5 to exactly 0. A sixth Tap would fail, because the
        // button can no longer be pressed.
        for (var i = 0; i < 5; i++) Tap("Music volume down");
        Assert.Equal(0f, _game.Audio.GetVolume(AudioBus.Music));
        Assert.False(BotScreen.TryFindButton("Music volume down", out _, out _));
    }

    [Fact]
    public void Full_screen_and_quit_are_asked_of_the_program()
    {
        PressKey(GameKey.Back);
        Tap("Full screen");
        Assert.True(_game.Host.Settings.FullScreen);
        Assert.Equal("Full screen: on", Menu.fullScreenCaption!.Value);
        Assert.False(_game.Host.QuitRequested);
        Tap("Quit");
        // Quitting only raises a request on the host, so the test can go on and read it.
        Assert.True(_game.Host.QuitRequested);
    }

    [Fact]
    public void The_mute_key_silences_the_game_anywhere_and_says_so_for_a_moment()
    {
        PressKey(GameKey.Mute);
        Assert.True(_game.Audio.Muted);
        Assert.True(_game.Host.Settings.Muted);
        Assert.True(Menu.notice!.SceneObject.ActiveInHierarchy);
        Assert.Equal(PauseMenu.MutedNotice, Menu.noticeText!.Value);
        // Well beyond the time the notice stays up, so a small change in its fading does not
        // matter.
        _game.Advance(2.5f * PauseMenu.NoticeSeconds);
        Assert.False(Menu.notice.SceneObject.ActiveInHierarchy);

        PressKey(GameKey.Back);
        // Pressed with the menu open: the key must still work while game time stands still, and
        // must not close the menu.
        PressKey(GameKey.Mute);
        Assert.False(_game.Audio.Muted);
        Assert.Equal(PauseMenu.UnmutedNotice, Menu.noticeText.Value);
        Assert.True(Menu.IsOpen);
    }

    [Fact]
    public void The_menu_stays_over_every_scene_it_is_carried_into()
    {
        SceneManager.LoadScene(Consts.MAIN_SCENE);
        _game.Step(5);
        PressKey(GameKey.Back);
        Assert.True(BotScreen.TryFindButton("Resume", out _, out _));
        // Compared with the highest of the other canvases in the new scene, and strictly, since an
        // equal order would not put the menu on top.
        Assert.True(Menu.GetComponent<Canvas>()!.sortOrder > _game.Host.Ui.Canvases.Where(c => c.GetComponent<PauseMenu>() is null).Max(c => c.sortOrder));
    }

    private void PressKey(GameKey key)
    {
        _game.Host.Input.PressKey(key);
        _game.Step(2);
    }

    /// <summary>
    /// Presses the button where BotScreen finds it and fails at once if it cannot be pressed, so a
    /// test never taps an empty spot unnoticed.
    /// </summary>
    private void Tap(string button)
    {
        Assert.True(BotScreen.TryFindButton(button, out _, out var point), $"no \"{button}\" button to press");
        _game.Input.Press(point);
        _game.Step(2);
        _game.Input.Release();
        _game.Step(2);
    }
}
