using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Tests.GameFlow;

/// <summary>
/// A treatment spot made for the tests: it writes what happens to it into <see cref="Journal"/>, plays one sub-step
/// (its work phase, with the tap tutorial as idle hint), and is treated by <see cref="Treat"/>, which reports a weight
/// and finishes the spot after <see cref="FinishDelay"/> seconds.
/// </summary>
public abstract class JournalSpot : TaskSpot
{
    public const float FinishDelay = 0.5f;

    [ThreadStatic] private static List<string>? _journal;

    /// <summary>Shared by every spot of the test running on this thread (tests run in parallel); the fixture clears it.</summary>
    public static List<string> Journal => _journal ??= [];

    /// <summary>The phase this kind's sub-step is announced with.</summary>
    public const GamePhase WorkPhase = GamePhase.Injecting;

    public readonly List<GamePhase> heard = [];

    /// <summary>The spot owns the level's optional branch (as a cut wound owns its foreign bodies) and has placed its items.</summary>
    public bool ownsOption;

    /// <summary>The game times at which the idle hint was shown.</summary>
    public readonly List<double> hintsShown = [];

    public override void ActivateSpot()
    {
        base.ActivateSpot();
        Write("activated");
    }

    public override void InitializeSpot()
    {
        Write("started");
        base.InitializeSpot();
    }

    /// <summary>The player's work on the spot: a step of <paramref name="weight"/>, then the finish.</summary>
    public void Treat(float weight)
    {
        SatisfactionManager.instance!.VarySatisfaction(weight);
        FinishSpotWithDelay(FinishDelay);
    }

    /// <summary>Sets the idle hint as a sub-step would.</summary>
    public void UseTapTutorial() => CurrentTutorialMethod = ShowTapHint;

    protected override void FillSet() => Write($"set {toolSet?.ownerType.ToString() ?? "none"}");

    protected override void HandleListeners(bool subscriptionStatus) => Write($"listeners {(subscriptionStatus ? "on" : "off")}");

    protected override void StartSpotOperation() => Write("own start");

    protected override bool HasExtraOption() => ownsOption;

    protected override void PhaseChanged(GamePhase phase)
    {
        heard.Add(phase);
        CurrentTutorialMethod = null;
        if (phase == WorkPhase) UseTapTutorial();
    }

    protected override void OperateAfterFinishBehaviors()
    {
        Write("finishing");
        base.OperateAfterFinishBehaviors();
        Write("finished");
    }

    private void ShowTapHint(Transform transformToFollow)
    {
        hintsShown.Add(Time.GameTimePrecise);
        TapTutorial(transformToFollow);
    }

    private void Write(string what) => Journal.Add($"{SpotTrigger} {what}");
}
