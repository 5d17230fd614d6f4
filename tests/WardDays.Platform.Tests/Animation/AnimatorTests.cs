/*
 * Checks how an Animator moves through the states of a controller: triggers, conditions, exit
 * times, direct jumps and the reporting of mistakes. Tests build a controller, attach it with
 * Make, step the host once to enter the first state, then set parameters and step again.
 * Parameters act only when a frame is stepped, so the order of setting and stepping is part of
 * what is tested. Where Phases is used, its behaviours write to the shared journal, which records
 * the order of enter, update and exit.
 */
using WardDays.Platform.Animation;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// An exact binary fraction, so the tests can compare normalised times without rounding error.
    /// </summary>
    private const float Frame = 0.125f;
    private readonly TestHost _test = new();
    /// <summary>
    /// Shared by the behaviours of all states and animators in one test, so entries from two
    /// animators interleave in call order.
    /// </summary>
    private readonly List<string> _journal = [];

    public void Dispose() => _test.Dispose();

    /// <summary>A phase graph: Idle → Disinfect on "GoToNextPhase" → Aim on "GoToNextPhase"; "Finish" from any state.</summary>
    private AnimatorController Phases()
    {
        var c = new AnimatorController("Phases").AddTrigger("GoToNextPhase").AddTrigger("Finish").AddTrigger("Option1");
        var layer = c.AddLayer("Base");
        // The order of names fixes the indexes used below: 0 Idle, 1 Disinfect, 2 Aim. Idle comes
        // first and is the starting state.
        foreach (var name in (string[])["Idle", "Disinfect", "Aim", "Done"])
            layer.AddState(name).AddBehaviour(new JournalBehaviour { journal = _journal, label = name });
        layer.States[0].AddTransition("Disinfect").When("GoToNextPhase");
        layer.States[1].AddTransition("Aim").When("GoToNextPhase");
        layer.States[2].AddTransition("Idle").When("Option1");
        layer.AddAnyStateTransition("Done").When("Finish");
        return c;
    }

    private Animator Make(AnimatorController controller, string name = "phases")
    {
        var animator = new SceneObject(name).AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }

    private string Current(Animator animator) => animator.GetCurrentStateInfo(0).Name;

    [Fact]
    public void A_trigger_is_used_up_by_the_one_transition_it_takes()
    {
        var animator = Make(Phases());
        _test.Step(1, Frame);

        // Idle and Disinfect both leave on this same trigger. If it were not used up by the first
        // transition, the later frames would carry the animator on to Aim.
        animator.SetTrigger("GoToNextPhase");
        _test.Step(1, Frame);
        Assert.Equal("Disinfect", Current(animator));
        Assert.False(animator.IsTriggerSet("GoToNextPhase"));
        _test.Step(5, Frame);
        Assert.Equal("Disinfect", Current(animator));

        // Set twice before a frame, the trigger moves the animator from Disinfect to Aim, which
        // has no transition on it and so stays.
        animator.SetTrigger("GoToNextPhase");
        animator.SetTrigger("GoToNextPhase");
        _test.Step(3, Frame);
        Assert.Equal("Aim", Current(animator));
    }

    [Fact]
    public void A_trigger_that_leads_nowhere_announces_nothing_and_waits_until_a_state_can_use_it()
    {
        var animator = Make(Phases());
        _test.Step(1, Frame);
        // Drops the "Idle.enter" written by the first step, so the journal starts with what
        // follows the trigger.
        _journal.Clear();

        // Only Aim has a transition on "Option1", so in Idle the trigger stays set.
        animator.SetTrigger("Option1");
        _test.Step(4, Frame);
        Assert.Equal("Idle", Current(animator));
        Assert.True(animator.IsTriggerSet("Option1"));
        Assert.Equal(["Idle.update"], _journal);

        animator.SetTrigger("GoToNextPhase");
        _test.Step(1, Frame);
        animator.SetTrigger("GoToNextPhase");
        _test.Step(2, Frame);
        // Aim takes the waiting "Option1" at its first update.
        Assert.Equal("Idle", Current(animator));
        // Idle had five frames, 5 × 0.125 = 0.625. Disinfect and Aim leave on the first frame
        // after they were entered, at 0.125, so neither writes an update.
        Assert.Equal(["Idle.update", "Idle.exit@0.625", "Disinfect.enter", "Disinfect.exit@0.125", "Aim.enter", "Aim.exit@0.125", "Idle.enter"], _journal);
    }

    [Fact]
    public void Behaviours_hear_enter_then_updates_from_the_next_frame_then_exit_and_each_animator_has_its_own()
    {
        var controller = Phases();
        var first = Make(controller, "first");
        var second = Make(controller, "second");
        _test.Step(3, Frame);
        first.SetTrigger("Finish");
        _test.Step(2, Frame);

        // On the entering frame there is no update, and on the leaving frame exit takes its place.
        // The journal holds only a behaviour's first update, hence one line for each animator's
        // Idle.
        Assert.Equal(["Idle.enter", "Idle.enter", "Idle.update", "Idle.update", "Idle.exit@0.375", "Done.enter", "Done.update"], _journal);
        // The first animator updated Idle on frames two and three and left on the fourth; the
        // second stayed for all five, giving four updates.
        Assert.Equal(2, first.GetBehaviour<JournalBehaviour>()!.updates);
        Assert.Equal(4, second.GetBehaviour<JournalBehaviour>()!.updates);
        Assert.NotSame(first.GetBehaviour<JournalBehaviour>(), second.GetBehaviour<JournalBehaviour>());
        // The behaviour held by the controller is only a pattern: animators run their own copies,
        // so its count stays 0. The copies still write to the same journal list.
        Assert.Equal(0, ((JournalBehaviour)controller.Layers[0].States[0].Behaviours[0]).updates);
    }

    [Fact]
    public void Exit_time_transitions_follow_the_clock_and_normalised_time_counts_loops()
    {
        var c = new AnimatorController("Camera rig").AddTrigger("OnUpside").AddFloat("Pace", 1f);
        var layer = c.AddLayer("Base");
        // ZoomIn has no parameter condition; reaching normalised time 1 is enough to leave it.
        layer.AddState("ZoomIn", length: 1f).AddTransition("Stable").AfterExitTime(1f);
        var stable = layer.AddState("Stable", length: 0.5f, loop: true);
        stable.SpeedParameter = "Pace";
        stable.AddTransition("ZoomOut").When("OnUpside").AfterExitTime(0.5f);
        layer.AddState("ZoomOut", length: 2f);
        var animator = Make(c);
        _test.Step(1, Frame);

        _test.Step(4, Frame);
        Assert.Equal(("ZoomIn", 0.5f), (Current(animator), animator.GetCurrentStateInfo(0).NormalizedTime));
        _test.Step(4, Frame);
        Assert.Equal("Stable", Current(animator));

        // Ten frames are 1.25 seconds of a state 0.5 long, so 2.5 loops. At pace 2 one frame adds
        // 0.125 × 2 / 0.5 = 0.5.
        _test.Step(10, Frame);
        Assert.Equal(2.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 4);
        animator.SetFloat("Pace", 2f);
        _test.Step(1, Frame);
        Assert.Equal(3f, animator.GetCurrentStateInfo(0).NormalizedTime, 4);

        // This loop passes its exit point before the trigger is set; the transition waits for the next loop to pass it.
        _test.Step(1, Frame);
        animator.SetTrigger("OnUpside");
        _test.Step(1, Frame);
        Assert.Equal(("Stable", 4f), (Current(animator), animator.GetCurrentStateInfo(0).NormalizedTime));
        // Time goes from 4.0 to 4.5, which reaches the exit point at half of this loop with the
        // trigger already set.
        _test.Step(1, Frame);
        Assert.Equal("ZoomOut", Current(animator));
        Assert.Equal(2f, animator.GetCurrentStateInfo(0).Length);
    }

    /// <summary>
    /// Values arrive as floats for all parameter kinds and are converted in the switch. The cases
    /// sit on both sides of each rule: 0.6 and 0.4 around a limit of 0.5, and 3 against the
    /// starting 2 for an equality.
    /// </summary>
    [Theory]
    [InlineData("Speed", 0.6f, "Run")]
    [InlineData("Speed", 0.4f, "Walk")]
    [InlineData("Lives", 3f, "Hurt")]
    [InlineData("Lives", 2f, "Walk")]
    [InlineData("Fallen", 1f, "Down")]
    public void Parameter_conditions_pick_the_transition(string parameter, float value, string expected)
    {
        var c = new AnimatorController("Runner").AddFloat("Speed").AddInt("Lives", 2).AddBool("Fallen");
        var layer = c.AddLayer("Base");
        var walk = layer.AddState("Walk");
        walk.AddTransition("Run").When("Speed", AnimatorConditionMode.Greater, 0.5);
        walk.AddTransition("Hurt").When("Lives", AnimatorConditionMode.Equals, 3);
        walk.AddTransition("Down").When("Fallen");
        layer.AddState("Run");
        layer.AddState("Hurt");
        layer.AddState("Down");
        var animator = Make(c);
        _test.Step(1, Frame);

        switch (parameter)
        {
            case "Speed": animator.SetFloat(parameter, value); break;
            case "Lives": animator.SetInt(parameter, (int)value); break;
            default: animator.SetBool(parameter, value != 0); break;
        }
        _test.Step(2, Frame);
        Assert.Equal(expected, Current(animator));
    }

    [Fact]
    public void Play_jumps_to_a_state_at_a_normalised_time_and_playing_it_again_only_moves_the_time()
    {
        var animator = Make(Phases());
        _test.Step(1, Frame);
        _journal.Clear();

        animator.Play("Aim", 0, 0.75f);
        // Play takes effect on the next frame, which adds no time of its own: the state shows
        // exactly 0.75, and Idle is left at 0.
        _test.Step(1, Frame);
        Assert.Equal(("Aim", 0.75f), (Current(animator), animator.GetCurrentStateInfo(0).NormalizedTime));
        animator.Play("Aim", 0, 0.25f);
        _test.Step(1, Frame);
        Assert.Equal(0.25f, animator.GetCurrentStateInfo(0).NormalizedTime);
        // The second Play names the state already running, so it adds neither exit nor enter.
        Assert.Equal(["Idle.exit@0", "Aim.enter"], _journal);
    }

    [Fact]
    public void Mistakes_are_reported_once_and_change_nothing()
    {
        var animator = Make(Phases());
        // An unknown trigger, a float set on a trigger and an unknown state, each made three
        // times, must give three warnings and not nine. The float must not fire the trigger
        // either, or Idle would be left.
        for (var i = 0; i < 3; i++)
        {
            animator.SetTrigger("NoSuchTrigger");
            animator.SetFloat("GoToNextPhase", 1f);
            animator.Play("Nowhere");
            _test.Step(1, Frame);
        }
        Assert.Equal("Idle", Current(animator));
        Assert.Equal(3, _test.LogCapture.Entries.Count(e => e.Level == Logging.LogLevel.Warning));
    }

    [Fact]
    public void A_controller_with_a_broken_transition_is_refused_with_the_place_named()
    {
        var c = new AnimatorController("Broken").AddTrigger("Go");
        var layer = c.AddLayer("Base");
        layer.AddState("A").AddTransition("Nowhere").When("Go");
        var problem = Assert.Throws<InvalidOperationException>(c.Validate);
        Assert.Contains("\"Broken\"", problem.Message);
        Assert.Contains("from \"A\" to \"Nowhere\"", problem.Message);

        // This target exists, but the transition has neither a condition nor an exit time, so
        // Validate refuses it too.
        var untested = new AnimatorController("Loose");
        untested.AddLayer("Base").AddState("A").AddTransition("A");
        Assert.Contains("could never be taken", Assert.Throws<InvalidOperationException>(untested.Validate).Message);
    }
}
