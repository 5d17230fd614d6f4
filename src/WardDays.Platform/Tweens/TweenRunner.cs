namespace WardDays.Platform.Tweens;

/// <summary>
/// The host's tweens: hands out pooled tweens and advances them once per frame on game time, after the animators.
/// A tween made during a frame starts counting in the next one, so it runs exactly its duration of game time from the
/// moment it was made. A tween whose target (or linked object) has been destroyed is killed silently before it can
/// write or call back again; killed and finished tweens go back to the pool at the end of the pass, so killing one from
/// inside any callback is safe.
/// </summary>
public sealed class TweenRunner
{
    private readonly GameClock _clock;
    private readonly List<TweenCore> _active = new(64);
    private readonly Stack<TweenCore> _pool = new(64);

    internal TweenRunner(GameClock clock) => _clock = clock;

    /// <summary>The easing a tween gets when it is given none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens and sequences running at the top level (not counting the ones inside sequences).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _active.Count; i++)
                if (_active[i] is { IsAlive: true, Parent: null }) count++;
            return count;
        }
    }

    /// <summary>Kills every top-level tween that drives <paramref name="target"/> or is linked to it; returns how many.</summary>
    public int KillAll(object target, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.IsAlive || t.Parent is not null || !Drives(t, target)) continue;
            if (complete) t.CompleteNow();
            t.Kill();
            killed++;
        }
        return killed;
    }

    internal TweenCore Rent(TweenProperty property, float duration)
    {
        var core = _pool.Count > 0 ? _pool.Pop() : new TweenCore(this);
        core.State = TweenState.Active;
        core.Property = property;
        core.Duration = MathF.Max(0f, duration);
        core.Ease = property == TweenProperty.Sequence ? Ease.Linear : DefaultEase;
        core.CreatedFrame = _clock.FrameCount;
        _active.Add(core);
        return core;
    }

    internal void Advance(float deltaTime)
    {
        var frame = _clock.FrameCount;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            if (!t.IsAlive || t.Parent is not null || t.CreatedFrame == frame) continue;
            if (t.IsTargetGone()) t.Kill();
            else t.Advance(deltaTime);
        }
        Recycle();
    }

    /// <summary>Kills every tween without a callback (the host is shutting down).</summary>
    internal void Clear()
    {
        for (var i = 0; i < _active.Count; i++) _active[i].Kill();
        Recycle();
    }

    internal void Invoke(Action? callback)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, "tween callback");
        }
    }

    internal void Invoke<T>(Action<T>? callback, T value)
    {
        if (callback is null) return;
        try
        {
            callback(value);
        }
        catch (Exception e)
        {
            Log.Exception(e, "tween value");
        }
    }

    /// <summary>Drops from the list what has ended or moved into a sequence; ended top-level tweens (with their nested ones) go back to the pool.</summary>
    private void Recycle()
    {
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var t = _active[read];
            if (t.Parent is not null) continue;
            if (t.IsAlive)
            {
                _active[write++] = t;
                continue;
            }
            Return(t);
        }
        _active.RemoveRange(write, _active.Count - write);
    }

    private void Return(TweenCore t)
    {
        for (var i = 0; i < t.Steps.Count; i++)
            if (t.Steps[i].Child is { } child) Return(child);
        t.Version++;
        t.Reset();
        _pool.Push(t);
    }

    private static bool Drives(TweenCore t, object target)
    {
        if (ReferenceEquals(t.Target, target) || ReferenceEquals(t.Material, target) || ReferenceEquals(t.LinkComponent, target) || ReferenceEquals(t.LinkObject, target)) return true;
        for (var i = 0; i < t.Steps.Count; i++)
            if (t.Steps[i].Child is { } child && Drives(child, target)) return true;
        return false;
    }
}
