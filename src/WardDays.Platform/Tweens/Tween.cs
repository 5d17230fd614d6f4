namespace WardDays.Platform.Tweens;

/// <summary>
/// A handle to a running tween: chain its settings after making it (<c>transform.TweenPosition(p, 0.5f).SetEase(Ease.OutBack)</c>),
/// keep it to pause or kill it, or <c>yield return</c> it from a routine to wait until it has finished or was killed.
/// Tweens are pooled; a handle to one that has ended is inert (it is no longer active and every call does nothing),
/// even after the pool has given the tween's storage to another. The default handle is inert too.
/// Settings apply when the tween starts, so change them in the frame the tween is made.
/// </summary>
public readonly struct Tween : IWaitCondition, IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    /// <summary>Running: neither finished nor killed.</summary>
    public bool IsActive => Live is not null;

    public bool IsPlaying => Live is { Paused: false };

    /// <summary>Seconds of one loop (for a sequence, its timeline).</summary>
    public float Duration => Live is { } core ? (float)core.LoopLength : 0f;

    /// <summary>Seconds of game time since the tween started counting, delay included.</summary>
    public float Elapsed => Live is { } core ? (float)core.Elapsed : 0f;

    bool IWaitCondition.IsDone => !IsActive;

    internal TweenCore? Live => _core is { IsAlive: true } core && core.Version == _version ? core : null;

    /// <summary>A tween of a float from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="setter"/> every frame.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> setter)
    {
        var core = GameHost.Current.Tweens.Rent(TweenProperty.FloatValue, duration);
        core.From.X = from;
        core.To.X = to;
        core.FloatSetter = setter;
        return new Tween(core);
    }

    /// <summary>A tween of a whole number, rounded to the nearest (ties to even) on the way.</summary>
    public static Tween Value(int from, int to, float duration, Action<int> setter)
    {
        var core = GameHost.Current.Tweens.Rent(TweenProperty.IntValue, duration);
        core.From.X = from;
        core.To.X = to;
        core.IntSetter = setter;
        return new Tween(core);
    }

    /// <summary>An empty sequence to fill with <see cref="Sequence.Append"/>, <see cref="Sequence.Join"/> and the rest.</summary>
    public static Sequence Sequence() => new(GameHost.Current.Tweens.Rent(TweenProperty.Sequence, 0f));

    /// <summary>Seconds of game time before the tween starts (and reads where its target is).</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { Started: false } core) core.Delay = MathF.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        if (Live is { } core) core.Ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times in all (−1: for ever), restarting or going back and forth.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Live is { } core)
        {
            core.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            core.LoopType = loopType;
        }
        return this;
    }

    /// <summary>Reads the duration given at creation as a speed (units, degrees or value per second).</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (Live is { Started: false } core) core.SpeedBased = speedBased;
        return this;
    }

    /// <summary>Reads the target given at creation as a change from wherever the target is when the tween starts.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live is { Started: false } core) core.Relative = relative;
        return this;
    }

    /// <summary>Ties the tween's life to a component: once it is destroyed the tween is killed without a callback.</summary>
    public Tween SetLink(Component component)
    {
        if (Live is { } core) core.LinkComponent = component;
        return this;
    }

    /// <summary>Ties the tween's life to a scene object: once it is destroyed the tween is killed without a callback.</summary>
    public Tween SetLink(SceneObject sceneObject)
    {
        if (Live is { } core) core.LinkObject = sceneObject;
        return this;
    }

    /// <summary>
    /// What runs when the last loop ends (never for a tween that loops for ever, nor for one that is killed), in place of
    /// any callback given before: a chain says "when this ends, do that" once. <see cref="AddOnComplete"/> adds one.
    /// </summary>
    public Tween OnComplete(Action callback)
    {
        if (Live is { } core) core.Completed = callback;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> too when the last loop ends, after the callbacks given before.</summary>
    public Tween AddOnComplete(Action callback)
    {
        if (Live is { } core) core.Completed += callback;
        return this;
    }

    /// <summary>Runs every frame after the tween has written its value.</summary>
    public Tween OnUpdate(Action callback)
    {
        if (Live is { } core) core.Updated += callback;
        return this;
    }

    public Tween Pause()
    {
        if (Live is { } core) core.Paused = true;
        return this;
    }

    public Tween Play()
    {
        if (Live is { } core) core.Paused = false;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, jumps to its end and runs its completion first.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is not { } core) return;
        if (core.Parent is not null)
        {
            Log.Warning("A tween inside a sequence is killed with its sequence, not on its own.");
            return;
        }
        if (complete) core.CompleteNow();
        core.Kill();
    }

    /// <summary>Jumps to the end and completes (a tween that loops for ever stops at the end of one loop).</summary>
    public void Complete() => Kill(complete: true);

    public bool Equals(Tween other) => _core == other._core && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
