/*
 * Builds three dental hand tools from simple solids along one path: Handle makes the root, shaft
 * and grip, then the tool's own method adds a named node holding the working head, and a Tip node.
 * Without a parent the result is a template, otherwise a child of that parent. Head pieces are
 * placed relative to their node but Tip relative to the root, so moving a head means moving Tip
 * too.
 */
using System.Numerics;
using WardDays.Platform;
using M = WardDays.Content.Tools.ToolMaterials;
using P = WardDays.Content.Tools.ToolParts;

namespace WardDays.Content.Tools;

/// <summary>The dentist's hand tools: a mirror, a scaler with a hooked tip and a filling tool with a blue curing light.</summary>
public static class DentalToolModels
{
    public static SceneObject Mirror(Transform? parent = null)
    {
        var root = Handle("DentalMirror", parent, M.Teal);
        var mirror = ToolNodes.Node(root.Transform, P.Mirror, new Vector3(0, 0.004f, -0.075f), new Vector3(-35, 0, 0));
        // The backing ends at y 0.0015 and the glass at 0.0021, so the glass stands proud, and its
        // smaller radius leaves a dark rim.
        new ToolPiece()
            .AlongY(M.SteelDark, Vector3.Zero, 0.012f, 0.012f, 0.003f, 18)
            .AlongY(MirrorGlass, new Vector3(0, 0.0016f, 0), 0.0105f, 0.0105f, 0.001f, 18)
            .Build(mirror, "Glass");
        ToolNodes.Node(root.Transform, P.Tip, new Vector3(0, 0.006f, -0.075f));
        return root;
    }

    public static SceneObject Scaler(Transform? parent = null)
    {
        var root = Handle("DentalScaler", parent, M.Yellow);
        var hook = ToolNodes.Node(root.Transform, P.Hook, new Vector3(0, 0, -0.062f));
        new ToolPiece()
            .AlongZ(M.Steel, new Vector3(0, 0, -0.008f), 0.0012f, 0.0018f, 0.016f, 6)
            .AlongY(M.Steel, new Vector3(0, -0.004f, -0.017f), 0.0009f, 0.0012f, 0.009f, 6, new Vector3(-30, 0, 0))
            .Build(hook, "Hooked tip");
        // The bent piece is centred at z −0.062 − 0.017 = −0.079; its lower end reaches about y
        // −0.008.
        ToolNodes.Node(root.Transform, P.Tip, new Vector3(0, -0.008f, -0.08f));
        return root;
    }

    public static SceneObject Filler(Transform? parent = null)
    {
        var root = Handle("DentalFiller", parent, M.Purple);
        var light = ToolNodes.Node(root.Transform, P.Light, new Vector3(0, 0, -0.07f));
        new ToolPiece()
            .AlongZ(M.White, new Vector3(0, 0, 0.002f), 0.0055f, 0.0065f, 0.014f, 10)
            .AlongZ(CuringLight, new Vector3(0, 0, -0.0065f), 0.0048f, 0.0048f, 0.004f, 10)
            .Build(light, "Light head");
        // Just inside the lens, whose front is at −0.07 − 0.0065 − 0.002 = −0.0785.
        ToolNodes.Node(root.Transform, P.Tip, new Vector3(0, 0, -0.078f));
        return root;
    }

    /// <summary>
    /// Unlit, so scene lighting does not darken the glass.
    /// </summary>
    private static Platform.Rendering.Material MirrorGlass => Look.MaterialLibrary.Get("Tool mirror", Color.FromHex("#DDF3FF"), unlit: true);

    private static Platform.Rendering.Material CuringLight => Look.MaterialLibrary.Get("Tool curing light", Color.FromHex("#5FA8FF"), unlit: true);

    /// <summary>A slim steel handle along z (working end towards −z) with a coloured grip.</summary>
    private static SceneObject Handle(string name, Transform? parent, Platform.Rendering.Material grip)
    {
        var root = ToolNodes.Root(name, parent);
        // The shaft ends at z −0.06 and the neck starts at −0.058; this overlap leaves no gap.
        new ToolPiece()
            .AlongZ(M.Steel, new Vector3(0, 0, 0.0f), 0.0035f, 0.0045f, 0.12f, 10)
            .AlongZ(M.SteelDark, new Vector3(0, 0, -0.062f), 0.0016f, 0.0032f, 0.008f, 8)
            .AlongZ(grip, new Vector3(0, 0, 0.012f), 0.0052f, 0.0052f, 0.05f, 10)
            .Build(root.Transform, "Handle");
        ToolNodes.Node(root.Transform, P.Grip, new Vector3(0, 0, 0.012f));
        return root;
    }
}
