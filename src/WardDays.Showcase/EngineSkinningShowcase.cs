using System.Numerics;
using WardDays.Content.UI;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// A strip of skin that follows a chain of bones, as a flap of dead skin peels: three copies of one strip lie one
/// behind the other, rooted on the left, flat (front), bent up (middle) and curled right over (back). Each bone of the
/// chain turns by an equal share of the curl, and the strip's vertices, weighted between neighbouring bones, bend
/// smoothly with them.
/// </summary>
public static class EngineSkinningShowcase
{
    public const string Name = "Showcase/EngineSkinning";

    public static readonly Color Skin = Color.FromHex("#E9A27E");
    public static readonly float[] Curls = [0f, 100f, 240f];

    public const int Bones = 8;
    private const float Length = 2.4f;
    private const float Width = 0.9f;
    private const int Segments = 32;

    public static void Build(Scene scene)
    {
        var camera = MotionStage.Set(scene, new Vector3(0, 4.6f, -8.2f), new Vector3(0, 0.5f, 0.4f));
        var canvas = Ui.Canvas("Skinning UI");
        var mesh = StripMesh();
        var material = new Material("Flap skin", Skin) { DoubleSided = true };
        for (var i = 0; i < Curls.Length; i++)
        {
            var z = -2.2f + i * 2.1f;
            var strip = Strip(mesh, material, new Vector3(-1.3f, 0.02f, z));
            Curl(strip, Curls[i]);
            MotionStage.Caption(canvas, camera, new Vector3(0, 0, z - 0.75f), $"curled {Curls[i]:0}°");
        }
    }

    /// <summary>Turns every bone of the chain by an equal share of <paramref name="degrees"/>, so the strip rolls up from its root.</summary>
    public static void Curl(SkinnedMeshRenderer strip, float degrees)
    {
        for (var b = 1; b < strip.bones.Length; b++) strip.bones[b]!.LocalEulerAngles = new Vector3(-degrees / (Bones - 1), 0, 0);
    }

    /// <summary>A copy of the strip lying along +x from <paramref name="at"/>, bound to a chain of bones along its length.</summary>
    private static SkinnedMeshRenderer Strip(Mesh mesh, Material material, Vector3 at)
    {
        var renderer = new SceneObject("Flap").AddComponent<SkinnedMeshRenderer>();
        renderer.Transform.Position = at;
        renderer.Transform.EulerAngles = new Vector3(0, 90, 0);
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = material;
        var bones = new Transform?[Bones];
        var parent = renderer.Transform;
        for (var b = 0; b < Bones; b++)
        {
            var bone = new SceneObject($"Bone {b}", parent).Transform;
            bone.LocalPosition = new Vector3(0, 0, b == 0 ? 0f : Length / (Bones - 1));
            bones[b] = parent = bone;
        }
        renderer.bones = bones;
        // Every copy's bones stand alike relative to it, so the first copy's pose binds the shared mesh for all.
        if (mesh.BindPoses.Length == 0) renderer.BindToCurrentPose();
        return renderer;
    }

    /// <summary>
    /// A flat strip along +z. Each stretch between two joints follows the bone that starts it, and around each joint the
    /// weight passes from the bone before to the bone after, so the skin bends round the joint instead of dipping
    /// below it.
    /// </summary>
    private static Mesh StripMesh()
    {
        var builder = new MeshBuilder();
        for (var i = 0; i <= Segments; i++)
        {
            var z = Length * i / Segments;
            // Narrower towards the free end, like a flap of skin.
            var half = Width / 2f * (1f - 0.35f * i / Segments);
            builder.AddVertex(new Vector3(-half, 0, z), Vector3.UnitY, new Vector2(0, z / Length));
            builder.AddVertex(new Vector3(half, 0, z), Vector3.UnitY, new Vector2(1, z / Length));
            if (i == 0) continue;
            builder.AddTriangle(2 * i - 2, 2 * i, 2 * i + 1);
            builder.AddTriangle(2 * i - 2, 2 * i + 1, 2 * i - 1);
        }
        var mesh = builder.Build("Flap strip");
        var weights = new BoneWeight[mesh.VertexCount];
        var spacing = Length / (Bones - 1);
        for (var v = 0; v < weights.Length; v++)
        {
            var along = mesh.Vertices[v].Z / spacing;
            var joint = Math.Clamp((int)MathF.Floor(along + 0.5f), 1, Bones - 1);
            weights[v] = BoneWeight.Between(joint - 1, joint, along - (joint - 0.5f));
        }
        mesh.BoneWeights = weights;
        return mesh;
    }
}
