using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// One blend shape at three weights: a blue sleeve over a skin-coloured arm slides aside and bunches up — not at all
/// (0, top row), half (50) and fully (100, bottom row) — baring more of the arm each time.
/// </summary>
public static class MotionBlendShapesShowcase
{
    public const string Name = "Showcase/MotionBlendShapes";

    public static readonly Color Skin = Color.FromHex("#F2C4A0");
    public static readonly Color Sleeve = Color.FromHex("#3E6FD8");
    public static readonly float[] Weights = [0f, 50f, 100f];

    private const float ArmLength = 2.6f;

    public static void Build(Scene scene)
    {
        var camera = MotionStage.Set(scene, new Vector3(0, 8f, -4.4f), new Vector3(0, 0, 0.1f));
        var canvas = Ui.Canvas("Blend shapes UI");
        var sleeve = SleeveMesh();
        var slide = BlendShape.FromFunction("SlideAside", sleeve, static (p, _) =>
        {
            // The near end slides most of the way along the arm and the far end hardly moves, so the cloth bunches up there.
            var along = (p.X + ArmLength / 2f) / ArmLength;
            return new Vector3(1.7f - 1.6f * along, 0.04f * along, 0f);
        });

        for (var row = 0; row < Weights.Length; row++)
        {
            var z = 1.8f - row * 1.8f;
            Shapes.Cylinder(new SceneObject($"Arm {row}").Transform, "Arm", Skin, new Vector3(0, 0.2f, z), 0.2f, ArmLength, new Vector3(0, 0, 90f));
            var renderer = new SceneObject($"Sleeve {row}").AddComponent<SkinnedMeshRenderer>();
            renderer.Transform.Position = new Vector3(0, 0.2f, z);
            renderer.SharedMesh = sleeve;
            renderer.blendShapes.Add(slide);
            renderer.SharedMaterial = MaterialLibrary.Solid(Sleeve);
            renderer.SetBlendShapeWeight(0, Weights[row]);
            MotionStage.Caption(canvas, camera, new Vector3(0, 0, z - 0.6f), $"weight {Weights[row]:0}");
        }
    }

    /// <summary>A tube a little wider than the arm, lying along x, with enough rings to bunch up smoothly.</summary>
    private static Mesh SleeveMesh()
    {
        var tube = Primitives.Cylinder(0.26f, ArmLength * 0.98f);
        var builder = new MeshBuilder { Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) };
        builder.AddMesh(tube);
        return builder.Build("Sleeve");
    }
}
