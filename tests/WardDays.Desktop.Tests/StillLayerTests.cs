using System.Numerics;
using WardDays.Desktop.Rendering;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using Color = WardDays.Platform.Color;

namespace WardDays.Desktop.Tests;

/// <summary>
/// The cached picture of a view at rest takes in the still flat transparent surfaces (contact shadows) as long as
/// nothing drawn over the picture lies beneath them, so the picture drawn from it is the one drawn in turn.
/// </summary>
public sealed class StillLayerTests : IDisposable
{
    private static readonly Vector3 Eye = new(0f, 10f, -10f);
    private static readonly StillLayer.ViewKey View = new(Matrix4x4.Identity, Matrix4x4.Identity, 540, 960, default, Color.White);

    private readonly GameHost _host = new(new GameHostOptions());
    private readonly List<QueuedDraw> _opaque = [];
    private readonly List<QueuedDraw> _transparent = [];
    private readonly List<QueuedDraw> _still = [];
    private readonly List<QueuedDraw> _moving = [];
    private readonly List<QueuedDraw> _stillTransparent = [];
    private readonly List<QueuedDraw> _movingTransparent = [];
    private readonly StillLayer _layer = new();

    public StillLayerTests() => _host.MakeCurrent();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_still_shadow_goes_into_the_picture_and_leaves_it_when_something_moves_beneath_it()
    {
        _opaque.Add(Draw("Floor", Primitives.Box(new Vector3(4f, 0.2f, 4f)), new Vector3(0f, 0.1f, 0f)));
        _transparent.Add(Draw("Shadow", Primitives.Plane(1f, 1f), new Vector3(0f, 0.21f, 0f)));
        var walker = Draw("Walker", Primitives.Box(new Vector3(0.3f, 1.6f, 0.3f)), new Vector3(0.2f, 1.0f, 0.2f));
        _opaque.Add(walker);

        Assert.Equal(StillPlan.Rebuild, Settle());
        Assert.Single(_stillTransparent);
        Assert.Empty(_movingTransparent);

        // Someone standing on it starts to move: they leave the picture, the shadow stays in it, and from then on
        // they are drawn over the picture every frame.
        Move(walker, new Vector3(0.19f, 1.0f, 0.2f));
        Assert.Equal(StillPlan.Rebuild, Plan());
        Assert.Single(_stillTransparent);
        for (var frame = 0; frame < 5; frame++)
        {
            Move(walker, new Vector3(0.2f + frame * 0.01f, 1.0f, 0.2f));
            Assert.Equal(StillPlan.FromCache, Plan());
            Assert.Single(_stillTransparent);
        }

        // Something sinking below the shadow would be painted over it if the shadow stayed in the picture.
        Move(walker, new Vector3(0.2f, 0.0f, 0.2f));
        Assert.Equal(StillPlan.Rebuild, Plan());
        Assert.Empty(_stillTransparent);
        Assert.Single(_movingTransparent);
    }

    [Theory]
    [InlineData("a standing glass pane", 0f)]
    [InlineData("a shadow on a slope", 30f)]
    public void A_transparent_surface_that_does_not_lie_flat_is_drawn_over_the_picture(string what, float tilt)
    {
        _opaque.Add(Draw("Floor", Primitives.Box(new Vector3(4f, 0.2f, 4f)), new Vector3(0f, 0.1f, 0f)));
        var mesh = tilt == 0f ? Primitives.Quad(1f, 1f) : Primitives.Plane(1f, 1f);
        var draw = Draw(what, mesh, new Vector3(0f, 0.7f, 0f), GameMath.Euler(new Vector3(tilt, 0f, 0f)));
        _transparent.Add(draw);

        Assert.Equal(StillPlan.Rebuild, Settle());
        Assert.Empty(_stillTransparent);
        Assert.Single(_movingTransparent);
    }

    /// <summary>Plans frames until the view has been at rest long enough to be cached, and returns that frame's plan.</summary>
    private StillPlan Settle()
    {
        for (var frame = 0; frame < StillLayer.SettleFrames; frame++) Plan();
        return Plan();
    }

    private StillPlan Plan() => _layer.Plan(View, Eye, _opaque, _transparent, _still, _moving, _stillTransparent, _movingTransparent);

    private void Move(QueuedDraw draw, Vector3 position)
    {
        draw.Renderer.Transform.Position = position;
        var index = _opaque.FindIndex(d => d.Renderer == draw.Renderer);
        _opaque[index] = draw with { Matrix = draw.Renderer.Transform.LocalToWorldMatrix };
    }

    private static QueuedDraw Draw(string name, Mesh mesh, Vector3 position, Quaternion? rotation = null)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        var material = new Material(name, Color.White);
        return new QueuedDraw(renderer, mesh, 0, material, material.Color, holder.Transform.LocalToWorldMatrix, 1f, 0);
    }
}
