namespace WardDays.Platform.Scenes;

/// <summary>Scene registration and loading for the running host.</summary>
public static class SceneManager
{
    /// <summary>Raised after every load, with the loaded scene.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => GameHost.Current.Scenes.SceneLoaded += value;
        remove
        {
            var host = GameHost.CurrentOrNull;
            if (host is not null) host.Scenes.SceneLoaded -= value;
        }
    }

    public static Scene ActiveScene => GameHost.Current.Scenes.ActiveScene;

    /// <summary>Registers a scene builder; build indices follow registration order.</summary>
    public static void Register(string name, Action<Scene> build) => GameHost.Current.Scenes.Register(name, build);

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public static void LoadScene(string name) => GameHost.Current.Scenes.RequestLoad(name, async: false);

    public static void LoadScene(int buildIndex) => LoadScene(GameHost.Current.Scenes.NameOf(buildIndex));

    /// <summary>Replaces the current scene at the end of the next frame.</summary>
    public static AsyncLoad LoadSceneAsync(string name) => GameHost.Current.Scenes.RequestLoad(name, async: true)!;

    public static AsyncLoad LoadSceneAsync(int buildIndex) => LoadSceneAsync(GameHost.Current.Scenes.NameOf(buildIndex));

    public static IReadOnlyList<string> RegisteredScenes => GameHost.Current.Scenes.RegisteredNames;
}
