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
    private const int Rings = 33;

    public static void Build(Scene scene)
    {
        var camera = MotionStage.Set(scene, new Vector3(0, 4.6f, -8.2f), new Vector3(0, 0.5f, 0.4f));
        var canvas = Ui.Canvas("Skinning UI");
        // Narrower towards the free end, like a flap of skin.
        var mesh = BoneChain.Strip(Length, Width, Rings, Bones, taper: 0.35f);
        var material = new Material("Flap skin", Skin) { DoubleSided = true };
        for (var i = 0; i < Curls.Length; i++)
        {
            var z = -2.2f + i * 2.1f;
            var strip = Strip(mesh, material, new Vector3(-1.3f, 0.02f, z));
            BoneChain.Curl(strip.bones, Curls[i]);
            MotionStage.Caption(canvas, camera, new Vector3(0, 0, z - 0.75f), $"curled {Curls[i]:0}°");
        }
    }

    /// <summary>A copy of the strip lying along +x from <paramref name="at"/>, bound to a chain of bones along its length.</summary>
    private static SkinnedMeshRenderer Strip(Mesh mesh, Material material, Vector3 at)
    {
        var renderer = new SceneObject("Flap").AddComponent<SkinnedMeshRenderer>();
        renderer.Transform.Position = at;
        renderer.Transform.EulerAngles = new Vector3(0, 90, 0);
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = material;
        renderer.bones = BoneChain.Create(renderer.Transform, Bones, Length);
        // Every copy's bones stand alike relative to it, so the first copy's pose binds the shared mesh for all.
        if (mesh.BindPoses.Length == 0) renderer.BindToCurrentPose();
        return renderer;
    }
}
