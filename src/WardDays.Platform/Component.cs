using System.Collections;
using System.Diagnostics.CodeAnalysis;
using WardDays.Platform.Physics;

namespace WardDays.Platform;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Lifecycle, in the order a component sees it:
/// <list type="bullet">
/// <item><see cref="OnCreate"/> once, the first time its scene object is active in a scene (added, instantiated or
/// loaded). When a tree becomes active, every component of the tree is created before any is enabled.</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/> each time it becomes active-and-enabled / stops being so.</item>
/// <item><see cref="OnStart"/> once, in the first frame that begins after it was first enabled, before its first update.</item>
/// <item><see cref="OnFixedUpdate"/> every physics step, <see cref="OnUpdate"/> then <see cref="OnLateUpdate"/> every
/// frame, while it is active and enabled (and started).</item>
/// <item><see cref="OnTriggerEnter"/>, <see cref="OnTriggerStay"/>, <see cref="OnTriggerExit"/> and
/// <see cref="OnCollisionEnter"/> during the physics step, for the colliders on its object (or on the children its
/// rigid body carries), once it has started.</item>
/// <item><see cref="OnDestroy"/> when a deferred destroy is carried out at the end of the frame (after OnDisable).</item>
/// </list>
/// Routines started on a component run while its scene object is active and stop when it is deactivated or destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool _created;
    internal bool _live;
    internal bool _started;
    internal bool _destroyed;
    internal int _updateSlot = -1;
    internal int _lateUpdateSlot = -1;
    internal int _fixedUpdateSlot = -1;
    internal List<Routine>? _routines;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!_destroyed && SceneObject is { ActiveInHierarchy: true }) SceneObject.Host!.SyncLive(this);
        }
    }

    public bool IsActiveAndEnabled => _live;

    internal void SetEnabledWithoutLifecycle(bool enabled) => _enabled = enabled;
    public bool IsDestroyed => _destroyed;

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnFixedUpdate() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }

    internal void Dispatch(Lifecycle callback)
    {
        switch (callback)
        {
            case Lifecycle.Create: OnCreate(); break;
            case Lifecycle.Enable: OnEnable(); break;
            case Lifecycle.Disable: OnDisable(); break;
            case Lifecycle.Start: OnStart(); break;
            case Lifecycle.Update: OnUpdate(); break;
            case Lifecycle.LateUpdate: OnLateUpdate(); break;
            case Lifecycle.FixedUpdate: OnFixedUpdate(); break;
            case Lifecycle.Destroy: OnDestroy(); break;
        }
    }

    internal void DispatchTrigger(ContactPhase phase, Collider other)
    {
        switch (phase)
        {
            case ContactPhase.Enter: OnTriggerEnter(other); break;
            case ContactPhase.Stay: OnTriggerStay(other); break;
            case ContactPhase.Exit: OnTriggerExit(other); break;
        }
    }

    internal void DispatchCollision(in Collision collision) => OnCollisionEnter(collision);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => SceneObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Runs the routine up to its first wait now; it then resumes as its waits complete.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var host = SceneObject.Host;
        if (host is null || _destroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine cannot start on {GetType().Name}: its scene object is not active.", this);
            return Routine.Stopped;
        }
        return host.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || !ReferenceEquals(routine.Host, this)) return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (_routines is null) return;
        for (var i = _routines.Count - 1; i >= 0; i--) _routines[i].Stop();
        _routines.Clear();
    }

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy()
    {
        if (_destroyed) return;
        if (this is Transform) throw new InvalidOperationException("A transform goes with its scene object: destroy the scene object instead.");
        SceneObject.Host?.QueueDestroy(this);
        if (SceneObject.Host is null) SceneObject.RemoveComponentNow(this);
    }

    public override string ToString() => SceneObject is null ? GetType().Name : $"{SceneObject.Name} ({GetType().Name})";
}

public static class ComponentExtensions
{
    /// <summary>True for a component that exists and has not been destroyed (a stale reference to a destroyed one is "missing").</summary>
    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is not null && !component.IsDestroyed;

    public static bool IsAlive([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is not null && !sceneObject.IsDestroyed;
}
