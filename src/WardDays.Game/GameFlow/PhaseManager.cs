using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;

namespace WardDays.Game.GameFlow;

/// <summary>
/// Holds the phase of play of a level. Code never sets the phase itself: it sets a trigger on the phase animator, the
/// animator takes a transition during its own update, and the state it enters announces its phase through its
/// <see cref="PhaseBehaviour"/>; then <see cref="currentPhase"/> changes and the listeners hear it. A trigger that
/// leads nowhere from the current state announces nothing (it waits, set, until a transition uses it).
/// </summary>
public sealed class PhaseManager : Component
{
    /// <summary>The phase last announced.</summary>
    public GamePhase currentPhase = GamePhase.AllTasksDone;

    /// <summary>The phase animator; content authors its graph (see <see cref="PhaseGraphBuilder"/>).</summary>
    public Animator? phasesAnimator;

    public static PhaseManager? Instance

    {

        get => PerHost<PhaseManager>.Value;

        private set => PerHost<PhaseManager>.Value = value;

    }

    /// <summary>Raised after every announced phase.</summary>
    public event Action<GamePhase>? OnPhaseChanged;

    /// <summary>
    /// Sets <paramref name="trigger"/> on the phase animator <paramref name="delay"/> seconds of game time from now.
    /// A delay of 0 still waits for the scheduler, so triggers are set after the current frame's code, in the order
    /// of the calls.
    /// </summary>
    public void ChangePhaseWithTrigger(string trigger, float delay)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        Timer.Schedule(delay, () => ChangePhase(trigger));
    }

    /// <summary>Moves on to the next sub-step of a treatment.</summary>
    public void ChangePhaseToNext(float delay) => ChangePhaseWithTrigger(Consts.NextPhaseTrigger, delay);

    internal void ChangeGamePhase(GamePhase phase)
    {
        currentPhase = phase;
        OnPhaseChanged?.Invoke(phase);
    }

    protected override void OnCreate()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    private void ChangePhase(string trigger)
    {
        if (!phasesAnimator.IsAlive())
        {
            Log.Warning($"The phase trigger \"{trigger}\" has no phase animator to go to.", this);
            return;
        }
        phasesAnimator.SetTrigger(trigger);
    }
}
