/*
 * Follows trigger contacts frame by frame: enter, stay and exit, on both sides of the contact. Add
 * gives every object a ContactJournal writing into the shared _journal, and Step advances one
 * frame, so the list shows both what was reported and in which order. A new object only starts
 * during its first step and takes part in contacts from the next, which is why tests step twice
 * before they expect an enter.
 */
using System.Numerics;
using WardDays.Platform.Physics;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _test.Dispose();

    private T Add<T>(string name, Vector3 position, string tag = "Untagged") where T : Collider, new()
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = position;
        o.AddComponent<ContactJournal>().journal = _journal;
        return o.AddComponent<T>();
    }

    /// <summary>One physics step per frame, so each frame is one line of the journal.</summary>
    private void Step() => _test.Step(1, 0.02f);

    /// <summary>
    /// The journal must be the same with and without a kinematic body on the mover, so a trigger
    /// contact does not depend on a Rigidbody being present.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_moved_through_a_trigger_enters_stays_and_leaves_and_both_sides_hear_it(bool moverHasKinematicBody)
    {
        var volume = Add<BoxCollider>("vein", Vector3.Zero, "Vein");
        volume.isTrigger = true;
        var needle = Add<SphereCollider>("needle", new Vector3(-2, 0, 0));
        needle.radius = 0.1f;
        if (moverHasKinematicBody) needle.SceneObject.AddComponent<Rigidbody>().isKinematic = true;
        Step();
        Step();
        Assert.Empty(_journal);

        // The volume reaches from -0.5 to 0.5. At -0.55 the needle's radius of 0.1 takes it to
        // -0.45, a slight overlap that must already count as an enter.
        needle.Transform.Position = new Vector3(-0.55f, 0, 0);
        Step();
        needle.Transform.Position = new Vector3(0.3f, 0, 0);
        Step();
        needle.Transform.Position = new Vector3(2f, 0, 0);
        Step();
        // One more step after the exit shows that it is reported only once.
        Step();

        Assert.Equal(["vein.enter(needle)", "needle.enter(vein)", "vein.stay(needle)", "needle.stay(vein)", "vein.exit(needle)", "needle.exit(vein)"], _journal);
        Assert.True(volume.SceneObject.CompareTag("Vein"));
    }

    [Fact]
    public void Switching_a_collider_off_inside_a_trigger_ends_the_contact_for_the_side_still_there()
    {
        var volume = Add<BoxCollider>("cavity", Vector3.Zero);
        volume.isTrigger = true;
        var tool = Add<BoxCollider>("filler", Vector3.Zero);
        tool.size = new Vector3(0.2f);
        Step();
        Step();
        Assert.Equal(["cavity.enter(filler)", "filler.enter(cavity)"], _journal);

        _journal.Clear();
        // The switched-off object gets no exit callback, so only the cavity's line is expected;
        // the second step shows that it is not repeated.
        tool.SceneObject.SetActive(false);
        Step();
        Step();
        Assert.Equal(["cavity.exit(filler)"], _journal);
    }

    [Fact]
    public void A_collider_takes_part_once_its_object_has_started_so_every_component_there_hears_the_enter()
    {
        var volume = Add<BoxCollider>("finish line", Vector3.Zero);
        volume.isTrigger = true;
        Step();

        // The runner is created inside the volume, so the contact exists from the start and only
        // the start of its object delays the enter.
        var runner = Add<SphereCollider>("runner", Vector3.Zero);
        var late = runner.SceneObject.AddComponent<StartRecorder>();
        Step();
        Assert.True(late.started);
        Assert.Empty(_journal);
        Step();
        Assert.Equal(["finish line.enter(runner)", "runner.enter(finish line)"], _journal);
        Assert.True(late.startedBeforeEnter);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_side_still_hears_the_contact()
    {
        var volume = Add<BoxCollider>("volume", Vector3.Zero);
        volume.isTrigger = true;
        volume.SceneObject.AddComponent<Thrower>();
        Add<SphereCollider>("ball", Vector3.Zero);
        // Set before stepping, because the exception is logged as an error during the steps.
        _test.ErrorsExpected = true;

        Step();
        Step();

        // Only the ball's line is checked; whether the volume's own journal was still called
        // beside the throwing component is left open.
        Assert.Contains("ball.enter(volume)", _journal);
        Assert.Contains(_test.LogCapture.Errors, e => e.Message.Contains("trigger went wrong"));
    }

    private sealed class StartRecorder : Component
    {
        public bool started;
        public bool startedBeforeEnter;

        protected override void OnStart() => started = true;

        /// <summary>
        /// Copies the flag at the moment of the callback, so it stays false if the enter comes
        /// before OnStart or does not come.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => startedBeforeEnter = started;
    }

    private sealed class Thrower : Component
    {
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("trigger went wrong");
    }
}
