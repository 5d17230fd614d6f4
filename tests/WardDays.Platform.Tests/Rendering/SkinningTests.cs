/*
 * Checks that a mesh follows its bones, that it is rebuilt only when a bone moves relative to it,
 * and that copies and bad weights are handled. Most tests share a helper that builds a flat strip,
 * weights it to two bones and binds it in the straight pose. They then move the bones and read the
 * deformed mesh, whose getter brings it up to date and whose version shows whether that took a
 * rebuild. The last tests cover the bone chain helpers, which spread weights over a longer row of
 * bones and curl it.
 */
using System.Numerics;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Rendering;

/// <summary>A strip of skin two units long along x that follows two bones: a root at x = 0 and, under it, a tip at x = 1.</summary>
public sealed class SkinningTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_vertex_lands_where_its_bones_took_it_with_the_blend_shapes_applied_first()
    {
        var (strip, root, tip) = Strip();
        strip.blendShapes.Add(BlendShape.FromFunction("Swell", strip.SharedMesh!, static (_, _) => new Vector3(0, 0.5f, 0)));
        strip.SetBlendShapeWeight(0, 100f);
        // Turning the tip 90 degrees about z stands its part upright: the end at (2, 0.5) after
        // the swell is (1, 0.5) from the tip bone and lands at (0.5, 1).
        tip.LocalEulerAngles = new Vector3(0, 0, 90);
        root.LocalPosition = new Vector3(0, 0, 3);

        var bent = strip.Mesh!;
        var model = strip.SharedMesh!.Vertices;
        var swell = new Vector3(0, 0.5f, 0);
        for (var i = 0; i < model.Length; i++)
        {
            var v = model[i] + swell;
            var byRoot = root.TransformPoint(v);
            // The tip was bound at x = 1, so subtracting that gives the vertex in the tip's own
            // space; the root was bound at the origin and needs no shift.
            var byTip = tip.TransformPoint(v - new Vector3(1, 0, 0));
            // The blend is chosen by the modelled x. Vertices stand 0.25 apart, so only those at
            // 1.25 mix the bones, half and half.
            var expected = model[i].X switch
            {
                <= 1f => byRoot,
                >= 1.5f => byTip,
                _ => Vector3.Lerp(byRoot, byTip, (model[i].X - 1f) / 0.5f),
            };
            Assert.True(Vector3.Distance(expected, bent.Vertices[i]) < 1e-4f, $"vertex {i} at {model[i]}: {bent.Vertices[i]}, expected {expected}");
        }
        Assert.Equal(1f, bent.Normals.Max(n => n.Length()), 3);
        // The tip, turned upright, stands a unit high: the bounds follow the bent mesh.
        Assert.Equal(1f, bent.Bounds.Max.Y, 3);
    }

    [Fact]
    public void A_mesh_whose_bones_did_not_move_relative_to_it_is_not_rebuilt_nor_uploaded_again()
    {
        var (strip, root, tip) = Strip();
        var version = strip.Mesh!.Version;
        _test.Step(3);
        Assert.Equal(version, strip.Mesh!.Version);

        // The whole rig carried along (the patient rolls over): nothing bends.
        strip.Transform.Position = new Vector3(4, 1, 0);
        strip.Transform.EulerAngles = new Vector3(0, 45, 0);
        // The bones are children of the strip, so their poses relative to it are unchanged and the
        // version must hold.
        Assert.Equal(version, strip.Mesh!.Version);

        tip.LocalPosition += new Vector3(0, 0.2f, 0);
        var moved = strip.Mesh!.Version;
        Assert.NotEqual(version, moved);
        Assert.Equal(moved, strip.Mesh!.Version);
        // Turning the root carries the tip along, and that too counts as a change.
        root.LocalEulerAngles = new Vector3(0, 0, 10);
        Assert.NotEqual(moved, strip.Mesh!.Version);
    }

    [Fact]
    public void A_copy_follows_its_own_bones()
    {
        var (template, _, _) = Strip();
        template.SceneObject.SetActive(false);
        var first = SceneObject.Instantiate(template.SceneObject).GetComponent<SkinnedMeshRenderer>()!;
        var second = SceneObject.Instantiate(template.SceneObject).GetComponent<SkinnedMeshRenderer>()!;
        first.SceneObject.SetActive(true);
        second.SceneObject.SetActive(true);

        // Lifting the first copy's tip by 1 raises its bounds by 1 and leaves the second flat,
        // although both use one shared mesh.
        first.bones[1]!.LocalPosition += new Vector3(0, 1, 0);

        Assert.Equal(1f, first.Mesh!.Bounds.Max.Y - second.Mesh!.Bounds.Max.Y, 3);
        Assert.NotSame(first.bones[1], second.bones[1]);
        Assert.Same(first.SharedMesh, second.SharedMesh);
    }

    [Fact]
    public void Weights_that_do_not_fit_the_bones_are_reported_once_and_the_mesh_is_drawn_as_modelled()
    {
        _test.ErrorsExpected = true;
        var (strip, _, tip) = Strip();
        // The weights still name bone 1, which the shortened array no longer has.
        strip.bones = [strip.bones[0]];
        tip.LocalPosition += Vector3.One;

        Assert.Equal(strip.SharedMesh!.Vertices, strip.Mesh!.Vertices);
        // Reading the mesh a second time must not log the error again.
        _ = strip.Mesh;
        Assert.Single(_test.LogCapture.Errors, e => e.Message.Contains("cannot follow its bones"));
    }

    /// <summary>Along a chain of 4 bones, in bone spacings: (along, bone before, bone after, weight of the bone after).</summary>
    [Theory]
    [InlineData(0f, 0, 1, 0f)]
    [InlineData(0.5f, 0, 1, 0f)]
    [InlineData(1f, 0, 1, 0.5f)]
    [InlineData(1.25f, 0, 1, 0.75f)]
    [InlineData(1.5f, 1, 2, 0f)]
    [InlineData(3f, 2, 3, 0.5f)]
    public void A_chain_hands_each_stretch_to_the_bone_that_starts_it_and_blends_round_the_joints(float along, int before, int after, float share)
    {
        // The share is the distance past the midpoint before the joint: 1.25 - 0.5 = 0.75. At 1.5
        // the next pair takes over at share 0, and the chain's first half spacing stays at 0.
        Assert.Equal(BoneWeight.Between(before, after, share), BoneChain.WeightAt(along, 4));
    }

    [Fact]
    public void A_curled_chain_lifts_the_free_end_of_its_strip_and_keeps_the_root_down()
    {
        var flap = new SceneObject("Flap").AddComponent<SkinnedMeshRenderer>();
        flap.SharedMesh = BoneChain.Strip(length: 2f, width: 0.5f, rings: 21, bones: 6, taper: 0.4f);
        flap.bones = BoneChain.Create(flap.Transform, 6, 2f);
        flap.BindToCurrentPose();
        // Straight after binding, the bones are in their rest pose and must leave the vertices
        // exactly as modelled.
        Assert.Equal(flap.SharedMesh.Vertices, flap.Mesh!.Vertices);

        BoneChain.Curl(flap.bones, 90f);
        var bent = flap.Mesh!.Vertices;
        Assert.Equal(0f, bent[0].Y, 4);
        Assert.True(bent[^1].Y > 0.8f, $"the free end only rose to {bent[^1].Y}");
        // Here x runs across the strip. A taper of 0.4 leaves 60 percent of the width at the free
        // end: 0.5 × 0.6 = 0.3.
        Assert.Equal(0.3f, flap.SharedMesh.Vertices[^1].X * 2f, 4);
    }

    /// <summary>The strip bound in its modelled pose; vertices up to x = 1 follow the root, from x = 1.5 the tip, and between they blend.</summary>
    private static (SkinnedMeshRenderer Strip, Transform Root, Transform Tip) Strip()
    {
        var builder = new MeshBuilder();
        const int segments = 8;
        for (var i = 0; i <= segments; i++)
        {
            var x = 2f * i / segments;
            builder.AddVertex(new Vector3(x, 0, -0.2f), Vector3.UnitY, new Vector2(x / 2f, 0));
            builder.AddVertex(new Vector3(x, 0, 0.2f), Vector3.UnitY, new Vector2(x / 2f, 1));
            // The first pair of vertices has no pair before it to join up with.
            if (i == 0) continue;
            // This winding gives a face normal along +y, matching the normals of the vertices.
            builder.AddTriangle(2 * i - 2, 2 * i - 1, 2 * i + 1);
            builder.AddTriangle(2 * i - 2, 2 * i + 1, 2 * i);
        }
        var mesh = builder.Build("Strip");
        // The share is 0 at x = 1, 0.5 at 1.25 and 1 at 1.5; outside that stretch the formula
        // leaves the 0 to 1 range, and the vertex belongs to one bone.
        mesh.BoneWeights = mesh.Vertices.Select(v => BoneWeight.Between(0, 1, (v.X - 1f) / 0.5f)).ToArray();

        var strip = new SceneObject("Strip").AddComponent<SkinnedMeshRenderer>();
        strip.SharedMesh = mesh;
        strip.SharedMaterial = new Material("Skin", Color.White);
        var root = new SceneObject("Root bone", strip.Transform).Transform;
        var tip = new SceneObject("Tip bone", root).Transform;
        tip.LocalPosition = new Vector3(1, 0, 0);
        // The order matters: the weights refer to the root as 0 and the tip as 1.
        strip.bones = [root, tip];
        // Binding comes after the tip is placed, as it takes the bones' current pose as the one in
        // which the mesh is undeformed.
        strip.BindToCurrentPose();
        return (strip, root, tip);
    }
}
