namespace WardDays.Platform.Tweens;

/// <summary>
/// A handle to a timeline of tweens and callbacks that plays as one tween. <see cref="Append"/> places a tween after
/// everything so far, <see cref="Join"/> with the last one placed, <see cref="Insert"/> at a time; intervals and
/// callbacks go the same way. Nested tweens read their start values when the timeline reaches them, and everything
/// reached in one frame happens in time order (ties in the order it was added). Fill it in the frame it is made.
/// </summary>
public readonly struct Sequence : IWaitCondition, IEquatable<Sequence>
{
    private readonly Tween _tween;

    internal Sequence(TweenCore core) => _tween = new Tween(core);

    public bool IsActive => _tween.IsActive;
    public bool IsPlaying => _tween.IsPlaying;
    public float Duration => _tween.Duration;
    public float Elapsed => _tween.Elapsed;

    bool IWaitCondition.IsDone => !IsActive;

    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    public Sequence Append(Tween tween)
    {
        if (Live is not { } core || !Adopt(core, tween, out var child)) return this;
        core.LastPlaced = core.AppendAt;
        Place(core, new SequenceStep { Start = core.AppendAt, Child = child });
        core.AppendAt += child.Span;
        return this;
    }

    /// <summary>Starts <paramref name="tween"/> together with the tween placed last.</summary>
    public Sequence Join(Tween tween)
    {
        if (Live is not { } core || !Adopt(core, tween, out var child)) return this;
        Place(core, new SequenceStep { Start = core.LastPlaced, Child = child });
        core.AppendAt = Math.Max(core.AppendAt, core.LastPlaced + child.Span);
        return this;
    }

    /// <summary>Starts <paramref name="tween"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (Live is not { } core || !Adopt(core, tween, out var child)) return this;
        core.LastPlaced = Math.Max(0f, time);
        Place(core, new SequenceStep { Start = core.LastPlaced, Child = child });
        core.AppendAt = Math.Max(core.AppendAt, core.LastPlaced + child.Span);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (Live is { } core) core.AppendAt += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Live is { } core) Place(core, new SequenceStep { Start = core.AppendAt, Callback = callback });
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        if (Live is { } core) Place(core, new SequenceStep { Start = Math.Max(0f, time), Callback = callback });
        return this;
    }

    public Sequence SetDelay(float seconds) => Wrap(_tween.SetDelay(seconds));
    public Sequence SetEase(Ease ease) => Wrap(_tween.SetEase(ease));
    public Sequence SetLoops(int loops, LoopType loopType = LoopType.Restart) => Wrap(_tween.SetLoops(loops, loopType));
    public Sequence SetLink(Component component) => Wrap(_tween.SetLink(component));
    public Sequence SetLink(SceneObject sceneObject) => Wrap(_tween.SetLink(sceneObject));
    public Sequence OnComplete(Action callback) => Wrap(_tween.OnComplete(callback));
    public Sequence AddOnComplete(Action callback) => Wrap(_tween.AddOnComplete(callback));
    public Sequence OnUpdate(Action callback) => Wrap(_tween.OnUpdate(callback));
    public Sequence Pause() => Wrap(_tween.Pause());
    public Sequence Play() => Wrap(_tween.Play());
    public void Kill(bool complete = false) => _tween.Kill(complete);
    public void Complete() => _tween.Complete();

    public bool Equals(Sequence other) => _tween.Equals(other._tween);
    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);
    public override int GetHashCode() => _tween.GetHashCode();
    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);
    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);

    private TweenCore? Live => _tween.Live;

    private Sequence Wrap(Tween _) => this;

    /// <summary>Takes a fresh top-level tween into the sequence; a running, nested or ended one cannot be placed.</summary>
    private static bool Adopt(TweenCore sequence, Tween tween, out TweenCore child)
    {
        child = tween.Live!;
        if (child is null || child == sequence || child.Parent is not null || child.Started || child.Elapsed > 0)
        {
            Log.Error("Only a tween made this frame, not yet in a sequence, can be placed in a sequence; it was left out.");
            return false;
        }
        child.Parent = sequence;
        child.FixLengthForSequence();
        return true;
    }

    /// <summary>Keeps the timeline sorted by start, later additions after earlier ones at the same time.</summary>
    private static void Place(TweenCore sequence, SequenceStep step)
    {
        var index = sequence.Steps.Count;
        while (index > 0 && sequence.Steps[index - 1].Start > step.Start) index--;
        sequence.Steps.Insert(index, step);
    }
}
