namespace WardDays.Platform.Animation;

/// <summary>
/// A state of an animator layer: a name, a length in seconds (its clip's, unless it has none), whether it loops, an
/// optional clip, a playback speed (optionally multiplied by a float parameter), the behaviours that hear its enter,
/// update and exit, and the transitions out of it.
/// </summary>
public sealed class AnimatorState
{
    private float _length = 1f;

    public AnimatorState(string name, AnimationClip? clip = null)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Clip = clip;
        if (clip is not null) Loop = clip.Loop;
    }

    public string Name { get; }
    public int NameHash { get; }
    public AnimationClip? Clip { get; set; }

    /// <summary>Seconds from normalised time 0 to 1: the clip's length, or the one set for a state without a clip (1 s by default).</summary>
    public float Length
    {
        get => Clip is { } clip ? clip.Length : _length;
        set => _length = MathF.Max(1e-3f, value);
    }

    public bool Loop { get; set; }
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/> (none: no multiplier).</summary>
    public string? SpeedParameter { get; set; }

    public List<StateMachineBehaviour> Behaviours { get; } = [];
    public List<AnimatorTransition> Transitions { get; } = [];

    public AnimatorTransition AddTransition(string destination)
    {
        var transition = new AnimatorTransition(destination);
        Transitions.Add(transition);
        return transition;
    }

    /// <summary>Adds a behaviour; every animator that uses the controller gets its own copy of it.</summary>
    public AnimatorState AddBehaviour(StateMachineBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }

    public override string ToString() => Name;
}
