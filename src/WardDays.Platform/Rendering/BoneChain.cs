using System.Numerics;

namespace WardDays.Platform.Rendering;

/// <summary>
/// A chain of bones along +z and a strip of skin that follows it: what a flap of dead skin peeling, or a wound's lip
/// drawn along its length, is made of. Each stretch between two joints follows the bone that starts it, and around
/// each joint the weight passes from the bone before to the bone after, so the skin bends round the joint instead of
/// dipping below it.
/// </summary>
public static class BoneChain
{
    /// <summary>
    /// <paramref name="count"/> bones evenly spaced from <paramref name="parent"/>'s origin to <paramref name="length"/>
    /// along its +z, each the child of the one before; root first, ready for <see cref="SkinnedMeshRenderer.bones"/>.
    /// </summary>
    public static Transform?[] Create(Transform parent, int count, float length)
    {
        if (count < 2) throw new ArgumentOutOfRangeException(nameof(count), count, "A chain needs at least two bones.");
        var bones = new Transform?[count];
        var previous = parent;
        for (var b = 0; b < count; b++)
        {
            var bone = new SceneObject($"Bone {b}", previous).Transform;
            bone.LocalPosition = new Vector3(0, 0, b == 0 ? 0f : length / (count - 1));
            bones[b] = previous = bone;
        }
        return bones;
    }

    /// <summary>
    /// A new flat strip facing +y from z = 0 to <paramref name="length"/>, <paramref name="width"/> wide at the root and
    /// narrowed by <paramref name="taper"/> (a share of the width) at the free end, in <paramref name="rings"/> pairs of
    /// vertices, weighted to follow a chain of <paramref name="bones"/> bones over the same length.
    /// </summary>
    public static Mesh Strip(float length, float width, int rings, int bones, float taper = 0f)
    {
        if (rings < 2) throw new ArgumentOutOfRangeException(nameof(rings), rings, "A strip needs at least two rings.");
        var builder = new MeshBuilder();
        for (var i = 0; i < rings; i++)
        {
            var along = i / (float)(rings - 1);
            var half = width / 2f * (1f - taper * along);
            builder.AddVertex(new Vector3(-half, 0, along * length), Vector3.UnitY, new Vector2(0, along));
            builder.AddVertex(new Vector3(half, 0, along * length), Vector3.UnitY, new Vector2(1, along));
            if (i == 0) continue;
            builder.AddTriangle(2 * i - 2, 2 * i, 2 * i + 1);
            builder.AddTriangle(2 * i - 2, 2 * i + 1, 2 * i - 1);
        }
        var mesh = builder.Build("Strip");
        var weights = new BoneWeight[mesh.VertexCount];
        var spacing = length / (bones - 1);
        for (var v = 0; v < weights.Length; v++) weights[v] = WeightAt(mesh.Vertices[v].Z / spacing, bones);
        mesh.BoneWeights = weights;
        return mesh;
    }

    /// <summary>The weights of a point <paramref name="along"/> bone spacings from the root of a chain of <paramref name="bones"/> bones.</summary>
    public static BoneWeight WeightAt(float along, int bones)
    {
        var joint = Math.Clamp((int)MathF.Floor(along + 0.5f), 1, bones - 1);
        return BoneWeight.Between(joint - 1, joint, along - (joint - 0.5f));
    }

    /// <summary>Turns every bone after the root by an equal share of <paramref name="degrees"/> about its x axis: the strip rolls up from its root, its free end lifting.</summary>
    public static void Curl(Transform?[] bones, float degrees)
    {
        for (var b = 1; b < bones.Length; b++)
            if (bones[b] is { } bone) bone.LocalEulerAngles = new Vector3(-degrees / (bones.Length - 1), 0, 0);
    }
}
