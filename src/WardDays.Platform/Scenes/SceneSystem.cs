/*
 * Holds one replaceable active scene beside a persistent one whose objects outlive loads.
 * RequestLoad only records a load; ApplyPendingLoad, run at the end of a frame, carries it out
 * once its due frame has come. LoadNow then destroys the old roots, runs the registered builder,
 * activates the result and raises SceneLoaded. A name must be registered before it is requested,
 * and its place in the registration order is its build index. Searches cover both scenes, the
 * active one first.
 */
namespace WardDays.Platform.Scenes;

/// <summary>The host's scenes: the registered builders, the active scene, the objects kept across loads, and pending loads.</summary>
public sealed class SceneSystem
{
    private readonly GameHost _host;
    /// <summary>
    /// Runs parallel to _names: the same index in both lists means the same scene, so the two must
    /// grow together.
    /// </summary>
    private readonly List<(string Name, Action<Scene> Build)> _registered = [];
    private readonly List<string> _names = [];
    /// <summary>
    /// A single slot, so a later request overwrites an earlier one that has not run yet.
    /// </summary>
    private PendingLoad? _pending;
    private Scene? _building;

    internal SceneSystem(GameHost host)
    {
        _host = host;
        ActiveScene = new Scene(host, "Untitled", -1) { IsLive = true, IsLoaded = true };
        Persistent = new Scene(host, "KeptAcrossLoads", -1) { IsLive = true, IsLoaded = true };
    }

    public event Action<Scene>? SceneLoaded;

    public Scene ActiveScene { get; private set; }
    public Scene Persistent { get; }
    public IReadOnlyList<string> RegisteredNames => _names;
    public bool IsLoadPending => _pending is not null;

    /// <summary>The scene that <c>new SceneObject(name)</c> lands in: the one being built while a builder runs.</summary>
    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        var index = _names.IndexOf(name);
        // Registering a known name swaps its builder in place, so build indices already handed out
        // stay valid.
        if (index >= 0) _registered[index] = (name, build);
        else
        {
            _registered.Add((name, build));
            _names.Add(name);
        }
    }

    public string NameOf(int buildIndex) =>
        buildIndex >= 0 && buildIndex < _names.Count ? _names[buildIndex] : throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex}; {_names.Count} are registered.");

    /// <summary>
    /// Returns null for a synchronous request, which has no operation to follow; an unregistered
    /// name throws before the pending slot is touched.
    /// </summary>
    internal AsyncLoad? RequestLoad(string name, bool async)
    {
        if (!_names.Contains(name)) throw new ArgumentException($"No scene is registered as \"{name}\". Registered: {string.Join(", ", _names)}.", nameof(name));
        if (_pending is not null) Log.Warning($"Loading \"{name}\" replaces the load of \"{_pending.Name}\" requested earlier.");
        var operation = async ? new AsyncLoad(name) : null;
        // A request made between frames belongs to the next frame; an asynchronous load takes one frame more.
        var requestFrame = _host.InFrame ? _host.Clock.FrameCount : _host.Clock.FrameCount + 1;
        // Requested during frame 10, a plain load is due in frame 10 and an asynchronous one in
        // 11; requested after frame 10 has ended, they are due in 11 and 12.
        _pending = new PendingLoad(name, operation, requestFrame + (async ? 1 : 0));
        return operation;
    }

    /// <summary>Runs at the end of a frame: carries out a load that is due.</summary>
    internal void ApplyPendingLoad()
    {
        if (_pending is null || _host.Clock.FrameCount < _pending.DueFrame) return;
        var load = _pending;
        // Emptied before loading, so a load requested by the builder or a SceneLoaded handler is
        // kept for later instead of being wiped.
        _pending = null;
        LoadNow(load.Name);
        load.Operation?.Complete();
    }

    internal void MoveToPersistent(SceneObject root)
    {
        if (root._scene == Persistent) return;
        // Leaves the old scene's roots first, otherwise the next load would destroy the object
        // with them.
        root._scene?.RemoveRoot(root);
        Persistent.AddRootWithoutActivation(root);
        root.Transform.SetSceneRecursive(Persistent);
        // Comes last, when the whole subtree already belongs to the persistent scene.
        _host.RefreshActivation(root);
    }

    public T? FindFirstObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var scene in LiveScenes())
        foreach (var root in scene.Roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var results = new List<T>();
        foreach (var scene in LiveScenes())
        foreach (var root in scene.Roots)
            root.GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>
    /// Returns only objects active in the hierarchy, and null when none is found.
    /// </summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var scene in LiveScenes())
        foreach (var root in scene.Roots)
        {
            if (!root.ActiveInHierarchy) continue;
            if (root.Name == name) return root;
            var found = root.Transform.FindDeep(name);
            if (found is not null && found.SceneObject.ActiveInHierarchy) return found.SceneObject;
        }
        return null;
    }

    internal IEnumerable<Scene> LiveScenes()
    {
        yield return ActiveScene;
        yield return Persistent;
    }

    /// <summary>Every object of both scenes, for teardown.</summary>
    internal void DestroyAll()
    {
        DestroyRoots(ActiveScene);
        DestroyRoots(Persistent);
    }

    private void LoadNow(string name)
    {
        var old = ActiveScene;
        old.IsLoaded = false;
        DestroyRoots(old);

        var scene = new Scene(_host, name, _names.IndexOf(name));
        ActiveScene = scene;
        _building = scene;
        try
        {
            _registered[_names.IndexOf(name)].Build(scene);
        }
        catch (Exception e)
        {
            // A failed build is only logged: the scene still goes live with whatever was built
            // before the exception.
            Log.Error($"Building scene \"{name}\" failed: {e.Message}\n{e.StackTrace}");
        }
        finally
        {
            _building = null;
        }
        scene.IsLive = true;
        scene.IsLoaded = true;
        _host.ActivateScene(scene);
        Log.Info($"Scene \"{name}\" loaded ({scene.Roots.Count} root objects).");
        try
        {
            SceneLoaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"scene-loaded handler of \"{name}\"");
        }
    }

    private void DestroyRoots(Scene scene)
    {
        for (var i = scene.Roots.Count - 1; i >= 0; i--)
        {
            // Destroying one root may remove others: if five roots shrink to one after index 4,
            // indices 3 to 1 are skipped and 0 is still destroyed.
            if (i >= scene.Roots.Count) continue;
            _host.DestroyNow(scene.Roots[i]);
        }
    }

    private sealed record PendingLoad(string Name, AsyncLoad? Operation, int DueFrame);
}
