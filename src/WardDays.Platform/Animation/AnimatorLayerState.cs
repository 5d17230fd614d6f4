namespace WardDays.Platform.Animation;

/// <summary>Where one layer of one animator is: its state and time, a clip fading out after a transition, a requested jump.</summary>
internal sealed class AnimatorLayerState(AnimatorLayer layer)
{
    public readonly AnimatorLayer Layer = layer;
    public AnimatorState? State;

    /// <summary>Seconds into the state, already multiplied by the speeds.</summary>
    public double Time;
    public bool Entered;

    public AnimatorState? FadeFrom;
    public double FadeFromTime;
    public float FadeDuration;
    public double FadeElapsed;

    public AnimatorState? Requested;
    public float RequestedNormalizedTime;

    public double NormalizedTime => State is null ? 0 : Time / State.Length;

    public AnimatorState DefaultState
    {
        get
        {
            if (Layer.DefaultState is { } name && Layer.FindState(Animator.StringToHash(name)) is { } state) return state;
            return Layer.States[0];
        }
    }
}
