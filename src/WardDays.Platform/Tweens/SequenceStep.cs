namespace WardDays.Platform.Tweens;

/// <summary>One entry of a sequence's timeline: a nested tween placed at a time, or a callback at a time.</summary>
internal struct SequenceStep
{
    public double Start;
    public TweenCore? Child;
    public Action? Callback;

    /// <summary>In the current pass: the callback has run, or the nested tween has reached its end.</summary>
    public bool Done;

    /// <summary>In the current pass: the nested tween has begun (after its own delay).</summary>
    public bool Begun;

    /// <summary>When the nested tween begins within the sequence: its place plus its own delay.</summary>
    public readonly double ChildBegin => Start + Child!.Delay;

    public readonly double End => Child is null ? Start : Start + Child.Span;
}
