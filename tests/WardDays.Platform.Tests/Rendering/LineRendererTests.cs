/*
 * Checks how a line renderer stores its points, places them in the world and blends width and
 * colour along its length. Each test builds a scene object under a fresh test host, adds the
 * renderer and reads the results back through its public methods. Disposing the host after each
 * test ends the scene it served.
 */
using System.Numerics;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Rendering;

public sealed class LineRendererTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Points_grow_and_shrink_with_the_count_and_local_points_follow_the_object()
    {
        var o = new SceneObject("thread");
        o.Transform.Position = new Vector3(0, 1, 0);
        var line = o.AddComponent<LineRenderer>();
        line.PositionCount = 1;
        line.SetPosition(0, new Vector3(1, 0, 0));
        line.PositionCount = 3;
        line.SetPosition(2, new Vector3(0, 0, 2));

        // Growing from 1 to 3 keeps point 0, and point 1, which was not set, reads as zero.
        Assert.Equal([new Vector3(1, 0, 0), Vector3.Zero, new Vector3(0, 0, 2)], Enumerable.Range(0, 3).Select(line.GetPosition));
        Assert.Equal(new Vector3(0, 0, 2), line.GetWorldPosition(2));
        line.useWorldSpace = false;
        // In local space the object's position is added: (0, 0, 2) + (0, 1, 0) = (0, 1, 2).
        Assert.Equal(new Vector3(0, 1, 2), line.GetWorldPosition(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.One));
        Assert.True(_test.Host.Render.Lines.Contains(line));
    }

    [Fact]
    public void Width_and_colour_run_from_the_start_to_the_end_tinted_by_the_material()
    {
        var line = new SceneObject("bond").AddComponent<LineRenderer>();
        line.PositionCount = 3;
        line.startWidth = 0.06f;
        line.endWidth = 0.02f;
        line.startColor = Color.White;
        line.endColor = Color.Black;
        line.material = new Material("thread", new Color(1f, 0.5f, 0.5f));

        // Point 1 of 3 is halfway: (0.06 + 0.02) / 2 = 0.04, and mid grey times the tint gives
        // (0.5, 0.25, 0.25).
        Assert.Equal(0.04f, line.WidthAt(1), 5);
        Assert.Equal(new Color(0.5f, 0.25f, 0.25f), line.ColorAt(1));
    }

    [Fact]
    public void A_copied_template_keeps_its_points()
    {
        var template = SceneObject.CreateTemplate("line template");
        var line = template.AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
        var copy = SceneObject.Instantiate(template).GetComponent<LineRenderer>()!;
        Assert.Equal(3, copy.PositionCount);
        Assert.Equal(Vector3.UnitY, copy.GetPosition(2));
        // Writing to the copy must leave the template's own point alone.
        copy.SetPosition(2, Vector3.One);
        Assert.Equal(Vector3.UnitY, line.GetPosition(2));
    }
}
