using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Bench;

/// <summary>
/// 20 strips of skin of 500 vertices, each following a chain of 8 bones that sway every frame (flaps peeling, lips
/// drawn together), read the way the renderer reads them each frame.
/// </summary>
internal static class SkinningScenario
{
    public const int StripCount = 20;
    public const int Bones = 8;
    public const int VerticesPerStrip = 500;

    private const float Length = 2f;
    private static SkinnedMeshRenderer[] _strips = [];

    public static void Populate()
    {
        var mesh = StripMesh();
        var material = new Material("Skin", Color.White);
        _strips = new SkinnedMeshRenderer[StripCount];
        for (var s = 0; s < StripCount; s++)
        {
            var strip = new SceneObject($"Strip {s}").AddComponent<SkinnedMeshRenderer>();
            strip.Transform.Position = new Vector3(s % 5 * 1.5f, 0, s / 5 * 2.5f);
            strip.SharedMesh = mesh;
            strip.SharedMaterial = material;
            var bones = new Transform?[Bones];
            var parent = strip.Transform;
            for (var b = 0; b < Bones; b++)
            {
                var bone = new SceneObject($"Bone {b}", parent).Transform;
                bone.LocalPosition = new Vector3(0, 0, b == 0 ? 0f : Length / (Bones - 1));
                bones[b] = parent = bone;
            }
            strip.bones = bones;
            if (mesh.BindPoses.Length == 0) strip.BindToCurrentPose();
            strip.SceneObject.AddComponent<Sway>().phase = s * 0.3f;
            _strips[s] = strip;
        }
    }

    /// <summary>What the renderer does each frame: take each strip's drawn mesh, bent afresh when its bones moved.</summary>
    public static int Read()
    {
        var vertices = 0;
        foreach (var strip in _strips) vertices += strip.Mesh!.VertexCount;
        return vertices;
    }

    private static Mesh StripMesh()
    {
        var builder = new MeshBuilder();
        const int rings = VerticesPerStrip / 2;
        for (var i = 0; i < rings; i++)
        {
            var z = Length * i / (rings - 1);
            builder.AddVertex(new Vector3(-0.3f, 0, z), Vector3.UnitY, Vector2.Zero);
            builder.AddVertex(new Vector3(0.3f, 0, z), Vector3.UnitY, Vector2.Zero);
            if (i == 0) continue;
            builder.AddTriangle(2 * i - 2, 2 * i, 2 * i + 1);
            builder.AddTriangle(2 * i - 2, 2 * i + 1, 2 * i - 1);
        }
        var mesh = builder.Build("Bench strip");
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

    /// <summary>Curls the chain it is on up and down.</summary>
    private sealed class Sway : Component
    {
        public float phase;

        private SkinnedMeshRenderer? _strip;

        protected override void OnCreate() => _strip = GetComponent<SkinnedMeshRenderer>();

        protected override void OnUpdate()
        {
            var curl = 20f * MathF.Sin(Time.GameTime * 2f + phase);
            var bones = _strip!.bones;
            for (var b = 1; b < bones.Length; b++) bones[b]!.LocalEulerAngles = new Vector3(-curl, 0, 0);
        }
    }
}
