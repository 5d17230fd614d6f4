using WardDays.Platform.Animation;
using WardDays.Platform.Assets;
using WardDays.Platform.Audio;
using WardDays.Platform.Cameras;
using WardDays.Platform.Input;
using WardDays.Platform.Logging;
using WardDays.Platform.Persistence;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;
using WardDays.Platform.Services;
using WardDays.Platform.Tweens;
using WardDays.Platform.UI;

namespace WardDays.Platform;

/// <summary>
/// Owns the game loop. One call of <see cref="Step"/> is one frame, in this order:
/// <list type="number">
/// <item>Input: the input source is polled, fingers update, the UI takes the presses that land on it, and the global
/// finger events are raised (down, update, up, tap).</item>
/// <item>Fixed steps: for each whole 0.02 s of game time, OnFixedUpdate of every component, then the physics step
/// (bodies move, trigger and collision callbacks run), then routines waiting for a physics step.</item>
/// <item>OnStart of components enabled since the last frame.</item>
/// <item>OnUpdate; then routines waiting for a frame or for seconds resume.</item>
/// <item>Animators advance: requested jumps, transitions on triggers, conditions and exit times, state behaviours,
/// clip events, then the clips are applied.</item>
/// <item>Tweens advance on game time and run their callbacks.</item>
/// <item>OnLateUpdate.</item>
/// <item>The camera brains take the live virtual camera's view, blending when it changed.</item>
/// <item>Deferred and delayed destroys are carried out; a scene load that is due takes effect; when the autosave
/// interval has passed, <see cref="Saving"/> is raised and the store is written if anything in it changed.</item>
/// </list>
/// The frontend draws after Step returns (the desktop program) or not at all (headless). Everything runs on the
/// thread that calls Step.
/// </summary>
public sealed class GameHost : IDisposable
{
    [ThreadStatic] private static GameHost? _current;

    private readonly ComponentList _updates = new(ComponentList.Kind.Update);
    private readonly ComponentList _lateUpdates = new(ComponentList.Kind.LateUpdate);
    private readonly ComponentList _fixedUpdates = new(ComponentList.Kind.FixedUpdate);
    private readonly List<Component> _pendingStart = new(64);
    private readonly List<Component> _starting = new(64);
    private readonly List<SceneObject> _destroyQueue = new(16);
    private readonly List<Component> _componentDestroyQueue = new(8);
    private readonly List<(SceneObject Target, double Time)> _delayedDestroys = new(16);
    private readonly Stack<List<Component>> _listPool = new();
    private readonly float _autoSaveInterval;
    private object?[] _state = new object?[HostState.Kinds + 8];
    private double _lastAutoSave;
    private bool _writeDue;
    private bool _disposed;

    public GameHost(GameHostOptions? options = null)
    {
        options ??= new GameHostOptions();
        _current = this;
        Logger.UseFrameCounter(() => Clock.FrameCount);
        Random = new RandomSource(options.Seed);
        Routines = new RoutineScheduler(Clock);
        Tweens = new TweenRunner(Clock);
        Scenes = new SceneSystem(this);
        Resources = new ResourceRegistry();
        Store = options.Store ?? new MemoryKeyValueStore();
        Analytics = options.Analytics ?? new RecordingAnalytics();
        AdNetwork = options.AdNetwork ?? new ScriptedAdNetwork();
        Haptics = options.Haptics ?? new RecordingHaptics();
        Audio = options.Audio ?? new SilentAudio();
        Settings = options.Settings ?? new PlayerSettings();
        SettingsSound.Follow(Settings, Audio);
        WallClock = options.WallClock ?? new ManualWallClock();
        Input = new InputSystem(options.Input ?? new ScriptedInput());
        Input.AddGui(Ui);
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        _autoSaveInterval = options.AutoSaveInterval;
    }

    /// <summary>The host running on this thread.</summary>
    public static GameHost Current => _current ?? throw new InvalidOperationException("No game host is running on this thread.");

    public static GameHost? CurrentOrNull => _current;

    public GameClock Clock { get; } = new();
    public Logger Logger { get; } = new();
    public RandomSource Random { get; }
    public RoutineScheduler Routines { get; }
    public TweenRunner Tweens { get; }
    public AnimatorSystem Animators { get; } = new();
    public SceneSystem Scenes { get; }
    public ResourceRegistry Resources { get; }
    public InputSystem Input { get; }
    public RenderWorld Render { get; } = new();
    public PhysicsWorld Physics { get; } = new();
    public UiSystem Ui { get; } = new();
    public CameraSystem Cameras { get; } = new();
    public IKeyValueStore Store { get; }

    /// <summary>Whether saves are reaching the disk, and what the player is told while they do not.</summary>
    public SaveHealth SaveHealth { get; } = new();
    public IAnalytics Analytics { get; }
    public IAdNetwork AdNetwork { get; }
    public IHaptics Haptics { get; }
    public IAudio Audio { get; }
    public IWallClock WallClock { get; }
    /// <summary>The player's own settings: volumes, mute, full screen.</summary>
    public PlayerSettings Settings { get; }

    /// <summary>True once the game asked to quit (the pause menu's Quit); the program ends the loop and quits, saving first.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool InFrame { get; private set; }

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    /// <summary>Raised at the end of every frame, after destroys and loads; systems that draw or record hook here.</summary>
    public event Action? FrameEnded;

    /// <summary>
    /// Raised before the store is looked at for an autosave and before every other save: whatever the game keeps in memory
    /// and saves into the store (the player's record) is written into it here, so every change reaches the disk with the
    /// next save however it was made.
    /// </summary>
    public event Action? Saving;

    /// <summary>Raised when the host is about to shut down, before the store is saved (quit handling).</summary>
    public event Action? Quitting;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>
    /// This host's own <typeparamref name="T"/>, made on first use and kept until the host goes: the game's state that
    /// static facades reach (managers' instances, the record, the level being played), so two hosts never share a game.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        var slot = HostState<T>.Slot;
        if (slot >= _state.Length) Array.Resize(ref _state, Math.Max(slot + 1, _state.Length * 2));
        return (T)(_state[slot] ??= new T());
    }

    /// <summary>Asks the program to quit at the end of this frame, the way closing the window does.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Makes this host the one that the static facades (Time, Log, SceneManager…) read on this thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _current = this;
        InFrame = true;
        var fixedSteps = Clock.BeginFrame(deltaTime);

        Input.Update(Clock);

        for (var i = 0; i < fixedSteps; i++)
        {
            Clock.AdvanceFixedStep();
            Clock.InFixedStep = true;
            Run(_fixedUpdates, Lifecycle.FixedUpdate);
            Physics.Step(GameClock.FixedStep);
            Clock.InFixedStep = false;
            Routines.ResumePhysicsWaiters();
        }

        RunPendingStarts();
        Run(_updates, Lifecycle.Update);
        Routines.ResumeFrameWaiters();
        Animators.Advance(Clock.DeltaTime);
        Tweens.Advance(Clock.DeltaTime);
        Run(_lateUpdates, Lifecycle.LateUpdate);
        Cameras.Update(Clock);

        ApplyDestroys();
        Scenes.ApplyPendingLoad();
        _updates.Compact();
        _lateUpdates.Compact();
        _fixedUpdates.Compact();
        AutoSave();
        InFrame = false;
        FrameEnded?.Invoke();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="deltaTime"/> each.</summary>
    public void Run(int frames, float deltaTime = 1f / 60f)
    {
        for (var i = 0; i < frames; i++) Step(deltaTime);
    }

    /// <summary>Quits: raises <see cref="Quitting"/>, saves the store, and destroys every object.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _current = this;
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "quit handler");
        }
        SaveStore();
        Scenes.DestroyAll();
        Routines.Clear();
        Tweens.Clear();
        _disposed = true;
        if (_current == this) _current = null;
    }

    /// <summary>Writes the store now; if the disk refuses, <see cref="SaveHealth"/> says so and the next autosave tries again.</summary>
    public void SaveStore()
    {
        RaiseSaving();
        if (Store is MemoryKeyValueStore store) store.WaitForSave();
        ReportBackgroundSave();
        WriteStore();
    }

    internal void SyncLive(Component c)
    {
        var shouldBeLive = c.Enabled && c._created && !c._destroyed && c.SceneObject._activeInHierarchy;
        if (shouldBeLive == c._live) return;
        c._live = shouldBeLive;
        var kind = ComponentKind.Of(c.GetType());
        if (shouldBeLive)
        {
            if (kind.HasUpdate) _updates.Add(c);
            if (kind.HasLateUpdate) _lateUpdates.Add(c);
            if (kind.HasFixedUpdate) _fixedUpdates.Add(c);
            if (!c._started) _pendingStart.Add(c);
            Invoke(c, Lifecycle.Enable);
        }
        else
        {
            _updates.Remove(c);
            _lateUpdates.Remove(c);
            _fixedUpdates.Remove(c);
            Invoke(c, Lifecycle.Disable);
        }
    }

    /// <summary>Recomputes whether the tree under <paramref name="root"/> is active and runs the lifecycle of what changed.</summary>
    internal void RefreshActivation(SceneObject root)
    {
        var changed = RentList();
        var parent = root.Transform.Parent;
        var parentActive = parent is not null ? parent.SceneObject._activeInHierarchy : root._scene is { IsLive: true };
        CollectActivationChanges(root, parentActive, changed);
        ApplyActivation(changed);
        ReturnList(changed);
    }

    internal void ActivateScene(Scene scene)
    {
        var changed = RentList();
        for (var i = 0; i < scene.Roots.Count; i++) CollectActivationChanges(scene.Roots[i], true, changed);
        ApplyActivation(changed);
        ReturnList(changed);
    }

    internal void ActivateAdded(Component component)
    {
        if (!component._created)
        {
            component._created = true;
            Invoke(component, Lifecycle.Create);
        }
        SyncLive(component);
    }

    internal void QueueDestroy(SceneObject target, float delay)
    {
        if (delay > 0f)
        {
            _delayedDestroys.Add((target, Clock.GameTime + delay));
            return;
        }
        if (target._destroyQueued) return;
        target._destroyQueued = true;
        _destroyQueue.Add(target);
    }

    internal void QueueDestroy(Component component)
    {
        if (!_componentDestroyQueue.Contains(component)) _componentDestroyQueue.Add(component);
    }

    /// <summary>Destroys a tree at once: OnDisable of what was live, routines stopped, OnDestroy of what was created.</summary>
    internal void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed) return;
        var all = RentList();
        CollectTree(target, all);
        foreach (var c in all)
        {
            if (!c._live) continue;
            c._live = false;
            _updates.Remove(c);
            _lateUpdates.Remove(c);
            _fixedUpdates.Remove(c);
            Invoke(c, Lifecycle.Disable);
        }
        foreach (var c in all) c.StopAllRoutines();
        foreach (var c in all)
            if (c._created) Invoke(c, Lifecycle.Destroy);
        MarkInactive(target);
        target.DestroyDetached();
        ReturnList(all);
    }

    private static void MarkInactive(SceneObject o)
    {
        o._activeInHierarchy = false;
        foreach (var child in o.Transform.Children) MarkInactive(child.SceneObject);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c._destroyed) return;
        if (c._live)
        {
            c._live = false;
            _updates.Remove(c);
            _lateUpdates.Remove(c);
            _fixedUpdates.Remove(c);
            Invoke(c, Lifecycle.Disable);
        }
        c.StopAllRoutines();
        if (c._created) Invoke(c, Lifecycle.Destroy);
        c.SceneObject.RemoveComponentNow(c);
    }

    private static void CollectTree(SceneObject o, List<Component> into)
    {
        into.AddRange(o._components);
        foreach (var child in o.Transform.Children) CollectTree(child.SceneObject, into);
    }

    private static void CollectActivationChanges(SceneObject o, bool parentActive, List<Component> changed)
    {
        var active = o._activeSelf && parentActive && !o.IsDestroyed;
        if (active == o._activeInHierarchy) return;
        o._activeInHierarchy = active;
        changed.AddRange(o._components);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) CollectActivationChanges(children[i].SceneObject, active, changed);
    }

    private void ApplyActivation(List<Component> changed)
    {
        if (changed.Count == 0) return;
        // Create the whole tree before enabling any of it, so OnEnable can rely on what every OnCreate set up.
        for (var i = 0; i < changed.Count; i++)
        {
            var c = changed[i];
            if (c._created || c._destroyed || !c.SceneObject._activeInHierarchy) continue;
            c._created = true;
            Invoke(c, Lifecycle.Create);
        }
        for (var i = 0; i < changed.Count; i++)
        {
            var c = changed[i];
            if (!c.SceneObject._activeInHierarchy) c.StopAllRoutines();
            SyncLive(c);
        }
    }

    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Components enabled by an OnStart join this frame's starts; those enabled later wait for the next frame.
        while (_pendingStart.Count > 0)
        {
            _starting.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _starting)
            {
                if (c._started || !c._live) continue;
                c._started = true;
                Invoke(c, Lifecycle.Start);
            }
            _starting.Clear();
        }
    }

    private void Run(ComponentList list, Lifecycle callback)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is { _started: true, _live: true }) Invoke(c, callback);
        }
    }

    private void ApplyDestroys()
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, time) = _delayedDestroys[i];
            if (Clock.GameTime + 1e-6 < time) continue;
            _delayedDestroys.RemoveAt(i);
            QueueDestroy(target, 0f);
        }
        // A destroy can queue more destroys; they all happen in this frame.
        for (var i = 0; i < _componentDestroyQueue.Count; i++) DestroyComponentNow(_componentDestroyQueue[i]);
        _componentDestroyQueue.Clear();
        for (var i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    /// <summary>
    /// Every few seconds the record goes into the store and, if anything changed, the store is written: a store that
    /// writes to a disk on a worker thread (the frame does not wait for it), its result reported here a frame or so later.
    /// </summary>
    private void AutoSave()
    {
        ReportBackgroundSave();
        // The record goes into the store on the interval whatever the disk is doing, so what the store holds never
        // depends on how fast the last write went.
        if (Clock.UnscaledTime - _lastAutoSave >= _autoSaveInterval)
        {
            _lastAutoSave = Clock.UnscaledTime;
            RaiseSaving();
            _writeDue = Store.IsDirty;
        }
        if (!_writeDue) return;
        if (Store is MemoryKeyValueStore { WritesToDisk: true } store)
        {
            // A slow disk still writing the last autosave: this one is written as soon as that write is over.
            if (store.IsSaving) return;
            store.SaveInBackground();
        }
        else WriteStore();
        _writeDue = false;
    }

    private void ReportBackgroundSave()
    {
        if (Store is not MemoryKeyValueStore store || !store.TryTakeSaveResult(out var failure)) return;
        if (failure is null) SaveHealth.Succeeded();
        else SaveHealth.Failed(failure);
    }

    private void RaiseSaving()
    {
        try
        {
            Saving?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "before-save handler");
        }
    }

    private void WriteStore()
    {
        try
        {
            Store.Save();
            SaveHealth.Succeeded();
        }
        catch (Exception e)
        {
            SaveHealth.Failed(e);
        }
    }

    private List<Component> RentList() => _listPool.Count > 0 ? _listPool.Pop() : new List<Component>(32);

    private void ReturnList(List<Component> list)
    {
        list.Clear();
        _listPool.Push(list);
    }

    /// <summary>Calls a trigger callback on the started, live components of <paramref name="target"/>.</summary>
    internal static void InvokeTrigger(SceneObject target, ContactPhase phase, Collider other)
    {
        var components = target._components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c._live || !c._started) continue;
            try
            {
                c.DispatchTrigger(phase, other);
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }
    }

    /// <summary>Calls OnCollisionEnter on the started, live components of <paramref name="target"/>.</summary>
    internal static void InvokeCollision(SceneObject target, in Collision collision)
    {
        var components = target._components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c._live || !c._started) continue;
            try
            {
                c.DispatchCollision(collision);
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }
    }

    private static void Invoke(Component c, Lifecycle callback)
    {
        try
        {
            c.Dispatch(callback);
        }
        catch (Exception e)
        {
            Log.Exception(e, c);
        }
    }
}
