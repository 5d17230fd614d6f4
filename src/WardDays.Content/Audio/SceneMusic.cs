using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Audio;

/// <summary>Which music plays where: the cheerful loop on the title and the map, the calm one in every level. Any other scene (a showcase) is silent.</summary>
public static class SceneMusic
{
    public static void Attach(GameHost host) => host.Scenes.SceneLoaded += scene =>
    {
        if (TrackFor(scene.Name) is { } track) host.Audio.PlayMusic(track);
        else host.Audio.StopMusic();
    };

    public static string? TrackFor(string scene) => scene switch
    {
        Consts.INTRO_SCENE or Consts.MAP_SCENE => SoundCues.MapMusic,
        Consts.MAIN_SCENE or Consts.EMOJI_SCENE or Consts.RUNNER_SCENE => SoundCues.LevelMusic,
        _ => null,
    };
}
