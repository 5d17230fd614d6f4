/*
 * Checks how IntroController waits for the managers, which scene it opens next and how it reports
 * the missing ones. LoadIntro registers an intro with the chosen managers, loads it and steps
 * once; StepUntilTheIntroIsLeft then runs frames until another scene is active. The wait ends when
 * all four managers are there, when the advert network is ready, or after five seconds of physics
 * steps. The last theory asks for the error text directly, without a scene.
 */
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.Game.Tests.GameFlow;

public sealed class StartUpTests : IDisposable
{
    private const string Prefix = "KELVORA ===> Instances of ";
    private readonly TestHost _game = new();

    public StartUpTests() => TestCatalogue.Install(_game, TestCatalogue.Days(2));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each manager has its own bit, so a test can name any combination and HasFlag can pick it
    /// apart again.
    /// </summary>
    [Flags]
    public enum Present
    {
        None = 0,
        Game = 1,
        Levels = 2,
        Money = 4,
        Ads = 8,
        All = Game | Levels | Money | Ads,
    }

    /// <summary>An intro holding the given managers, then the start-up controller; the scenes it may open do nothing.</summary>
    private void LoadIntro(Present present)
    {
        // Registering only stores this builder; it runs when the scene is loaded, and it adds the
        // controller after the managers.
        SceneManager.Register("Intro", _ =>
        {
            if (present.HasFlag(Present.Money)) new SceneObject("Money").AddComponent<GameDataManager>();
            if (present.HasFlag(Present.Levels)) new SceneObject("Levels").AddComponent<LevelManager>();
            if (present.HasFlag(Present.Ads)) new SceneObject("Ads").AddComponent<AdsManager>();
            if (present.HasFlag(Present.Game)) new SceneObject("Game").AddComponent<GameManager>();
            new SceneObject("Start-up").AddComponent<IntroController>();
        });
        SceneManager.Register(Consts.MAIN_SCENE, static _ => { });
        SceneManager.Register(Consts.MAP_SCENE, static _ => { });
        SceneManager.LoadScene("Intro");
        _game.Step();
    }

    private string Active => SceneManager.ActiveScene.Name;

    /// <summary>Steps physics-step frames until the intro is left; the game time it was left at.</summary>
    private double StepUntilTheIntroIsLeft()
    {
        // Frames as long as a physics step keep the two in pace, so the time of leaving is exact
        // to a few steps.
        _game.StepUntil(() => Active != "Intro", maxFrames: 1000, what: "the intro to open the next scene", deltaTime: Time.FixedDeltaTime);
        // This is the clock's reading, not a duration; a caller that wants the elapsed time has to
        // subtract its own start.
        return _game.Host.Clock.GameTime;
    }

    [Fact]
    public void With_every_manager_there_the_next_scene_opens_in_the_routines_first_frame_before_any_physics_step()
    {
        LoadIntro(Present.All);

        // A frame of one millisecond is too short to bring on a physics step, which the count of 0
        // below confirms.
        _game.Step(1, deltaTime: 0.001f);

        Assert.Equal(Consts.MAIN_SCENE, Active);
        Assert.Equal(0, _game.Host.Clock.FixedStepCount);
        Assert.Empty(_game.LogCapture.Warnings);
    }

    [Fact]
    public void With_no_manager_the_start_up_gives_up_after_five_seconds_of_physics_steps_and_opens_the_next_scene_anyway()
    {
        // Missing managers are logged as an error, and the host is told beforehand that errors
        // belong to this test.
        _game.ErrorsExpected = true;
        LoadIntro(Present.None);
        var start = _game.Host.Clock.GameTime;

        var left = StepUntilTheIntroIsLeft() - start;

        Assert.InRange(left, 5.0, 5.0 + 3 * Time.FixedDeltaTime);
        Assert.Equal(Prefix + "GameManager LevelManager GameDataManager AdsManager are empty!", _game.LogCapture.Errors.First().Message);
        // The same fresh store leads to the main scene when every manager is there; without them
        // the map opens.
        Assert.Equal(Consts.MAP_SCENE, Active);
    }

    [Fact]
    public void The_advert_network_becoming_ready_ends_the_wait_even_with_managers_missing()
    {
        _game.ErrorsExpected = true;
        LoadIntro(Present.Ads);
        // One second is well within the five-second limit, so the intro must still be open and
        // only the event below can end the wait early.
        _game.Advance(1f, Time.FixedDeltaTime);
        Assert.Equal("Intro", Active);

        _game.ScriptedAds.RaiseInitialized();
        var left = StepUntilTheIntroIsLeft();

        // Measured from the start of the host's clock: the second already waited counts in full,
        // and the loading frame fits into the tolerance.
        Assert.InRange(left, 1.0, 1.0 + 3 * Time.FixedDeltaTime);
        Assert.Equal(Prefix + "GameManager LevelManager GameDataManager are empty!", _game.LogCapture.Errors.First().Message);
    }

    /// <summary>
    /// Each missing name brings its own trailing space, so with nothing missing the prefix is
    /// followed directly by "are empty!".
    /// </summary>
    [Theory]
    [InlineData(Present.Game | Present.Levels | Present.Money, "AdsManager ")]
    [InlineData(Present.Levels | Present.Ads, "GameManager GameDataManager ")]
    [InlineData(Present.Game | Present.Money, "LevelManager AdsManager ")]
    [InlineData(Present.All, "")]
    public void The_error_names_the_missing_managers_in_a_fixed_order(Present present, string missing)
    {
        // The managers are created in a different order from the one in the text, so the text
        // can't depend on creation order.
        if (present.HasFlag(Present.Money)) new SceneObject("Money").AddComponent<GameDataManager>();
        if (present.HasFlag(Present.Levels)) new SceneObject("Levels").AddComponent<LevelManager>();
        if (present.HasFlag(Present.Ads)) new SceneObject("Ads").AddComponent<AdsManager>();
        if (present.HasFlag(Present.Game)) new SceneObject("Game").AddComponent<GameManager>();

        Assert.Equal(Prefix + missing + "are empty!", IntroController.MissingManagersText());
    }
}
