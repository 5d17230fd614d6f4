using System.Diagnostics.CodeAnalysis;
using WardDays.Content.Audio;
using WardDays.Content.Catalogue;
using WardDays.Content.Characters;
using WardDays.Content.Map;
using WardDays.Content.MapWiring;
using WardDays.Content.Modules;
using WardDays.Content.Scenes;
using WardDays.Content.UI;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Assets;
using WardDays.Platform.Services;

namespace WardDays.Content;

/// <summary>Everything the game is made of, installed into a host: the scenes (in build order) and the named assets.</summary>
public static class GameContent
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = IntroScene.Name;

    /// <summary>Scenes that are parts of the game rather than the title: opened directly, they get the game's managers.</summary>
    public static readonly IReadOnlyList<string> GameScenes = [MainScene.Name, MapScene.Name];

    /// <summary>
    /// Starts the game in <paramref name="scene"/>: the title as usual, a game scene as the game would reach it, a
    /// mini-game's scene with its level from the "Dev" catalogue (the scene cannot play without one), any other
    /// registered scene (a showcase) as it is.
    /// </summary>
    public static void Start(string scene)
    {
        // A returning player opens on the map: its geometry is painted on a worker thread while the window opens.
        if (scene == MapScene.Name || scene == FirstScene && !Prefs.IsFirstOpen) MapPaintings.Prepare(MapLayout.Hospital);
        if (GameScenes.Contains(scene)) DirectStart.Begin(scene);
        else if (MiniGameOf(scene) is { } module) StartLevel(module);
        else Platform.Scenes.SceneManager.LoadScene(scene);
    }

    private static GameModule? MiniGameOf(string scene)
    {
        foreach (var module in InstalledModules.Current.All)
            if (module.Scene is { } own && own.Name == scene) return module;
        return null;
    }

    /// <summary>
    /// The module that <c>--level <paramref name="kind"/></c> asks for: a treatment's task kind (IntramuscularInjection)
    /// or a mini-game's level kind (PsychologyLevel). A kind that is not built, or not a kind at all, is refused with a
    /// message that lists the kinds that are.
    /// </summary>
    public static bool TryLevelModule(string kind, [NotNullWhen(true)] out GameModule? module, out string refusal)
    {
        var installed = InstalledModules.Current;
        module = installed.Find(kind);
        refusal = "";
        if (module is not null) return true;
        var known = Enum.TryParse<TaskType>(kind, out var type) && Enum.IsDefined(type) && type is not (TaskType.None or TaskType.Optional)
            || Array.Exists(DataKinds.Levels, level => level.Name == kind);
        var built = new List<string>();
        foreach (var each in installed.All) built.Add(each.Kind);
        refusal = $"{(known ? $"{kind} is not built yet" : $"there is no level kind \"{kind}\"")}; the kinds built are {string.Join(", ", built)}.";
        return false;
    }

    /// <summary>Opens the first level of <paramref name="module"/> in the "Dev" catalogue, and plays it every time a level is played.</summary>
    public static void StartLevel(GameModule module)
    {
        var dev = Resources.LoadRequired<LevelData>(LevelManager.DevLevelsDataName);
        var level = DevLevels.Find(dev, module) ?? throw new InvalidOperationException($"The \"{LevelManager.DevLevelsDataName}\" catalogue has no level of {module.Kind}.");
        DirectStart.Begin(level.SceneName, level);
    }

    /// <summary>
    /// The game's scenes, assets and modules (its treatments and mini-games, checked whole here); showcases are not part
    /// of the game and are installed by whoever shows them.
    /// </summary>
    public static void Install(GameHost host)
    {
        host.MakeCurrent();
        SceneMusic.Attach(host);
        InterfaceCues.Attach(host);
        DataAssets.Register(host);
        MapDataAssets.Register(host);
        CharacterDataAssets.Register(host);
        host.Scenes.Register(IntroScene.Name, IntroScene.Build);
        host.Scenes.Register(MainScene.Name, MainScene.Build);
        host.Scenes.Register(MapScene.Name, MapScene.Build);
        InstalledModules.Install(host, GameModules.All);
        host.Audio.Install(GameSounds.Create(GameModules.All));
        PauseMenuPanel.Build().SceneObject.KeepAcrossLoads();
        // The built-in network fills its adverts by who the player is: none on the first day, then one every few patients.
        if (host.AdNetwork is HouseAdNetwork house) house.Audience = LevelManager.PlayerAudience;
    }
}
