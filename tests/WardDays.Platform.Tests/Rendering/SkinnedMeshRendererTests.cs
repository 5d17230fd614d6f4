/*
 * Checks blend shape deformation and material slots on a skinned mesh renderer that has no bones.
 * Each test starts from the same tweezers model with a single shape, changes a weight or a
 * material, and reads the deformed mesh, its version number or the slots. The shared mesh has to
 * stay as modelled throughout, since the deformation goes into a mesh of the renderer's own.
 */
using System.Numerics;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Rendering;

public sealed class SkinnedMeshRendererTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>Tweezers: a bar whose far half (the jaw) swings 0.4 to the side at full weight.</summary>
    private static SkinnedMeshRenderer Tweezers()
    {
        var renderer = new SceneObject("tweezers").AddComponent<SkinnedMeshRenderer>();
        // The box spans -0.1 to 0.1 in x and -1 to 1 in z, so the vertices with positive z form
        // the jaw.
        renderer.SharedMesh = Primitives.Box(new Vector3(0.2f, 0.2f, 2f));
        renderer.blendShapes.Add(BlendShape.FromFunction("close", renderer.SharedMesh, (p, _) => p.Z > 0 ? new Vector3(-0.4f, 0, 0) : Vector3.Zero));
        renderer.SharedMaterial = new Material("steel", Color.Grey);
        return renderer;
    }

    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(50f, -0.1f)]
    [InlineData(100f, -0.3f)]
    public void A_weight_moves_the_vertices_by_its_share_of_the_deltas(float weight, float tipX)
    {
        var renderer = Tweezers();
        renderer.SetBlendShapeWeight(renderer.GetBlendShapeIndex("close"), weight);

        var mesh = renderer.Mesh!;
        // At weight 50 the jaw moves half of -0.4, taking its right side from 0.1 to -0.1.
        var tip = mesh.Vertices.Where(v => v.Z > 0).Max(v => v.X);
        Assert.Equal(tipX, tip, 4);
        Assert.Equal(0.1f, mesh.Vertices.Where(v => v.Z < 0).Max(v => v.X), 4);
        // The jaw is 0.2 wide, so its left side, now the mesh's lowest x, lies 0.2 below the tip.
        Assert.Equal(tipX - 0.2f, mesh.Bounds.Min.X, 4);
        Assert.Equal(0.1f, renderer.SharedMesh!.Vertices.Max(v => v.X), 4);
    }

    [Fact]
    public void The_deformed_mesh_is_rebuilt_only_when_a_weight_changes()
    {
        var renderer = Tweezers();
        var version = renderer.Mesh!.Version;
        Assert.Equal(version, renderer.Mesh!.Version);

        renderer.SetBlendShapeWeight(0, 30f);
        var changed = renderer.Mesh!.Version;
        Assert.NotEqual(version, changed);
        // Setting the same weight again must not cause a rebuild.
        renderer.SetBlendShapeWeight(0, 30f);
        Assert.Equal(changed, renderer.Mesh!.Version);
    }

    [Fact]
    public void A_missing_blend_shape_is_reported_once_and_changes_nothing()
    {
        var renderer = Tweezers();
        // Only index 0 exists; two calls with different weights must still leave one log entry.
        renderer.SetBlendShapeWeight(3, 100f);
        renderer.SetBlendShapeWeight(3, 50f);
        Assert.Equal(0f, renderer.GetBlendShapeWeight(3));
        Assert.Single(_test.LogCapture.Entries, e => e.Message.Contains("no blend shape") || e.Message.Contains("none at index 3"));
    }

    [Fact]
    public void Swapping_material_slot_one_changes_that_slot_for_this_renderer_only()
    {
        var wound = new Material("wound", Color.Red);
        var alternative = new Material("wound, alternative colours", Color.Blue);
        var first = Tweezers();
        var second = Tweezers();
        first.SetMaterials(new Material("skin", Color.White), wound);
        second.SetMaterials(first.sharedMaterials);

        var slots = first.Materials;
        // The slots are edited in an array and assigned back; the second renderer, filled from the
        // first, must keep the old material.
        slots[1] = alternative;
        first.Materials = slots;

        Assert.Same(alternative, first.sharedMaterials[1]);
        Assert.Same(wound, second.sharedMaterials[1]);
    }
}
