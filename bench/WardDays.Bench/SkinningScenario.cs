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
        var mesh = BoneChain.Strip(Length, 0.6f, VerticesPerStrip / 2, Bones);
        var material = new Material("Skin", Color.White);
        _strips = new SkinnedMeshRenderer[StripCount];
        for (var s = 0; s < StripCount; s++)
        {
            var strip = new SceneObject($"Strip {s}").AddComponent<SkinnedMeshRenderer>();
            strip.Transform.Position = new Vector3(s % 5 * 1.5f, 0, s / 5 * 2.5f);
            strip.SharedMesh = mesh;
            strip.SharedMaterial = material;
            strip.bones = BoneChain.Create(strip.Transform, Bones, Length);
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

    /// <summary>Curls the chain it is on up and down.</summary>
    private sealed class Sway : Component
    {
        public float phase;

        private SkinnedMeshRenderer? _strip;

        protected override void OnCreate() => _strip = GetComponent<SkinnedMeshRenderer>();

        protected override void OnUpdate()
        {
            BoneChain.Curl(_strip!.bones, 140f * MathF.Sin(Time.GameTime * 2f + phase));
        }
    }
}
