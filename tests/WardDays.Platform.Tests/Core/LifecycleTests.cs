/*
 * Specifies when components are created, enabled, started, updated, disabled and destroyed. Probes
 * write these calls into a static journal that the constructor empties; tests change objects
 * between or during frames, step the host and compare the exact sequence. Creation and enabling
 * happen inside the call that adds or activates something, starts wait for the next frame, and
 * destruction waits for the end of the current one. Finding objects and components and surviving a
 * throwing callback are covered too.
 */
using WardDays.Testing;

namespace WardDays.Platform.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost _test = new();

    public LifecycleTests() => Probe.Journal.Clear();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_new_component_is_created_and_enabled_at_once_and_started_next_frame()
    {
        var o = new SceneObject("a");
        Probe.On(o, "a");
        Assert.Equal(["a.create", "a.enable"], Probe.Journal);

        Probe.Journal.Clear();
        _test.Step(1, 0.02f);
        // The frame's physics step comes before starts, and nothing steps before it has started.
        Assert.Equal(["a.start", "a.update", "a.late"], Probe.Journal);
    }

    [Fact]
    public void A_tree_that_wakes_creates_everything_before_enabling_anything()
    {
        // Everything under a template sleeps: adding probes to it writes nothing until a copy is
        // made.
        var template = SceneObject.CreateTemplate("root");
        Probe.On(template, "root");
        var child = new SceneObject("child", template.Transform);
        Probe.On(child, "child");
        Assert.Empty(Probe.Journal);

        SceneObject.Instantiate(template);
        // Two passes over the tree, so an OnEnable can rely on each component of the tree having
        // had its OnCreate.
        Assert.Equal(["root.create", "child.create", "root.enable", "child.enable"], Probe.Journal);
    }

    [Fact]
    public void Deactivating_disables_without_destroying_and_reactivating_does_not_create_or_start_again()
    {
        var o = new SceneObject("a");
        Probe.On(o, "a");
        // Uses up the first start, so any a.start written later would be a second one.
        _test.Step();
        Probe.Journal.Clear();

        o.SetActive(false);
        _test.Step();
        o.SetActive(true);
        _test.Step();
        // The frame spent inactive leaves no entries between disable and enable.
        Assert.Equal(["a.disable", "a.enable", "a.update", "a.late"], Probe.Frames);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_when_it_is_enabled_again()
    {
        var o = new SceneObject("a");
        var probe = Probe.On(o, "a");
        probe.Enabled = false;
        _test.Step(3);
        Assert.DoesNotContain("a.start", Probe.Journal);

        probe.Enabled = true;
        _test.Step();
        // Counted rather than only looked for, because a start repeated after enabling would be
        // wrong as well.
        Assert.Equal(1, Probe.Journal.Count(e => e == "a.start"));
        Assert.Contains("a.update", Probe.Journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_is_created_only_when_the_object_first_becomes_active()
    {
        var o = new SceneObject("a");
        // Has to come before the probe is added; on an active object OnCreate would run at once.
        o.SetActive(false);
        Probe.On(o, "a");
        _test.Step();
        Assert.Empty(Probe.Journal);

        o.SetActive(true);
        Assert.Equal(["a.create", "a.enable"], Probe.Journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_disables_before_destroying()
    {
        // Made before a so that it updates first; the destroy is then asked for while a's own
        // update is still ahead.
        var other = Probe.On(new SceneObject("b"), "b");
        var o = new SceneObject("a");
        var probe = Probe.On(o, "a");
        _test.Step();
        other.onUpdate = () => o.Destroy();

        // Still updated in the frame of the call (it runs after b), then gone at the end of the frame.
        Probe.Journal.Clear();
        _test.Step();
        Assert.True(o.IsDestroyed);
        Assert.True(probe.IsDestroyed);
        Assert.Equal(["b.update", "a.update", "b.late", "a.late", "a.disable", "a.destroy"], Probe.Frames);
        Assert.DoesNotContain(o, _test.Host.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Destroy_after_a_delay_counts_game_time()
    {
        var o = new SceneObject("a");
        o.Destroy(0.5f);
        // Leaves 0.05 s before the deadline and the next advance ends 0.05 s after it, so rounding
        // in the summed frame times cannot decide the result.
        _test.Advance(0.45f);
        Assert.False(o.IsDestroyed);
        _test.Advance(0.1f);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_and_a_lone_component_leaves_its_object()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        var probe = Probe.On(child, "c");
        var keep = Probe.On(parent, "p");
        // Destroys the component alone. The object and its child stay, and GetComponent no longer
        // finds the probe.
        keep.Destroy();
        _test.Step();
        Assert.True(keep.IsDestroyed);
        Assert.False(parent.IsDestroyed);
        Assert.Null(parent.GetComponent<Probe>());

        parent.Destroy();
        _test.Step();
        Assert.True(child.IsDestroyed);
        Assert.True(probe.IsDestroyed);
        Assert.Contains("c.destroy", Probe.Journal);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_with_its_object_and_the_frame_goes_on()
    {
        _test.ErrorsExpected = true;
        var bad = Probe.On(new SceneObject("bad"), "bad");
        bad.onUpdate = () => throw new InvalidOperationException("boom");
        // Added after the bad probe, so its update comes after the exception and shows that the
        // loop went on.
        Probe.On(new SceneObject("good"), "good");
        _test.Step();
        Assert.Contains("good.update", Probe.Journal);
        var error = Assert.Single(_test.LogCapture.Errors);
        Assert.Contains("boom", error.Message);
        Assert.Contains("bad", error.Context);
    }

    [Fact]
    public void Finding_components_on_the_object_in_children_in_parents_and_in_the_scene()
    {
        var root = new SceneObject("root");
        var middle = new SceneObject("middle", root.Transform);
        var leaf = new SceneObject("leaf", middle.Transform);
        var rootProbe = Probe.On(root, "root");
        var leafProbe = Probe.On(leaf, "leaf");
        var hidden = new SceneObject("hidden", root.Transform);
        var hiddenProbe = Probe.On(hidden, "hidden");
        // Switched off after its probe was added, so that the probe exists and only the activity
        // of its object hides it.
        hidden.SetActive(false);

        // The middle object has no probe of its own, so the search must go down to the leaf and,
        // in the next line, up to the root.
        Assert.Same(leafProbe, middle.GetComponentInChildren<Probe>());
        Assert.Same(rootProbe, middle.GetComponentInParent<Probe>());
        // The search upwards begins at the object itself: the leaf finds its own probe before the
        // root's.
        Assert.Same(leafProbe, leaf.GetComponentInParent<Probe>());
        Assert.Equal([rootProbe, leafProbe], root.GetComponentsInChildren<Probe>());
        // Parents come before children and one branch is finished before the next, so leaf
        // precedes hidden.
        Assert.Equal([rootProbe, leafProbe, hiddenProbe], root.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Equal(3, SceneObject.FindObjectsOfType<Probe>(includeInactive: true).Count);
        Assert.Same(leaf, SceneObject.Find("leaf"));
        Assert.Null(SceneObject.Find("hidden"));
        Assert.Same(leaf.Transform, root.Transform.Find("middle/leaf"));
    }
}
