/*
 * Starts the game's real content in a test host, steps it until a scene is active and reads which
 * music is playing. One test follows a new player from the title into the first level and on to a
 * scene of its own; the other starts on the map.
 */
using WardDays.Content;
using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.Game.Tests.Audio;

public sealed class SceneMusicTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_title_plays_the_cheerful_music_a_level_the_calm_one_and_any_other_scene_none()
    {
        GameContent.Install(_test.Host);
        GameContent.Start(GameContent.FirstScene);
        _test.Step();
        Assert.Equal(SoundCues.MapMusic, _test.Audio.Music);
        // A new player goes straight from the title into the first patient.
        _test.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAIN_SCENE, what: "the first level");
        Assert.Equal(SoundCues.LevelMusic, _test.Audio.Music);
        // An empty scene registered only here stands for any scene without music. Null is expected
        // after it, so the level's music must be stopped, not left running.
        _test.Host.Scenes.Register("Workbench", _ => { });
        SceneManager.LoadScene("Workbench");
        _test.Step(2);
        Assert.Null(_test.Audio.Music);
    }

    [Fact]
    public void The_map_plays_the_cheerful_music()
    {
        GameContent.Install(_test.Host);
        GameContent.Start(Consts.MAP_SCENE);
        // The scene is not assumed to be active straight after Start; frames are run until it is.
        _test.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAP_SCENE, what: "the map");
        Assert.Equal(SoundCues.MapMusic, _test.Audio.Music);
    }
}
