using System.Numerics;
using WardDays.Platform.Rendering;

namespace WardDays.Platform.Tweens;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle: timing, loops, easing, what it drives, its values and its
/// callbacks; a sequence's timeline when it is one. The version changes every time the object goes back to the pool,
/// so an old handle can never reach the tween that reuses it.
/// </summary>
internal sealed class TweenCore(TweenRunner runner)
{
    public readonly TweenRunner Runner = runner;
    public int Version;
    public TweenState State;
    public TweenProperty Property;
    public int CreatedFrame;
    public bool Paused;
    public bool Started;
    public bool SpeedBased;
    public bool Relative;
    public float Delay;
    public float Duration;
    public int Loops = 1;
    public LoopType LoopType;
    public Ease Ease;
    public double Elapsed;
    public TweenCore? Parent;

    public Component? Target;
    public Material? Material;
    public string? PropertyName;
    public int Index;
    public Component? LinkComponent;
    public SceneObject? LinkObject;
    public Action<float>? FloatSetter;
    public Action<int>? IntSetter;
    public Action? Completed;
    public Action? Updated;

    /// <summary>The target value (or the change, for a relative tween), as given.</summary>
    public Vector4 Given;
    public Quaternion GivenRotation = Quaternion.Identity;
    public Vector4 From;
    public Vector4 To;
    public Quaternion FromRotation = Quaternion.Identity;
    public Quaternion ToRotation = Quaternion.Identity;

    public readonly List<SequenceStep> Steps = [];
    public double AppendAt;
    public double LastPlaced;
    private double _sequenceTime = -1;
    private int _sequenceLoop = -1;
    private bool _sequenceForward = true;

    public bool IsAlive => State == TweenState.Active;

    public bool IsSequence => Property == TweenProperty.Sequence;

    /// <summary>One loop's length: the duration, or for a sequence its timeline's end.</summary>
    public double LoopLength => IsSequence ? SequenceLength : Duration;

    /// <summary>The whole time the tween takes after its delay (a tween that loops for ever counts once, inside a sequence).</summary>
    public double Span => Delay + LoopLength * (Loops < 0 ? 1 : Loops);

    public void Reset()
    {
        State = TweenState.Pooled;
        Paused = Started = SpeedBased = Relative = false;
        Delay = Duration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.Linear;
        Elapsed = 0;
        Parent = null;
        Target = null;
        Material = null;
        PropertyName = null;
        Index = 0;
        LinkComponent = null;
        LinkObject = null;
        FloatSetter = null;
        IntSetter = null;
        Completed = null;
        Updated = null;
        Given = From = To = default;
        GivenRotation = FromRotation = ToRotation = Quaternion.Identity;
        Steps.Clear();
        AppendAt = LastPlaced = 0;
        _sequenceTime = -1;
        _sequenceLoop = -1;
        _sequenceForward = true;
    }

    /// <summary>True when what the tween drives (or what it was linked to) has been destroyed.</summary>
    public bool IsTargetGone()
    {
        if (Target is { IsDestroyed: true } || LinkComponent is { IsDestroyed: true } || LinkObject is { IsDestroyed: true }) return true;
        for (var i = 0; i < Steps.Count; i++)
            if (Steps[i].Child is { } child && child.IsTargetGone()) return true;
        return false;
    }

    /// <summary>A frame of a top-level tween: time passes, values are written, callbacks run.</summary>
    public void Advance(double dt)
    {
        if (Paused) return;
        Elapsed += dt;
        if (Elapsed < Delay) return;
        var finished = Play(Elapsed - Delay);
        if (!IsAlive) return;
        Runner.Invoke(Updated);
        if (finished && IsAlive) Finish();
    }

    /// <summary>Jumps to the end (the end of one loop for a tween that loops for ever) and completes.</summary>
    public void CompleteNow()
    {
        if (!IsAlive) return;
        Play(Loops < 0 ? LoopLength : LoopLength * Loops);
        if (!IsAlive) return;
        Runner.Invoke(Updated);
        if (IsAlive) Finish();
    }

    /// <summary>
    /// Shows the tween at <paramref name="time"/> seconds after its delay: loops, direction and easing applied.
    /// Returns true once the last loop has ended.
    /// </summary>
    public bool Play(double time)
    {
        Begin();
        var length = LoopLength;
        int loop;
        double local;
        var finished = false;
        if (length <= 0)
        {
            loop = Loops < 0 ? 0 : Math.Max(0, Loops - 1);
            local = 0;
            finished = Loops >= 0;
        }
        else if (Loops >= 0 && time >= length * Loops)
        {
            loop = Math.Max(0, Loops - 1);
            local = length;
            finished = true;
        }
        else
        {
            loop = (int)Math.Floor(time / length);
            local = time - loop * length;
        }
        var forward = LoopType == LoopType.Restart || loop % 2 == 0;
        var progress = length <= 0 ? 1f : (float)(local / length);
        if (!forward) progress = 1f - progress;
        var eased = Easing.Evaluate(Ease, progress);
        if (IsSequence) PlaySequence(loop, forward, eased * SequenceLength);
        else TweenValues.Write(this, eased);
        return finished;
    }

    /// <summary>Reads the start values the first time the tween plays (after its delay), so it starts from wherever its target is then.</summary>
    public void Begin()
    {
        if (Started) return;
        Started = true;
        if (IsSequence) return;
        TweenValues.Capture(this);
        if (SpeedBased) Duration = SpeedBasedDuration();
    }

    /// <summary>For a speed-based tween, the duration was given as a speed: distance over speed.</summary>
    public float SpeedBasedDuration()
    {
        var speed = Duration;
        return speed <= 0f ? 0f : TweenValues.Distance(this) / speed;
    }

    /// <summary>Inside a sequence a speed-based tween needs its length when it is placed, so it is measured from where its target is now.</summary>
    public void FixLengthForSequence()
    {
        if (Loops < 0) Loops = 1;
        if (!SpeedBased) return;
        TweenValues.Capture(this);
        Duration = SpeedBasedDuration();
        SpeedBased = false;
    }

    public void Kill()
    {
        if (!IsAlive) return;
        State = TweenState.Killed;
        for (var i = 0; i < Steps.Count; i++) Steps[i].Child?.Kill();
    }

    private void Finish()
    {
        State = TweenState.Completed;
        Runner.Invoke(Completed);
    }

    private double SequenceLength
    {
        get
        {
            var end = AppendAt;
            for (var i = 0; i < Steps.Count; i++) end = Math.Max(end, Steps[i].End);
            return end;
        }
    }

    private void PlaySequence(int loop, bool forward, double time)
    {
        if (loop != _sequenceLoop)
        {
            if (_sequenceLoop >= 0 && _sequenceForward) PlayForward(_sequenceTime, SequenceLength);
            if (!IsAlive) return;
            StartPass(rewind: LoopType == LoopType.Restart && _sequenceLoop >= 0);
            _sequenceLoop = loop;
            _sequenceForward = forward;
            _sequenceTime = forward ? -1 : SequenceLength;
        }
        if (forward) PlayForward(_sequenceTime, time);
        else PlayBackward(time);
        _sequenceTime = time;
    }

    /// <summary>
    /// Plays the timeline forward from <paramref name="from"/> to <paramref name="to"/>: every callback, nested start
    /// and nested end in that stretch happens in time order (ties in the order they were added), then the nested tweens
    /// still running show their value at <paramref name="to"/>.
    /// </summary>
    private void PlayForward(double from, double to)
    {
        while (IsAlive && NextEvent(from, to, out var index, out var begins))
        {
            var step = Steps[index];
            if (step.Child is null)
            {
                step.Done = true;
                Steps[index] = step;
                Runner.Invoke(step.Callback);
            }
            else if (begins)
            {
                step.Begun = true;
                Steps[index] = step;
                step.Child.Begin();
            }
            else
            {
                step.Done = true;
                Steps[index] = step;
                var child = step.Child;
                if (!child.IsAlive) continue;
                child.Play(child.Span - child.Delay);
                Runner.Invoke(child.Updated);
                Runner.Invoke(child.Completed);
            }
        }
        for (var i = 0; IsAlive && i < Steps.Count; i++)
        {
            var step = Steps[i];
            if (step.Child is not { IsAlive: true } child || !step.Begun || step.Done) continue;
            child.Play(to - step.ChildBegin);
            Runner.Invoke(child.Updated);
        }
    }

    /// <summary>The earliest callback, nested start or nested end after <paramref name="from"/> and up to <paramref name="to"/>.</summary>
    private bool NextEvent(double from, double to, out int index, out bool begins)
    {
        index = -1;
        begins = false;
        var best = double.PositiveInfinity;
        for (var i = 0; i < Steps.Count; i++)
        {
            var step = Steps[i];
            if (step.Done) continue;
            var isStart = step.Child is not null && !step.Begun;
            var time = step.Child is null ? step.Start : isStart ? step.ChildBegin : step.End;
            if (time <= from || time > to || time >= best) continue;
            best = time;
            index = i;
            begins = isStart;
        }
        return index >= 0;
    }

    private void PlayBackward(double time)
    {
        for (var i = Steps.Count - 1; i >= 0; i--)
        {
            var step = Steps[i];
            if (step.Child is not { IsAlive: true, Started: true } child) continue;
            child.Play(Math.Clamp(time - step.ChildBegin, 0, child.Span - child.Delay));
        }
    }

    /// <summary>A new pass over the timeline: a restart first puts every nested tween back at its start, last first.</summary>
    private void StartPass(bool rewind)
    {
        for (var i = Steps.Count - 1; i >= 0; i--)
        {
            var step = Steps[i];
            if (rewind && step.Child is { IsAlive: true, Started: true } child) child.Play(0);
            step.Done = false;
            step.Begun = false;
            Steps[i] = step;
        }
    }
}
