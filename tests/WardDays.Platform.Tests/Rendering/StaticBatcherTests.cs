using System.Numerics;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Rendering;

public sealed class StaticBatcherTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly Material _wall = new("Wall", Color.White);
    private readonly Material _trim = new("Trim", Color.Red);

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Static_meshes_of_one_material_become_one_batch_and_the_originals_stop_drawing()
    {
        var root = new SceneObject("Room");
        var a = Part(root, "A", new Vector3(0, 0, 0), _wall);
        var b = Part(root, "B", new Vector3(2, 0, 0), _wall);
        var moving = Part(root, "Door", new Vector3(4, 0, 0), _wall, isStatic: false);

        Assert.Equal(1, StaticBatcher.Combine(root));
        Assert.False(a.Enabled);
        Assert.False(b.Enabled);
        Assert.True(moving.Enabled);
        var batch = root.GetComponentsInChildren<MeshRenderer>().Single(r => r.Name.StartsWith("Static batch", StringComparison.Ordinal));
        Assert.Same(_wall, batch.SharedMaterial);
        Assert.Equal(2 * Primitives.Cube().VertexCount, batch.Mesh!.VertexCount);
        Assert.Equal(3f, batch.Mesh.Bounds.Size.X, 3);
    }

    [Fact]
    public void A_renderer_whose_second_material_was_not_merged_keeps_drawing_it()
    {
        var root = new SceneObject("Room");
        Part(root, "Plain", Vector3.Zero, _wall);
        var twoSlots = new SceneObject("Cabinet", root.Transform) { IsStatic = true };
        var builder = new MeshBuilder();
        Primitives.AddBox(builder, Vector3.Zero, Vector3.One);
        builder.EndSubMesh();
        Primitives.AddBox(builder, Vector3.UnitY, Vector3.One);
        var renderer = twoSlots.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.Build("Cabinet");
        renderer.SetMaterials(_wall, _trim);

        StaticBatcher.Combine(root);

        Assert.True(renderer.Enabled);
        Assert.Null(renderer.sharedMaterials[0]);
        Assert.Same(_trim, renderer.sharedMaterials[1]);
    }

    private static MeshRenderer Part(SceneObject root, string name, Vector3 position, Material material, bool isStatic = true)
    {
        var o = new SceneObject(name, root.Transform) { IsStatic = isStatic };
        o.Transform.LocalPosition = position;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube();
        renderer.SharedMaterial = material;
        return renderer;
    }
}
