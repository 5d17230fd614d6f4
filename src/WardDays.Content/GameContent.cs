using WardDays.Content.Catalogue;
using WardDays.Content.Characters;
using WardDays.Content.MapWiring;
using WardDays.Content.Scenes;
using WardDays.Content.Showcase;
using WardDays.Platform;

namespace WardDays.Content;

/// <summary>Everything the game is made of, installed into a host: the scenes (in build order) and the named assets.</summary>
public static class GameContent
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = IntroScene.Name;

    /// <summary>Scenes that are parts of the game rather than showcases: opened directly, they get the game's managers.</summary>
    public static readonly IReadOnlyList<string> GameScenes = [MainScene.Name, MapScene.Name];

    /// <summary>Starts the game in <paramref name="scene"/>: the title as usual, a game scene as the game would reach it, a showcase as it is.</summary>
    public static void Start(string scene)
    {
        if (GameScenes.Contains(scene)) DirectStart.Begin(scene);
        else Platform.Scenes.SceneManager.LoadScene(scene);
    }

    public static void Install(GameHost host)
    {
        host.MakeCurrent();
        DataAssets.Register(host);
        MapDataAssets.Register(host);
        CharacterDataAssets.Register(host);
        host.Scenes.Register(IntroScene.Name, IntroScene.Build);
        host.Scenes.Register(MainScene.Name, MainScene.Build);
        host.Scenes.Register(MapScene.Name, MapScene.Build);
        host.Scenes.Register(HouseAdvertShowcase.Name, HouseAdvertShowcase.Build);
        host.Scenes.Register(MapArtScene.Name, MapArtScene.Build);
        host.Scenes.Register(MapArtCloseScene.Name, MapArtCloseScene.Build);
        host.Scenes.Register(WardPatientsShowcase.Name, WardPatientsShowcase.Build);
        host.Scenes.Register(WardFacesShowcase.Name, WardFacesShowcase.Build);
        foreach (var (name, build) in MotionShowcases.All) host.Scenes.Register(name, build);
        foreach (var (name, build) in PatientShowcases.All) host.Scenes.Register(name, build);
        host.Scenes.Register(InteractionUiShowcase.Name, InteractionUiShowcase.Build);
        host.Scenes.Register(InteractionPaintShowcase.Name, InteractionPaintShowcase.Build);
        host.Scenes.Register(InteractionCamerasShowcase.Name, InteractionCamerasShowcase.Build);
        host.Scenes.Register(WardToolsShowcase.Name, WardToolsShowcase.Build);
        host.Scenes.Register(WardEmergencyShowcase.Name, WardEmergencyShowcase.Build);
        host.Scenes.Register(WardBurnedShowcase.Name, WardBurnedShowcase.Build);
        host.Scenes.Register(WardHipSpotShowcase.Name, WardHipSpotShowcase.Build);
        foreach (var (name, build) in ShellShowcases.All) host.Scenes.Register(name, build);
    }
}
