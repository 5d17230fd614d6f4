using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Platform;
using M = WardDays.Content.Tools.ToolMaterials;
using P = WardDays.Content.Tools.ToolParts;

namespace WardDays.Content.Tools;

/// <summary>The tools of the injections and the blood test: alcohol pad, syringe, cannula, blood-test holder, test tube and rack.</summary>
public static class InjectionToolModels
{
    /// <summary>A white alcohol wipe with a blue foil tab; it lies flat and paints from the middle of its underside.</summary>
    public static SceneObject AlcoholPad(Transform? parent = null)
    {
        var root = ToolNodes.Root("AlcoholPad", parent);
        new ToolPiece()
            .Rounded(M.Cotton, new Vector3(0, 0.0035f, 0), new Vector3(0.056f, 0.007f, 0.046f), 0.0035f)
            .Rounded(M.Blue, new Vector3(0, 0.0075f, 0.012f), new Vector3(0.024f, 0.003f, 0.014f), 0.0015f)
            .Build(root.Transform, "Pad");
        ToolNodes.Node(root.Transform, P.Grip, new Vector3(0, 0.009f, 0.012f));
        ToolNodes.Node(root.Transform, P.Tip, Vector3.Zero);
        ToolNodes.Node(root.Transform, P.Brush, Vector3.Zero, new Vector3(180, 0, 0));
        return root;
    }

    /// <summary>
    /// A syringe along z: needle towards −z, plunger towards +z. Clear barrel with graduation marks, tinted medicine
    /// (scale y = amount left) and a plunger that slides from z 0.1084 (out) to 0.06 (pressed); upright with the
    /// in-use rotation (−90, 0, 0).
    /// </summary>
    public static SceneObject Syringe(Transform? parent = null)
    {
        var root = ToolNodes.Root("Syringe", parent);
        var t = root.Transform;
        var barrel = new ToolPiece()
            .AlongZ(M.White, new Vector3(0, 0, -0.045f), 0.005f, 0.012f, 0.014f)
            .Rounded(M.White, new Vector3(0, 0, 0.06f), new Vector3(0.052f, 0.02f, 0.005f), 0.004f);
        for (var i = 0; i < 5; i++) barrel.AlongZ(M.SteelDark, new Vector3(0, 0, -0.028f + i * 0.018f), 0.0134f, 0.0134f, 0.0012f);
        barrel.AlongZ(M.ClearPlastic, new Vector3(0, 0, 0.011f), 0.013f, 0.013f, 0.098f, 16);
        barrel.Build(t, P.Barrel);

        new ToolPiece().AlongY(M.Medicine, new Vector3(0, 0.0242f, 0), 0.0112f, 0.0112f, 0.0484f, 14)
            .Build(t, P.Medicine, new Vector3(0, 0, -0.038f), new Vector3(90, 0, 0));

        new ToolPiece()
            .AlongZ(M.White, new Vector3(0, 0, 0), 0.018f, 0.018f, 0.004f, 16)
            .Box(M.White, new Vector3(0, 0, -0.045f), new Vector3(0.016f, 0.003f, 0.09f))
            .Box(M.White, new Vector3(0, 0, -0.045f), new Vector3(0.003f, 0.016f, 0.09f))
            .AlongZ(M.Rubber, new Vector3(0, 0, -0.094f), 0.0118f, 0.0118f, 0.008f, 14)
            .Build(t, P.Plunger, new Vector3(0, 0, 0.1084f));

        new ToolPiece()
            .AlongZ(M.Teal, new Vector3(0, 0, -0.057f), 0.0035f, 0.006f, 0.01f)
            .AlongZ(M.Steel, new Vector3(0, 0, -0.088f), 0.0008f, 0.0013f, 0.053f, 6)
            .Build(t, "Needle hub");
        ToolNodes.Node(t, P.Needle, new Vector3(0, 0, -0.088f));
        ToolNodes.Node(t, P.Tip, new Vector3(0, 0, -0.115f));
        ToolNodes.Node(t, P.Grip, new Vector3(0, 0, 0.05f));
        return root;
    }

    /// <summary>An IV cannula along z (needle towards −z): flash chamber, pink hub, soft wings and a steel needle in its sleeve.</summary>
    public static SceneObject Cannula(Transform? parent = null)
    {
        var root = ToolNodes.Root("Cannula", parent);
        var t = root.Transform;
        new ToolPiece()
            .AlongZ(M.ClearPlastic, new Vector3(0, 0, 0.03f), 0.007f, 0.007f, 0.03f)
            .AlongZ(M.White, new Vector3(0, 0, 0.05f), 0.0075f, 0.0075f, 0.012f)
            .AlongZ(M.Pink, new Vector3(0, 0, 0.004f), 0.005f, 0.0085f, 0.022f)
            .AlongZ(M.White, new Vector3(0, 0, -0.02f), 0.0018f, 0.003f, 0.026f, 8)
            .Build(t, "Body");
        new ToolPiece()
            .Rounded(M.Pink, new Vector3(-0.016f, -0.003f, 0.004f), new Vector3(0.022f, 0.003f, 0.018f), 0.0014f)
            .Rounded(M.Pink, new Vector3(0.016f, -0.003f, 0.004f), new Vector3(0.022f, 0.003f, 0.018f), 0.0014f)
            .Build(t, P.Wings);
        new ToolPiece().AlongZ(M.Steel, new Vector3(0, 0, -0.04f), 0.0006f, 0.0011f, 0.016f, 6).Build(t, "Needle point");
        ToolNodes.Node(t, P.Needle, new Vector3(0, 0, -0.03f));
        ToolNodes.Node(t, P.Tip, new Vector3(0, 0, -0.048f));
        ToolNodes.Node(t, P.Grip, new Vector3(0, 0, 0.035f));
        return root;
    }

    /// <summary>A blood-test needle holder along z: needle towards −z, open cup towards +z where the tubes plug in.</summary>
    public static SceneObject BloodTestHolder(Transform? parent = null)
    {
        var root = ToolNodes.Root("BloodTestHolder", parent);
        var t = root.Transform;
        new ToolPiece()
            .AlongZ(M.White, new Vector3(0, 0, 0.03f), 0.015f, 0.015f, 0.06f, 16)
            .Rounded(M.White, new Vector3(0, 0, 0.061f), new Vector3(0.046f, 0.016f, 0.005f), 0.004f)
            .AlongZ(M.Red, new Vector3(0, 0, -0.006f), 0.006f, 0.0105f, 0.012f)
            .AlongZ(M.Steel, new Vector3(0, 0, -0.03f), 0.0008f, 0.0012f, 0.036f, 6)
            .Build(t, "Holder");
        ToolNodes.Node(t, P.Needle, new Vector3(0, 0, -0.03f));
        ToolNodes.Node(t, P.Tip, new Vector3(0, 0, -0.048f));
        ToolNodes.Node(t, P.Grip, new Vector3(0, 0, 0.045f));
        // A tube's cap end (+y) faces the holder: turned so the tube's +y points to −z.
        ToolNodes.Node(t, P.GlassReady, new Vector3(0, 0, 0.17f), new Vector3(-90, 0, 0));
        ToolNodes.Node(t, P.PluggedGlass, new Vector3(0, 0, 0.102f), new Vector3(-90, 0, 0));
        return root;
    }

    /// <summary>A test tube standing on its root (the rounded bottom), cap on top; the blood column fills from the bottom.</summary>
    public static SceneObject TestTube(Transform? parent = null, float fill = 0f)
    {
        var root = ToolNodes.Root("TestTube", parent);
        var t = root.Transform;
        new ToolPiece()
            .Tube(M.ClearPlastic, BodyShapes.LimbRings(0.07f, 0.0085f, 0.0085f), Matrix4x4.CreateTranslation(0, 0.0785f, 0), 14, 2f, false, false)
            .Build(t, "Glass");
        new ToolPiece()
            .AlongY(M.Purple, new Vector3(0, 0.082f, 0), 0.0098f, 0.0098f, 0.014f, 14)
            .AlongY(M.Purple, new Vector3(0, 0.0905f, 0), 0.0085f, 0.007f, 0.004f, 14)
            .Build(t, "Cap");
        var blood = new ToolPiece().AlongY(M.Blood, new Vector3(0, 0.033f, 0), 0.0072f, 0.0072f, 0.066f, 12)
            .Build(t, P.Blood, new Vector3(0, 0.002f, 0));
        blood.Transform.LocalScale = new Vector3(1f, fill, 1f);
        ToolNodes.Node(t, P.Grip, new Vector3(0, 0.06f, 0));
        ToolNodes.Node(t, P.Tip, new Vector3(0, 0.09f, 0));
        return root;
    }

    /// <summary>A little rack with four holes; its tube places stand at the bottom of each hole, tubes upright.</summary>
    public static SceneObject TubeRack(Transform? parent = null)
    {
        var root = ToolNodes.Root("TubeRack", parent);
        var t = root.Transform;
        new ToolPiece()
            .Rounded(M.Teal, new Vector3(0, 0.003f, 0), new Vector3(0.13f, 0.006f, 0.04f), 0.003f)
            .Rounded(M.Teal, new Vector3(0, 0.045f, 0), new Vector3(0.13f, 0.008f, 0.04f), 0.003f)
            .Box(M.TealDark, new Vector3(-0.062f, 0.024f, 0), new Vector3(0.006f, 0.04f, 0.036f))
            .Box(M.TealDark, new Vector3(0.062f, 0.024f, 0), new Vector3(0.006f, 0.04f, 0.036f))
            .Build(t, "Frame");
        for (var i = 0; i < P.TubePlaces; i++) ToolNodes.Node(t, $"{P.TubePlace} {i}", new Vector3(-0.045f + i * 0.03f, 0.006f, 0));
        ToolNodes.Node(t, P.Grip, new Vector3(0, 0.05f, 0));
        ToolNodes.Node(t, P.Tip, new Vector3(0, 0.05f, 0));
        return root;
    }
}
