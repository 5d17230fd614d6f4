using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using M = WardDays.Content.Tools.ToolMaterials;
using P = WardDays.Content.Tools.ToolParts;

namespace WardDays.Content.Tools;

/// <summary>The tools for wounds and burns: tweezers, scalpel, gauze, kidney tray, cream tube and bandage roll.</summary>
public static class WoundToolModels
{
    /// <summary>How far each jaw of open tweezers turns out (about y, at the hinge); 0 closes them.</summary>
    public const float TweezersOpenDegrees = 4f;

    /// <summary>Steel tweezers along z, tips towards −z; the jaws hinge at the back and close by turning to 0.</summary>
    public static SceneObject Tweezers(Transform? parent = null)
    {
        var root = ToolNodes.Root("Tweezers", parent);
        var t = root.Transform;
        new ToolPiece().Rounded(M.SteelDark, new Vector3(0, 0, 0.07f), new Vector3(0.014f, 0.007f, 0.012f), 0.003f).Build(t, "Hinge");
        foreach (var (name, side) in new[] { (P.JawLeft, -1f), (P.JawRight, 1f) })
        {
            var jaw = ToolNodes.Node(t, name, new Vector3(0.0035f * side, 0, 0.066f), new Vector3(0, -TweezersOpenDegrees * side, 0));
            new ToolPiece()
                .Box(M.Steel, new Vector3(0.0006f * side, 0, -0.065f), new Vector3(0.0035f, 0.006f, 0.13f))
                .Box(M.Teal, new Vector3(0.0012f * side, 0, -0.03f), new Vector3(0.0035f, 0.0068f, 0.04f))
                .Build(jaw, "Jaw");
        }
        ToolNodes.Node(t, P.Grip, new Vector3(0, 0, -0.03f));
        ToolNodes.Node(t, P.Tip, new Vector3(0, 0, -0.066f));
        return root;
    }

    /// <summary>A scalpel along z: a steel handle with a teal grip, the blade towards −z, sharp edge down.</summary>
    public static SceneObject Scalpel(Transform? parent = null)
    {
        var root = ToolNodes.Root("Scalpel", parent);
        var t = root.Transform;
        new ToolPiece()
            .Rounded(M.Steel, new Vector3(0, 0, 0.045f), new Vector3(0.012f, 0.005f, 0.1f), 0.0024f)
            .Rounded(M.Teal, new Vector3(0, 0, 0.055f), new Vector3(0.013f, 0.006f, 0.05f), 0.0026f)
            .Build(t, "Handle");
        var blade = ToolNodes.Node(t, P.Blade, new Vector3(0, 0, -0.006f));
        new ToolPiece()
            .Box(M.White, new Vector3(0, 0.0015f, -0.014f), new Vector3(0.0012f, 0.009f, 0.028f))
            .Box(M.White, new Vector3(0, -0.001f, -0.031f), new Vector3(0.0012f, 0.006f, 0.012f))
            .Build(blade, "Steel edge");
        ToolNodes.Node(t, P.Grip, new Vector3(0, 0, 0.05f));
        ToolNodes.Node(t, P.Tip, new Vector3(0, -0.002f, -0.044f));
        return root;
    }

    /// <summary>A folded square of gauze; it wipes with the middle of its underside.</summary>
    public static SceneObject Gauze(Transform? parent = null)
    {
        var root = ToolNodes.Root("Gauze", parent);
        var t = root.Transform;
        new ToolPiece()
            .Rounded(M.Cotton, new Vector3(0, 0.005f, 0), new Vector3(0.06f, 0.01f, 0.06f), 0.004f)
            .Box(M.White, new Vector3(0, 0.0102f, 0), new Vector3(0.056f, 0.0008f, 0.004f))
            .Box(M.White, new Vector3(0, 0.0102f, 0), new Vector3(0.004f, 0.0008f, 0.056f))
            .Build(t, "Pad");
        ToolNodes.Node(t, P.Grip, new Vector3(0, 0.011f, 0));
        ToolNodes.Node(t, P.Tip, Vector3.Zero, new Vector3(180, 0, 0));
        return root;
    }

    /// <summary>A kidney-shaped steel dish, open on top; what the tweezers pull out is dropped at its middle.</summary>
    public static SceneObject KidneyTray(Transform? parent = null)
    {
        var root = ToolNodes.Root("KidneyTray", parent);
        var t = root.Transform;
        var dish = M.SteelDish;
        var rings = new List<TubeRing> { new(0f, 0.07f, 0.03f, 0.004f), new(0.014f, 0.085f, 0.042f, 0.002f), new(0.026f, 0.095f, 0.05f) };
        // A flat floor of its own, so the bottom reads flat instead of domed.
        new ToolPiece()
            .Tube(dish, rings, Matrix4x4.Identity, 24, 2.2f, capBottom: false, capTop: false)
            .Add(M.Steel, b =>
            {
                b.Transform = Matrix4x4.CreateScale(0.07f, 1f, 0.03f) * Matrix4x4.CreateTranslation(0, 0.001f, 0.004f);
                Primitives.AddCylinder(b, 1f, 1f, 0.002f, 24, caps: true);
            })
            .Build(t, "Dish");
        ToolNodes.Node(t, P.DropPoint, new Vector3(0, 0.01f, 0));
        ToolNodes.Node(t, P.Grip, new Vector3(0.09f, 0.026f, 0));
        ToolNodes.Node(t, P.Tip, new Vector3(0, 0.026f, 0));
        return root;
    }

    /// <summary>A squeezable cream tube along z: crimped end towards +z, orange cap and nozzle towards −z.</summary>
    public static SceneObject CreamTube(Transform? parent = null)
    {
        var root = ToolNodes.Root("CreamTube", parent);
        var t = root.Transform;
        var rings = new List<TubeRing>
        {
            new(-0.045f, 0.015f, 0.015f), new(-0.03f, 0.017f, 0.015f), new(0.0f, 0.019f, 0.011f), new(0.03f, 0.022f, 0.005f), new(0.045f, 0.023f, 0.002f),
        };
        var body = ToolNodes.Node(t, P.Body, Vector3.Zero);
        new ToolPiece()
            .Tube(M.White, rings, Matrix4x4.CreateRotationX(MathF.PI / 2f), 16, 2.2f)
            .Tube(M.Orange, [new(-0.012f, 0.0182f, 0.0142f), new(0.012f, 0.0196f, 0.0115f)], Matrix4x4.CreateRotationX(MathF.PI / 2f), 16, 2.2f, false, false)
            .Build(body, "Tube");
        var nozzle = ToolNodes.Node(t, P.Nozzle, new Vector3(0, 0, -0.047f));
        new ToolPiece().AlongZ(M.Orange, new Vector3(0, 0, -0.01f), 0.009f, 0.012f, 0.02f, 14).Build(nozzle, "Cap");
        ToolNodes.Node(t, P.Grip, new Vector3(0, 0, 0.01f));
        ToolNodes.Node(t, P.Tip, new Vector3(0, 0, -0.068f));
        return root;
    }

    /// <summary>A roll of bandage turning about x, its loose end hanging towards −z.</summary>
    public static SceneObject BandageRoll(Transform? parent = null)
    {
        var root = ToolNodes.Root("BandageRoll", parent);
        var t = root.Transform;
        var roll = ToolNodes.Node(t, P.Roll, new Vector3(0, 0.03f, 0));
        new ToolPiece()
            .AlongY(M.Cotton, Vector3.Zero, 0.03f, 0.03f, 0.05f, 18, new Vector3(0, 0, 90))
            .AlongY(M.White, Vector3.Zero, 0.011f, 0.011f, 0.0505f, 12, new Vector3(0, 0, 90))
            .Build(roll, "Roll");
        new ToolPiece().Rounded(M.Cotton, new Vector3(0, 0.0015f, -0.035f), new Vector3(0.048f, 0.003f, 0.05f), 0.0015f).Build(t, "Loose end");
        ToolNodes.Node(t, P.Grip, new Vector3(0, 0.03f, 0));
        ToolNodes.Node(t, P.Tip, new Vector3(0, 0.002f, -0.06f));
        return root;
    }
}
