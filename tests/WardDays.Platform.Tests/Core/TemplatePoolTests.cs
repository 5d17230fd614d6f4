/*
 * Follows copies through a TemplatePool: Get activates an idle copy or makes a new one, and
 * Release switches it off and keeps it. The probe on the template tells a reused copy from a new
 * one, since only a new one writes piece.create, and the renderer count shows whether a copy is
 * really switched off.
 */
using System.Numerics;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Core;

/// <summary>A pool of runner pieces: a template with a floor tile and a probe that writes its lifecycle.</summary>
public sealed class TemplatePoolTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly SceneObject _piece;

    public TemplatePoolTests()
    {
        Probe.Journal.Clear();
        _piece = SceneObject.CreateTemplate("Piece");
        Probe.On(_piece, "piece");
        var floor = new SceneObject("Floor", _piece.Transform).AddComponent<MeshRenderer>();
        floor.Mesh = Primitives.Cube();
        floor.SharedMaterial = new Material("Tiles", Color.White);
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_released_copy_is_switched_off_and_the_next_get_wakes_it_where_it_is_wanted_without_creating_it_again()
    {
        var pool = TemplatePool.Create(_piece, prewarm: 2);
        var course = new SceneObject("Course").Transform;
        // Prewarmed copies are kept inactive, so their probes have not been created yet.
        Assert.Empty(Probe.Journal);
        Assert.Equal(2, pool.IdleCount);

        var first = pool.Get(new Vector3(0, 0, 7.5f), Quaternion.Identity, course);
        Assert.Equal(["piece.create", "piece.enable"], Probe.Journal);
        Assert.Equal(new Vector3(0, 0, 7.5f), first.Transform.Position);
        Assert.Equal(1, _test.Host.Render.Renderers.Count);

        pool.Release(first);
        // Releasing twice must change nothing: a second entry for the same copy would make the
        // idle count 3 and could hand one object to two users.
        pool.Release(first);
        Assert.Equal(0, _test.Host.Render.Renderers.Count);
        Assert.Equal((2, 0), (pool.IdleCount, pool.InUseCount));

        var again = pool.Get(new Vector3(0, 0, 15f), Quaternion.Identity, course);
        // Two copies are idle here, and the one released last is the one that comes back.
        Assert.Same(first, again);
        Assert.Equal(["piece.create", "piece.enable", "piece.disable", "piece.enable"], Probe.Journal);
        Assert.Equal(new Vector3(0, 0, 15f), again.Transform.Position);
        Assert.Same(course, again.Transform.Parent);
    }

    [Fact]
    public void Copies_made_when_the_pool_runs_dry_are_kept_too_and_a_stranger_is_refused()
    {
        var pool = TemplatePool.Create(_piece);
        // ToList makes all three Get calls happen before the first release. Left lazy, the loop
        // would get and release in turn, and one copy would serve all three.
        var copies = Enumerable.Range(0, 3).Select(_ => pool.Get()).ToList();
        foreach (var copy in copies) pool.Release(copy);
        Assert.Equal((3, 0), (pool.IdleCount, pool.InUseCount));

        // Made from the same template but not through the pool, so sharing a template is not
        // enough to be accepted.
        var stranger = SceneObject.Instantiate(_piece);
        var error = Assert.Throws<InvalidOperationException>(() => pool.Release(stranger));
        Assert.Contains("did not come from the pool of Piece", error.Message);
    }

    [Fact]
    public void A_copy_destroyed_while_out_is_not_handed_out_again_and_the_pool_goes_with_its_scene()
    {
        SceneManager.Register("Next", _ => { });
        var pool = TemplatePool.Create(_piece);
        var lost = pool.Get();
        lost.Destroy();
        _test.Step();
        // The copy is already destroyed here; the pool takes the call without throwing but must
        // not count it as reusable.
        pool.Release(lost);
        Assert.NotSame(lost, pool.Get());

        SceneManager.LoadScene("Next");
        _test.Step();
        Assert.True(pool.IsDestroyed);
    }
}
