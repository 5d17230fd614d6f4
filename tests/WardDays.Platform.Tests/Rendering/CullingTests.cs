using System.Numerics;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Rendering;

/// <summary>A camera at the origin looking along +z (60° high, 540 × 960, 0.05 to 30 m) and boxes around it.</summary>
public sealed class CullingTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly Camera _camera;

    public CullingTests()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        _camera = o.AddComponent<Camera>();
        _camera.fieldOfView = 60f;
        _camera.farClip = 30f;
    }

    public void Dispose() => _test.Dispose();

    /// <summary>At 10 m ahead the view reaches 10 × tan 30° ≈ 5.8 m up and down, and 9/16 of that (3.25 m) to either side.</summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)]
    [InlineData(0f, 0f, 40f, 1f, false)]
    [InlineData(0f, 0f, 30.5f, 2f, true)]
    [InlineData(20f, 0f, 10f, 1f, false)]
    [InlineData(-4f, 0f, 10f, 1f, false)]
    [InlineData(-3.5f, 0f, 10f, 1f, true)]
    [InlineData(0f, 7f, 10f, 1f, false)]
    [InlineData(0f, 6.5f, 10f, 1f, true)]
    [InlineData(0f, 0f, 0f, 100f, true)]
    public void A_box_is_in_view_unless_it_lies_wholly_outside_one_side(float x, float y, float z, float size, bool inView)
    {
        Assert.Equal(inView, Frustum.Of(_camera).Intersects(new Bounds(new Vector3(x, y, z), new Vector3(size))));

        // Turned a quarter to the right, the camera sees along +x instead.
        _camera.Transform.EulerAngles = new Vector3(0, 90, 0);
        Assert.Equal(inView, Frustum.Of(_camera).Intersects(new Bounds(new Vector3(z, y, -x), new Vector3(size))));
    }

    [Fact]
    public void Only_renderers_in_view_are_collected_and_they_follow_their_objects()
    {
        var course = new List<MeshRenderer>();
        for (var piece = 0; piece < 12; piece++) course.Add(Box($"Piece {piece}", new Vector3(0, -1, piece * 7.5f - 10f)));
        var hidden = Box("On a hidden layer", new Vector3(0, 0, 5));
        hidden.SceneObject.Layer = 7;
        _camera.cullingMask = ~(1 << 7);
        Box("Switched off", new Vector3(0, 0, 6)).Enabled = false;
        var visible = new List<MeshRenderer>();

        _test.Host.Render.CollectVisible(_camera, visible);
        // The floor under the camera lies below its view; the piece across the far plane counts.
        Assert.Equal(["Piece 2", "Piece 3", "Piece 4", "Piece 5"], visible.Select(r => r.Name).Order().ToArray());

        course[11].Transform.Position = new Vector3(0, -1, 12);
        _test.Host.Render.CollectVisible(_camera, visible);
        Assert.Contains(course[11], visible);

        _test.Host.Render.FrustumCulling = false;
        _test.Host.Render.CollectVisible(_camera, visible);
        Assert.Equal(12, visible.Count);
    }

    private static MeshRenderer Box(string name, Vector3 position)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Transform.Position = position;
        renderer.Mesh = Primitives.Box(new Vector3(4, 0.2f, 7.5f));
        renderer.SharedMaterial = new Material("Floor", Color.White);
        return renderer;
    }
}
