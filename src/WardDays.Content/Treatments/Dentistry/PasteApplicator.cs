using System.Numerics;
using WardDays.Content.Tools;
using WardDays.Platform;
using M = WardDays.Content.Tools.ToolMaterials;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The filler held in front of the close-up mouth: a little syringe of white filling paste with a purple grip and a
/// slim bent steel nozzle, so the hole it fills stays in sight round its point. It lies along z, the nozzle towards −z,
/// like the tray's tools.
/// </summary>
public static class PasteApplicator
{
    public static SceneObject Build(Transform parent)
    {
        var root = ToolNodes.Root("PasteApplicator", parent);
        new ToolPiece()
            .AlongZ(M.White, new Vector3(0, 0, 0.02f), 0.0062f, 0.0062f, 0.07f, 14)
            .AlongZ(M.Purple, new Vector3(0, 0, 0.05f), 0.0072f, 0.0072f, 0.02f, 14)
            .AlongZ(M.Purple, new Vector3(0, 0, 0.066f), 0.004f, 0.004f, 0.016f, 12)
            .AlongZ(M.Purple, new Vector3(0, 0, 0.077f), 0.0085f, 0.0085f, 0.004f, 14)
            .AlongZ(M.Cream, new Vector3(0, 0, 0.01f), 0.0054f, 0.0054f, 0.05f, 14)
            .AlongZ(M.SteelDark, new Vector3(0, 0, -0.018f), 0.0035f, 0.0018f, 0.008f, 10)
            .AlongZ(M.Steel, new Vector3(0, -0.0015f, -0.033f), 0.0013f, 0.0011f, 0.024f, 8)
            .Build(root.Transform, "Body");
        ToolNodes.Node(root.Transform, ToolParts.Tip, new Vector3(0, -0.0025f, -0.046f));
        return root;
    }
}
