using WardDays.Content.Catalogue;
using WardDays.Content.Characters;
using WardDays.Content.MapWiring;
using WardDays.Content.Scenes;
using WardDays.Platform;

namespace WardDays.Content;

/// <summary>Everything the game is made of, installed into a host: the scenes (in build order) and the named assets.</summary>
public static class GameContent
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = IntroScene.Name;

    /// <summary>Scenes that are parts of the game rather than the title: opened directly, they get the game's managers.</summary>
    public static readonly IReadOnlyList<string> GameScenes = [MainScene.Name, MapScene.Name];

    /// <summary>Starts the game in <paramref name="scene"/>: the title as usual, a game scene as the game would reach it, any other registered scene (a showcase) as it is.</summary>
    public static void Start(string scene)
    {
        if (GameScenes.Contains(scene)) DirectStart.Begin(scene);
        else Platform.Scenes.SceneManager.LoadScene(scene);
    }

    /// <summary>The game's scenes and assets; showcases are not part of the game and are installed by whoever shows them.</summary>
    public static void Install(GameHost host)
    {
        host.MakeCurrent();
        DataAssets.Register(host);
        MapDataAssets.Register(host);
        CharacterDataAssets.Register(host);
        host.Scenes.Register(IntroScene.Name, IntroScene.Build);
        host.Scenes.Register(MainScene.Name, MainScene.Build);
        host.Scenes.Register(MapScene.Name, MapScene.Build);
    }
}
