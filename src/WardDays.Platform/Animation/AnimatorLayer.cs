namespace WardDays.Platform.Animation;

/// <summary>One state machine of a controller: its states, the one it starts in, and the transitions from any state.</summary>
public sealed class AnimatorLayer(string name)
{
    public string Name { get; } = name;
    public List<AnimatorState> States { get; } = [];

    /// <summary>The state the layer starts in; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Transitions tried before the current state's own, whatever the current state is.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = [];

    /// <summary>Adds a state without a clip, <paramref name="length"/> seconds long.</summary>
    public AnimatorState AddState(string name, float length = 1f, bool loop = false)
    {
        var state = new AnimatorState(name) { Length = length, Loop = loop };
        States.Add(state);
        return state;
    }

    /// <summary>Adds a state that plays <paramref name="clip"/> (its length and looping come from the clip).</summary>
    public AnimatorState AddState(string name, AnimationClip clip)
    {
        var state = new AnimatorState(name, clip);
        States.Add(state);
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var transition = new AnimatorTransition(destination);
        AnyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(int nameHash)
    {
        foreach (var state in States)
            if (state.NameHash == nameHash) return state;
        return null;
    }

    public override string ToString() => Name;
}
