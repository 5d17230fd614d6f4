using WardDays.Platform.Rendering;

namespace WardDays.Platform.Scenes;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly GameHost _host;

    internal Scene(GameHost host, string name, int buildIndex)
    {
        _host = host;
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in registration order; -1 for the scene that holds objects kept across loads.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Ambient light and fog of this scene; the builder sets them.</summary>
    public RenderSettings Lighting { get; } = new();

    /// <summary>While a scene is being built its objects stay dormant; they all wake together when the build is done.</summary>
    internal bool IsLive { get; set; }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject sceneObject)
    {
        if (sceneObject.Transform.Parent is not null) sceneObject.Transform.SetParent(null, worldPositionStays: true);
        if (sceneObject._scene == this && _roots.Contains(sceneObject)) return;
        sceneObject._scene?.RemoveRoot(sceneObject);
        AddRootWithoutActivation(sceneObject);
        sceneObject.Transform.SetSceneRecursive(this);
        _host.RefreshActivation(sceneObject);
    }

    internal void AddRootWithoutActivation(SceneObject sceneObject)
    {
        if (!_roots.Contains(sceneObject)) _roots.Add(sceneObject);
    }

    internal void RemoveRoot(SceneObject sceneObject) => _roots.Remove(sceneObject);

}
