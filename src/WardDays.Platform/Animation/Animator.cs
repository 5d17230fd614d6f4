namespace WardDays.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its scene object. Once per frame (after the updates, before the
/// tweens), each layer: a jump requested by <see cref="Play(string, int, float)"/> takes effect, or else time advances
/// by the frame's game time times the speeds, the clip's events that were passed are called, and the first transition
/// whose conditions hold is taken (transitions from any state first, then the state's own, in the order they were
/// added). Taking one uses up the triggers it tested, calls exit on the old state's behaviours and then enter on the new
/// one's; a state's behaviours hear update every frame after the one it was entered in. Then the clips are applied.
/// A trigger stays set until a transition uses it, so a trigger that leads nowhere from the current state just waits.
/// </summary>
public sealed class Animator : Component
{
    public AnimatorController? controller;
    public float speed = 1f;

    internal int _systemSlot = -1;
    private AnimatorController? _built;
    private double[] _values = [];
    private AnimatorLayerState[] _layers = [];
    private readonly Dictionary<AnimatorState, StateMachineBehaviour[]> _behaviours = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AnimationClip, BoundClip> _clips = new(ReferenceEqualityComparer.Instance);
    private HashSet<int>? _reported;

    /// <summary>Raised after a layer has entered a state (its behaviours have heard the enter): the layer and the new state.</summary>
    public event Action<int, AnimatorStateInfo>? StateEntered;

    /// <summary>Multiplies the playback speed of every layer.</summary>
    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    public int LayerCount => Runtime() ? _layers.Length : 0;

    /// <summary>The stable number a name stands for (FNV-1a of its characters), for code that keeps parameter ids.</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return (int)hash;
    }

    public void SetTrigger(string name) => SetTrigger(StringToHash(name), name);
    public void SetTrigger(int id) => SetTrigger(id, null);
    public void ResetTrigger(string name) => Set(StringToHash(name), AnimatorParameterType.Trigger, 0, name);
    public void ResetTrigger(int id) => Set(id, AnimatorParameterType.Trigger, 0, null);

    /// <summary>True while the trigger is set and not yet used by a transition.</summary>
    public bool IsTriggerSet(string name) => Get(StringToHash(name), AnimatorParameterType.Trigger, name) != 0;

    public void SetFloat(string name, float value) => Set(StringToHash(name), AnimatorParameterType.Float, value, name);
    public void SetFloat(int id, float value) => Set(id, AnimatorParameterType.Float, value, null);
    public float GetFloat(string name) => (float)Get(StringToHash(name), AnimatorParameterType.Float, name);
    public void SetInt(string name, int value) => Set(StringToHash(name), AnimatorParameterType.Int, value, name);
    public void SetInt(int id, int value) => Set(id, AnimatorParameterType.Int, value, null);
    public int GetInt(string name) => (int)Get(StringToHash(name), AnimatorParameterType.Int, name);
    public void SetBool(string name, bool value) => Set(StringToHash(name), AnimatorParameterType.Bool, value ? 1 : 0, name);
    public void SetBool(int id, bool value) => Set(id, AnimatorParameterType.Bool, value ? 1 : 0, null);

    /// <summary>
    /// Jumps to a state at a normalised time, at the next animator update (this frame's, when called from an update).
    /// With layer −1 the first layer that has the state is used. Playing the current state again only moves its time.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Play(StringToHash(stateName), layer, normalizedTime, stateName);

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0f) => Play(stateNameHash, layer, normalizedTime, null);

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (!Runtime() || (uint)layer >= (uint)_layers.Length) return default;
        var state = _layers[layer];
        return Info(state.State ?? state.DefaultState, state.Entered ? state.NormalizedTime : 0);
    }

    /// <summary>True while the layer's previous clip is still fading out after a transition with a duration.</summary>
    public bool IsInTransition(int layer) => Runtime() && (uint)layer < (uint)_layers.Length && _layers[layer].FadeFrom is not null;

    /// <summary>This animator's copy of the first behaviour of type <typeparamref name="T"/> on any of its states.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        if (!Runtime()) return null;
        foreach (var layer in _layers)
        foreach (var state in layer.Layer.States)
        foreach (var behaviour in _behaviours[state])
            if (behaviour is T match) return match;
        return null;
    }

    public void GetBehaviours<T>(List<T> results) where T : StateMachineBehaviour
    {
        if (!Runtime()) return;
        foreach (var layer in _layers)
        foreach (var state in layer.Layer.States)
        foreach (var behaviour in _behaviours[state])
            if (behaviour is T match) results.Add(match);
    }

    internal void Advance(float deltaTime)
    {
        if (!Runtime()) return;
        for (var i = 0; i < _layers.Length; i++) AdvanceLayer(i, deltaTime);
        for (var i = 0; i < _layers.Length; i++) Apply(_layers[i]);
    }

    protected override void OnEnable() => SceneObject.Host!.Animators.Add(this);

    protected override void OnDisable() => SceneObject.Host!.Animators.Remove(this);

    private void AdvanceLayer(int index, float deltaTime)
    {
        var layer = _layers[index];
        if (layer.FadeFrom is { } fading)
        {
            layer.FadeFromTime += deltaTime * Rate(fading);
            layer.FadeElapsed += deltaTime;
            if (layer.FadeElapsed >= layer.FadeDuration) layer.FadeFrom = null;
        }
        if (layer.Requested is { } requested)
        {
            layer.Requested = null;
            if (layer.Entered && layer.State == requested) layer.Time = layer.RequestedNormalizedTime * requested.Length;
            else Enter(index, requested, layer.RequestedNormalizedTime, 0f);
            return;
        }
        if (!layer.Entered)
        {
            Enter(index, layer.DefaultState, 0f, 0f);
            return;
        }

        var state = layer.State!;
        var before = layer.NormalizedTime;
        layer.Time += deltaTime * Rate(state);
        var after = layer.NormalizedTime;
        FireEvents(state, before, after);
        if (FindTransition(layer, before, after) is { } transition)
        {
            ConsumeTriggers(transition);
            Enter(index, layer.Layer.FindState(StringToHash(transition.Destination))!, transition.Offset, transition.Duration);
            return;
        }
        var info = Info(state, after);
        foreach (var behaviour in _behaviours[state]) Call(behaviour, BehaviourCall.Update, info, index);
    }

    /// <summary>Leaves the layer's state (exit), enters <paramref name="state"/> (enter), and calls the events at its start.</summary>
    private void Enter(int index, AnimatorState state, float normalizedTime, float fade)
    {
        var layer = _layers[index];
        if (layer.Entered && layer.State is { } old)
        {
            var leaving = Info(old, layer.NormalizedTime);
            foreach (var behaviour in _behaviours[old]) Call(behaviour, BehaviourCall.Exit, leaving, index);
            if (fade > 0f && old.Clip is not null && old != state)
            {
                layer.FadeFrom = old;
                layer.FadeFromTime = layer.Time;
                layer.FadeDuration = fade;
                layer.FadeElapsed = 0;
            }
            else layer.FadeFrom = null;
        }
        layer.State = state;
        layer.Time = normalizedTime * state.Length;
        layer.Entered = true;
        var info = Info(state, normalizedTime);
        foreach (var behaviour in _behaviours[state]) Call(behaviour, BehaviourCall.Enter, info, index);
        FireEvents(state, normalizedTime - 1e-9, normalizedTime);
        var entered = StateEntered;
        if (entered is null) return;
        try
        {
            entered(index, info);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    private AnimatorTransition? FindTransition(AnimatorLayerState layer, double before, double after)
    {
        var state = layer.State!;
        foreach (var transition in layer.Layer.AnyStateTransitions)
        {
            if (!transition.CanTransitionToSelf && StringToHash(transition.Destination) == state.NameHash) continue;
            if (ConditionsHold(transition)) return transition;
        }
        foreach (var transition in state.Transitions)
        {
            if (transition.HasExitTime && !ExitTimeReached(state, transition.ExitTime, before, after)) continue;
            if (ConditionsHold(transition)) return transition;
        }
        return null;
    }

    /// <summary>A looping state passes an exit time below 1 once per loop; otherwise the exit time holds from when it is reached.</summary>
    private static bool ExitTimeReached(AnimatorState state, float exitTime, double before, double after)
    {
        if (state.Loop && exitTime < 1f) return after >= exitTime && Math.Floor(after - exitTime) > Math.Floor(before - exitTime);
        return after >= exitTime;
    }

    private bool ConditionsHold(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            var value = _values[_built!.FindParameterIndex(condition.ParameterHash)];
            var holds = condition.Mode switch
            {
                AnimatorConditionMode.If => value != 0,
                AnimatorConditionMode.IfNot => value == 0,
                AnimatorConditionMode.Greater => value > condition.Threshold,
                AnimatorConditionMode.Less => value < condition.Threshold,
                AnimatorConditionMode.Equals => value == condition.Threshold,
                _ => value != condition.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            var index = _built!.FindParameterIndex(condition.ParameterHash);
            if (_built.Parameters[index].Type == AnimatorParameterType.Trigger) _values[index] = 0;
        }
    }

    /// <summary>Calls the clip's events whose times lie after <paramref name="before"/> and up to <paramref name="after"/> (normalised).</summary>
    private void FireEvents(AnimatorState state, double before, double after)
    {
        if (state.Clip is not { Events.Count: > 0 } clip || after <= before) return;
        var bound = Bound(clip);
        foreach (var e in bound.SortedEvents)
        {
            var at = e.Time / clip.Length;
            var passed = state.Loop
                ? after >= at && Math.Floor(after - at) > Math.Floor(before - at)
                : before < at && at <= after;
            if (!passed) continue;
            if (!AnimationEventDispatcher.Fire(SceneObject, e) && Report(StringToHash(clip.Name) ^ StringToHash(e.FunctionName)))
                Log.Warning($"Animation event \"{e.FunctionName}\" of clip \"{clip.Name}\" found no public method of that name on {SceneObject.Path}.", this);
        }
    }

    private void Apply(AnimatorLayerState layer)
    {
        var weight = 1f;
        if (layer.FadeFrom is { Clip: { } fadingClip } fading)
        {
            Bound(fadingClip).Sample(ClipTime(fading, layer.FadeFromTime / fading.Length), 1f);
            weight = (float)(layer.FadeElapsed / layer.FadeDuration);
        }
        if (layer.State is { Clip: { } clip } state) Bound(clip).Sample(ClipTime(state, layer.NormalizedTime), weight);
    }

    private static float ClipTime(AnimatorState state, double normalized)
    {
        var length = state.Clip!.Length;
        if (!state.Loop) return (float)(Math.Clamp(normalized, 0, 1) * length);
        return (float)((normalized - Math.Floor(normalized)) * length);
    }

    private BoundClip Bound(AnimationClip clip)
    {
        if (!_clips.TryGetValue(clip, out var bound))
        {
            bound = new BoundClip(clip, Transform);
            _clips[clip] = bound;
        }
        return bound;
    }

    private double Rate(AnimatorState state)
    {
        double rate = speed * state.Speed;
        if (state.SpeedParameter is { } parameter)
        {
            var index = _built!.FindParameterIndex(StringToHash(parameter));
            if (index >= 0) rate *= _values[index];
        }
        return rate;
    }

    private AnimatorStateInfo Info(AnimatorState state, double normalized)
    {
        var stateSpeed = MathF.Abs(state.Speed);
        return new AnimatorStateInfo(state.Name, state.NameHash, (float)normalized, stateSpeed > 1e-6f ? state.Length / stateSpeed : state.Length, state.Loop, state.Speed);
    }

    private void Call(StateMachineBehaviour behaviour, BehaviourCall call, AnimatorStateInfo info, int layer)
    {
        try
        {
            switch (call)
            {
                case BehaviourCall.Enter: behaviour.OnStateEnter(this, info, layer); break;
                case BehaviourCall.Update: behaviour.OnStateUpdate(this, info, layer); break;
                default: behaviour.OnStateExit(this, info, layer); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    private void SetTrigger(int id, string? name) => Set(id, AnimatorParameterType.Trigger, 1, name);

    private void Set(int id, AnimatorParameterType type, double value, string? name)
    {
        if (Parameter(id, type, name) is var index and >= 0) _values[index] = value;
    }

    private double Get(int id, AnimatorParameterType type, string? name) => Parameter(id, type, name) is var index and >= 0 ? _values[index] : 0;

    private int Parameter(int id, AnimatorParameterType type, string? name)
    {
        if (!Runtime()) return -1;
        var index = _built!.FindParameterIndex(id);
        if (index >= 0 && _built.Parameters[index].Type == type) return index;
        if (Report(id))
        {
            var what = name is null ? $"#{id}" : $"\"{name}\"";
            Log.Warning(index < 0
                ? $"Animator controller \"{_built.Name}\" has no parameter {what}."
                : $"Parameter {what} of \"{_built.Name}\" is a {_built.Parameters[index].Type}, not a {type}.", this);
        }
        return -1;
    }

    private void Play(int hash, int layer, float normalizedTime, string? name)
    {
        if (!Runtime()) return;
        for (var i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            if (_layers[i].Layer.FindState(hash) is not { } state) continue;
            _layers[i].Requested = state;
            _layers[i].RequestedNormalizedTime = normalizedTime;
            return;
        }
        if (Report(hash)) Log.Warning($"Animator controller \"{_built!.Name}\" has no state {(name is null ? $"#{hash}" : $"\"{name}\"")}{(layer >= 0 ? $" in layer {layer}" : "")}.", this);
    }

    /// <summary>True the first time a problem is seen, so a mistake made every frame is logged once.</summary>
    private bool Report(int key) => (_reported ??= []).Add(key);

    /// <summary>Builds this animator's parameters, layers and behaviour copies when its controller is new to it.</summary>
    private bool Runtime()
    {
        if (controller is null) return false;
        if (ReferenceEquals(controller, _built)) return true;
        controller.Validate();
        _built = controller;
        _values = new double[controller.Parameters.Count];
        for (var i = 0; i < _values.Length; i++) _values[i] = controller.Parameters[i].DefaultValue;
        _layers = new AnimatorLayerState[controller.Layers.Count];
        _behaviours.Clear();
        _clips.Clear();
        for (var i = 0; i < _layers.Length; i++)
        {
            var layer = controller.Layers[i];
            _layers[i] = new AnimatorLayerState(layer);
            foreach (var state in layer.States)
            {
                var copies = new StateMachineBehaviour[state.Behaviours.Count];
                for (var b = 0; b < copies.Length; b++) copies[b] = state.Behaviours[b].CreateInstance();
                _behaviours[state] = copies;
            }
        }
        return true;
    }

    private enum BehaviourCall
    {
        Enter,
        Update,
        Exit,
    }
}
