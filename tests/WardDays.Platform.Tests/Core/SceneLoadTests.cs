/*
 * Checks how SceneManager swaps scenes. The constructor registers two scenes as builder callbacks
 * that create objects with probes, and the journal then shows when the old scene is torn down and
 * the new one built. A load is only a request; the change happens while the host steps, at the end
 * of a frame.
 */
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Core;

public sealed class SceneLoadTests : IDisposable
{
    private readonly TestHost _test = new();

    public SceneLoadTests()
    {
        Probe.Journal.Clear();
        // Registration order sets the build index: First becomes 0 and Second 1.
        SceneManager.Register("First", _ => Probe.On(new SceneObject("first"), "first"));
        SceneManager.Register("Second", _ =>
        {
            var root = new SceneObject("second");
            Probe.On(root, "second");
            Probe.On(new SceneObject("child", root.Transform), "child");
        });
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame_and_announces_it()
    {
        var loaded = new List<string>();
        SceneManager.SceneLoaded += s => loaded.Add($"{s.Name}#{s.BuildIndex}");
        SceneManager.LoadScene("First");
        Assert.Empty(Probe.Journal);
        _test.Step();
        Assert.Equal(["first.create", "first.enable"], Probe.Journal);

        Probe.Journal.Clear();
        SceneManager.LoadScene(1);
        _test.Step();
        // The old scene still gets its full frame and is destroyed before the builder of the new
        // one runs.
        Assert.Equal(["first.start", "first.update", "first.late", "first.disable", "first.destroy", "second.create", "child.create", "second.enable", "child.enable"], Probe.Frames);
        Assert.Equal(["First#0", "Second#1"], loaded);
        Assert.Equal("Second", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void An_async_load_completes_a_frame_later_after_the_new_objects_are_enabled()
    {
        SceneManager.SceneLoaded += s => Probe.Journal.Add($"loaded {s.Name}");
        var operation = SceneManager.LoadSceneAsync("Second");
        operation.Completed += _ => Probe.Journal.Add("completed");
        // The first step leaves the load pending, and the second carries it out.
        _test.Step();
        Assert.False(operation.IsDone);
        Assert.Empty(Probe.Journal);
        _test.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(["second.create", "child.create", "second.enable", "child.enable", "loaded Second", "completed"], Probe.Journal);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_keep_running()
    {
        var keeper = new SceneObject("manager");
        Probe.On(keeper, "manager");
        // Spares this object from the load below, while "temporary", which lacks the call, is
        // destroyed.
        keeper.KeepAcrossLoads();
        var other = new SceneObject("temporary");
        SceneManager.LoadScene("First");
        _test.Step();
        Assert.True(other.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Probe.Journal.Clear();
        _test.Step();
        Assert.Contains("manager.update", Probe.Journal);
        Assert.Same(keeper, SceneObject.Find("manager"));
    }

    [Fact]
    public void An_unknown_scene_name_is_refused_with_the_names_that_exist()
    {
        // Thrown by the call itself, without waiting for the end of the frame.
        var error = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        Assert.Contains("First, Second", error.Message);
    }
}
