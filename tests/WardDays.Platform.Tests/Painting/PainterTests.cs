/*
 * Checks that painters turn finger movement, or a tool tip near a surface, into paint at the right
 * place on a scaled plane. Surface builds the plane with a clear texture, the scene plays the
 * drag, and Alpha reads back the pixel under a world point: 255 where the brush went, 0 where it
 * did not. A painter takes its radius and hardness from the PaintBrush on the same object. The
 * last test goes below the painters and checks the ray hit on the surface itself.
 */
using System.Numerics;
using WardDays.Platform.Painting;
using WardDays.Platform.Rendering;
using WardDays.Platform.Tests.Input;

namespace WardDays.Platform.Tests.Painting;

public sealed class PainterTests : IDisposable
{
    private readonly TopDownScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_finger_painter_paints_an_unbroken_stroke_where_the_finger_meets_the_surface()
    {
        var surface = Surface(new Vector3(4, 1, 4));
        var painter = new SceneObject("Cream painter");
        var brush = painter.AddComponent<PaintBrush>();
        brush.radius = 0.25f;
        brush.hardness = 1f;
        painter.AddComponent<FingerPainter>();
        var counter = surface.SceneObject.AddComponent<PaintCoverageCounter>();

        // A 2-unit stroke 0.5 wide on a 4 × 4 surface, in only three frames of movement: 1/16 plus the round ends.
        _scene.Drag(new Vector3(-1, 0, 0), new Vector3(1, 0, 0), frames: 3);
        _scene.Test.Step();

        // The stroke's area is 1 + 0.196 units, about 0.075 of the surface. Three even movements
        // put the points 0.67 apart, wider than the 0.5 dab, so four separate dabs would cover
        // only about 0.79 units and fall well outside the 3 % tolerance.
        var expected = (2f * 0.5f + MathF.PI * 0.25f * 0.25f) / 16f;
        Assert.Equal(expected, counter.Ratio, tolerance: expected * 0.03f);
        Assert.Equal(255, Alpha(surface, new Vector3(0.3f, 0, 0)));
        Assert.Equal(0, Alpha(surface, new Vector3(0, 0, 1)));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(8f, 255)]
    public void A_sweep_across_a_whole_surface_in_one_frame_is_a_line_only_with_a_path_spacing(float spacing, int middleAlpha)
    {
        var surface = Surface(new Vector3(4, 1, 4));
        var painter = new SceneObject("Wiper");
        var brush = painter.AddComponent<PaintBrush>();
        brush.radius = 0.25f;
        brush.hardness = 1f;
        painter.AddComponent<FingerPainter>().pathSpacing = spacing;

        // Edge to edge is a whole texture's width: too far a jump to join as one line without the points between.
        _scene.Drag(new Vector3(-1.8f, 0, 0), new Vector3(1.8f, 0, 0), frames: 1);
        _scene.Test.Step();

        // The end point is painted with or without a spacing. Only the middle tells whether the
        // jump was filled in.
        Assert.Equal(255, Alpha(surface, new Vector3(1.8f, 0, 0)));
        Assert.Equal(middleAlpha, Alpha(surface, new Vector3(0, 0, 0)));
    }

    [Fact]
    public void A_tool_tip_paints_only_where_it_touches_the_surface()
    {
        var surface = Surface(new Vector3(4, 1, 4));
        var tool = new SceneObject("Needle");
        tool.Transform.Position = new Vector3(-1, 0.1f, 0);
        var brush = tool.AddComponent<PaintBrush>();
        brush.radius = 0.2f;
        var painter = tool.AddComponent<HitNearbyPainter>();
        // Puts the tip at 0.1 - 0.09 = 0.01 above the surface, close enough to count as touching.
        // At the second position it hangs 0.41 above and must leave no paint.
        painter.tipOffset = new Vector3(0, -0.09f, 0);
        _scene.Test.Step();
        Assert.Equal(255, Alpha(surface, new Vector3(-1, 0, 0)));

        tool.Transform.Position = new Vector3(1, 0.5f, 0);
        _scene.Test.Step();
        Assert.Equal(0, Alpha(surface, new Vector3(1, 0, 0)));
    }

    [Fact]
    public void The_surface_under_a_ray_gives_texture_coordinates_and_their_density_on_a_turned_scaled_mesh()
    {
        var surface = Surface(new Vector3(4, 1, 2));
        surface.Transform.EulerAngles = new Vector3(0, 90, 0);
        // The hit lies at world x = 0.5, z = 1.5. In the plane's own unit square that is x = -1.5
        // / 4 = -0.375 and z = 0.5 / 2 = 0.25, and adding a half to each gives (0.125, 0.75).
        var ray = new Ray(new Vector3(0.5f, 5, 1.5f), -Vector3.UnitY);
        Assert.True(PaintingSystem.For(_scene.Test.Host).Raycast(ray, -1, out var hit));
        // Turned a quarter right, the plane's +x runs along world -z and its +z along world +x.
        Assert.Equal(new Vector2(0.125f, 0.75f), hit.Uv, new NearVector2(1e-3f));
        // The whole texture, area 1, is spread over 4 × 2 = 8 square units, so one world unit is
        // on average √(1/8), about 0.354, of its width.
        Assert.Equal(MathF.Sqrt(1f / 8f), hit.UvPerWorldUnit, 3);
        Assert.Equal(5f, hit.Distance, 3);
        // After the turn the plane reaches only one unit to either side along world x, so a ray at
        // x = 3 misses it.
        Assert.False(PaintingSystem.For(_scene.Test.Host).Raycast(new Ray(new Vector3(3, 5, 0), -Vector3.UnitY), -1, out _));
    }

    private static PaintableTexture Surface(Vector3 scale)
    {
        var o = new SceneObject("Skin");
        // Activated only at the end, so the texture is made with the size and clear colour given
        // here. Starting at alpha 0 is what lets the tests read alpha as painted or not.
        o.SetActive(false);
        o.Transform.LocalScale = scale;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Plane();
        renderer.SetMaterials(new Material("Skin", Color.White));
        var paintable = o.AddComponent<PaintableTexture>();
        paintable.width = paintable.height = 128;
        paintable.initialColor = Color.Clear;
        o.SetActive(true);
        return paintable;
    }

    /// <summary>
    /// Undoes the object's scale and turn, then shifts the local range -0.5 to 0.5 onto the
    /// texture. On the 4-unit surface x = 0.3 becomes 0.075, then 0.575, then column 73 of 128. The
    /// point must lie inside the plane: a local 0.5 would give column 128, one past the last.
    /// </summary>
    private static int Alpha(PaintableTexture surface, Vector3 world)
    {
        var local = surface.Transform.InverseTransformPoint(world);
        var texture = surface.Texture!;
        var x = (int)((local.X + 0.5f) * texture.Width);
        var y = (int)((local.Z + 0.5f) * texture.Height);
        return texture.GetPixel(x, y).AByte;
    }

    private sealed class NearVector2(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that differ slightly can count as equal here, so they must share a hash code,
        /// and a constant is the simple way to guarantee it.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
