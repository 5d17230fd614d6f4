/*
 * Checks that static renderers sharing a material are merged into one mesh and that the originals
 * then stop drawing what was merged. Tests build cubes under a root, run the batcher over it and
 * compare its returned batch count with the renderers left enabled or listed by the host. They
 * cover moving parts, renderers with several materials, repeated batching and copies of a batched
 * template.
 */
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
        // Two cubes' worth of vertices shows that the door was left out.
        Assert.Equal(2 * Primitives.Cube().VertexCount, batch.Mesh!.VertexCount);
        // Unit cubes centred at x = 0 and x = 2 span -0.5 to 2.5, which is 3.
        Assert.Equal(3f, batch.Mesh.Bounds.Size.X, 3);
    }

    [Fact]
    public void A_renderer_whose_second_material_was_not_merged_keeps_drawing_it()
    {
        var root = new SceneObject("Room");
        // This part gives the cabinet's first slot a partner of the same material to merge with.
        Part(root, "Plain", Vector3.Zero, _wall);
        var twoSlots = new SceneObject("Cabinet", root.Transform) { IsStatic = true };
        var builder = new MeshBuilder();
        Primitives.AddBox(builder, Vector3.Zero, Vector3.One);
        // Ends the first submesh, so that each box is drawn with the material slot of its own.
        builder.EndSubMesh();
        Primitives.AddBox(builder, Vector3.UnitY, Vector3.One);
        var renderer = twoSlots.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.Build("Cabinet");
        renderer.SetMaterials(_wall, _trim);

        StaticBatcher.Combine(root);

        Assert.True(renderer.Enabled);
        // The merged slot is emptied so that its box is not drawn twice, while the renderer stays
        // enabled for the trim.
        Assert.Null(renderer.sharedMaterials[0]);
        Assert.Same(_trim, renderer.sharedMaterials[1]);
    }

    [Fact]
    public void Geometry_made_after_the_scene_started_is_merged_and_drawn_and_batching_again_merges_only_what_is_new()
    {
        var course = new SceneObject("Course");
        // A step runs first, so the piece is added to a scene that is already going.
        _test.Step();
        var piece = new SceneObject("Piece 1", course.Transform);
        Part(piece, "Bench", Vector3.Zero, _wall);
        Part(piece, "Wall", new Vector3(2, 0, 0), _wall);

        Assert.Equal(1, StaticBatcher.Combine(piece));
        var drawn = Drawn();
        Assert.Single(drawn);
        Assert.IsType<StaticBatch>(drawn[0].GetComponent<StaticBatch>());

        Part(piece, "Lamp", new Vector3(4, 0, 0), _wall);
        Part(piece, "Plant", new Vector3(6, 0, 0), _wall);
        // Four original cubes and one batch are now below the piece, but only the lamp and the
        // plant may be merged. The result is a second batch of two cubes, not one of four.
        Assert.Equal(1, StaticBatcher.Combine(piece));
        Assert.Equal(2, Drawn().Count);
        Assert.All(Drawn(), r => Assert.Equal(2 * Primitives.Cube().VertexCount, r.Mesh!.VertexCount));
    }

    [Fact]
    public void A_template_batched_once_gives_every_copy_the_merged_mesh()
    {
        var template = SceneObject.CreateTemplate("Piece");
        Part(template, "Bench", Vector3.Zero, _wall);
        Part(template, "Wall", new Vector3(2, 0, 0), _wall);
        Assert.Equal(1, StaticBatcher.Combine(template));

        var first = SceneObject.Instantiate(template);
        var second = SceneObject.Instantiate(template);
        second.Transform.Position = new Vector3(0, 0, 7.5f);
        _test.Step();

        var drawn = Drawn();
        Assert.Equal(2, drawn.Count);
        // The copies share a single merged mesh instead of each holding its own.
        Assert.Same(drawn[0].Mesh, drawn[1].Mesh);
        // Sorting by z, 0 before 7.5, makes the check independent of the order in which the host
        // lists renderers.
        Assert.Equal([first, second], drawn.Select(r => r.Transform.Parent!.SceneObject).OrderBy(o => o.Transform.Position.Z));
    }

    private List<MeshRenderer> Drawn()
    {
        // This reads the host's render list and not the scene tree, so it shows what is really
        // registered for drawing.
        var renderers = _test.Host.Render.Renderers;
        return Enumerable.Range(0, renderers.Count).Select(i => renderers[i]).ToList();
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
