using WardDays.Game.Vocabulary;
using WardDays.Platform.Animation;

namespace WardDays.Game.GameFlow;

/// <summary>
/// Authors a phase animator: states that each announce a <see cref="GamePhase"/>, and the triggers that lead from one
/// to another. The first state added is where the graph starts. A state is named after its phase unless it is given
/// a name, so a graph may pass through the same phase in several places.
/// <code>
/// var phases = new PhaseGraphBuilder("Phases")
///     .Phase(GamePhase.AllTasksDone)
///     .Phase(GamePhase.Tasks)
///     .Phase(GamePhase.Finish)
///     .On("AllTasksDone", LevelManager.StartLevelTrigger, "Tasks")
///     .FromAny("FinishLevel", "Finish")
///     .Build();
/// </code>
/// </summary>
public sealed class PhaseGraphBuilder
{
    private readonly AnimatorController _controller;
    private readonly AnimatorLayer _layer;
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);

    public PhaseGraphBuilder(string name)
    {
        _controller = new AnimatorController(name);
        _layer = _controller.AddLayer("Phases");
    }

    /// <summary>A state named after <paramref name="phase"/> that announces it.</summary>
    public PhaseGraphBuilder Phase(GamePhase phase) => Phase(phase.ToString(), phase);

    /// <summary>
    /// A state named <paramref name="state"/> that announces <paramref name="phase"/>. A name is given once: a second
    /// state of the same name would leave every transition bound to the first, and its own phase never announced.
    /// </summary>
    public PhaseGraphBuilder Phase(string state, GamePhase phase)
    {
        if (HasState(state)) throw new ArgumentException($"The phase graph already has a state \"{state}\"; give the second one a name of its own.", nameof(state));
        _layer.AddState(state).AddBehaviour(new PhaseBehaviour { gamePhase = phase });
        return this;
    }

    /// <summary>The trigger <paramref name="trigger"/> leads from state <paramref name="from"/> to state <paramref name="to"/>.</summary>
    public PhaseGraphBuilder On(string from, string trigger, string to)
    {
        State(from).AddTransition(to).When(AddTrigger(trigger));
        return this;
    }

    /// <summary>Adds a behaviour of its own to state <paramref name="state"/>, beside the one that announces its phase.</summary>
    public PhaseGraphBuilder Behaviour(string state, StateMachineBehaviour behaviour)
    {
        State(state).AddBehaviour(behaviour);
        return this;
    }

    /// <summary>True when the graph has a state named <paramref name="state"/>.</summary>
    public bool HasState(string state) => _layer.States.Exists(s => s.Name == state);

    /// <summary>The trigger <paramref name="trigger"/> leads from whatever state the graph is in to state <paramref name="to"/>.</summary>
    public PhaseGraphBuilder FromAny(string trigger, string to)
    {
        _layer.AddAnyStateTransition(to).When(AddTrigger(trigger));
        return this;
    }

    /// <summary>The finished controller; a transition to a state that does not exist is an error here.</summary>
    public AnimatorController Build()
    {
        _controller.Validate();
        return _controller;
    }

    private AnimatorState State(string name) =>
        _layer.States.Find(s => s.Name == name) ?? throw new ArgumentException($"The phase graph has no state \"{name}\".", nameof(name));

    private string AddTrigger(string trigger)
    {
        if (_triggers.Add(trigger)) _controller.AddTrigger(trigger);
        return trigger;
    }
}
