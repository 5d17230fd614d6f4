using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using WardDays.Platform.Scenes;

namespace WardDays.Platform;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, a <see cref="Transform"/> and a list of components. An object created
/// with <see cref="CreateTemplate"/> (or a child of one) lives outside every scene and runs nothing until copied with
/// <see cref="Instantiate(SceneObject, Transform?)"/>.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> _components = new(4);
    internal bool _activeSelf = true;
    internal bool _activeInHierarchy;
    internal Scene? _scene;
    internal bool _destroyQueued;

    /// <summary>Creates a root object in the active scene of the running host.</summary>
    public SceneObject(string name)
        : this(name, GameHost.Current.Scenes.SceneForNewObjects)
    {
    }

    /// <summary>Creates an object under <paramref name="parent"/>, in whatever scene (or template) the parent is in.</summary>
    public SceneObject(string name, Transform parent)
        : this(name, scene: null)
    {
        Transform.SetParent(parent, worldPositionStays: false);
    }

    private SceneObject(string name, Scene? scene)
    {
        Name = name;
        Host = GameHost.CurrentOrNull;
        Transform = new Transform();
        Attach(Transform);
        if (scene is not null) scene.AddRoot(this);
    }

    /// <summary>Creates the root of a template: an object tree outside every scene.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, scene: null);

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }

    /// <summary>Geometry that never moves; the static batcher may merge its meshes.</summary>
    public bool IsStatic { get; set; }

    public Transform Transform { get; }
    public GameHost? Host { get; internal set; }
    public Scene? Scene => _scene;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;
    public bool IsDestroyed { get; internal set; }
    public bool IsTemplate => _scene is null;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The names from the root down, for log messages.</summary>
    public string Path => Transform.Parent is null ? Name : $"{Transform.Parent.SceneObject.Path}/{Name}";

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        Host?.RefreshActivation(this);
        if (Host is null) _activeInHierarchy = false;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a freshly constructed component; it is created and enabled at once if this object is active.</summary>
    public Component AddComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.SceneObject is not null) throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.SceneObject.Name}.");
        if (IsDestroyed) throw new InvalidOperationException($"{Name} has been destroyed; no component can be added to it.");
        Attach(component);
        if (_activeInHierarchy) Host!.ActivateAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component._destroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => (component = GetComponent<T>()) is not null;

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component._destroyed) results.Add(match);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> in tree order (this object first, then each child's subtree).</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate) return;
        GetComponents(results);
        foreach (var child in Transform.Children) child.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.SceneObject._activeInHierarchy && !IsTemplate) continue;
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Removes this object and its children at the end of the frame, or <paramref name="delay"/> seconds of game time later.</summary>
    public void Destroy(float delay = 0f)
    {
        if (IsDestroyed) return;
        if (Host is null)
        {
            DestroyDetached();
            return;
        }
        Host.QueueDestroy(this, delay);
    }

    /// <summary>Keeps this object's whole tree when another scene loads.</summary>
    public void KeepAcrossLoads()
    {
        var root = Transform.Root.SceneObject;
        if (root != this) Log.Warning($"{Name} is not a root: its whole tree from {root.Name} is kept across loads.", this);
        if (root.IsTemplate) throw new InvalidOperationException("A template is outside every scene and cannot be kept across loads.");
        root.Host!.Scenes.MoveToPersistent(root);
    }

    /// <summary>A deep copy of <paramref name="original"/> (see <see cref="ObjectCopier"/> for what is copied), placed under <paramref name="parent"/> or at the root of the active scene.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) => Instantiate(original, parent, null, null);

    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(original, parent, position, rotation);

    /// <summary>Copies the scene object that carries <paramref name="original"/> and returns the copy's counterpart of it.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = ObjectCopier.CopyTree(original.SceneObject, out var map);
        Place(copy, parent, null, null);
        return (T)map[original];
    }

    public static T? FindFirstObjectOfType<T>(bool includeInactive = false) where T : class => GameHost.Current.Scenes.FindFirstObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => GameHost.Current.Scenes.FindObjectsOfType<T>(includeInactive);

    public static SceneObject? Find(string name) => GameHost.Current.Scenes.FindByName(name);

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
    }

    internal void RemoveComponentNow(Component component)
    {
        component._destroyed = true;
        _components.Remove(component);
    }

    internal void DestroyDetached()
    {
        Transform.DetachForDestroy();
        MarkDestroyedRecursive();
    }

    internal void MarkDestroyedRecursive()
    {
        IsDestroyed = true;
        foreach (var component in _components) component._destroyed = true;
        foreach (var child in Transform.Children) child.SceneObject.MarkDestroyedRecursive();
    }

    private static SceneObject Instantiate(SceneObject original, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new InvalidOperationException($"{original.Name} has been destroyed and cannot be copied.");
        var copy = ObjectCopier.CopyTree(original, out _);
        Place(copy, parent, position, rotation);
        return copy;
    }

    private static void Place(SceneObject copy, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays: false);
        else GameHost.Current.Scenes.SceneForNewObjects.AddRoot(copy);
        if (position is { } p) copy.Transform.Position = p;
        if (rotation is { } r) copy.Transform.Rotation = r;
    }
}
