using System.Numerics;
using WardDays.Platform;
using M = WardDays.Content.Tools.ToolMaterials;
using P = WardDays.Content.Tools.ToolParts;

namespace WardDays.Content.Tools;

/// <summary>The drip stand and bag of the intravenous set, and the doctor's gloved hand that the tray carries.</summary>
public static class CareEquipmentModels
{
    public const float DripStandHeight = 1.85f;

    /// <summary>A drip stand on five castors; <see cref="ToolParts.Hook"/> is where a bag hangs. Its root is on the floor.</summary>
    public static SceneObject DripStand(Transform? parent = null)
    {
        var root = ToolNodes.Root("DripStand", parent);
        var stand = new ToolPiece()
            .AlongY(M.Steel, new Vector3(0, DripStandHeight / 2f, 0), 0.012f, 0.012f, DripStandHeight, 10)
            .AlongY(M.SteelDark, new Vector3(0, 0.09f, 0), 0.03f, 0.022f, 0.05f, 12)
            .Box(M.Steel, new Vector3(0, DripStandHeight - 0.02f, 0), new Vector3(0.24f, 0.012f, 0.012f));
        for (var leg = 0; leg < 5; leg++)
        {
            var angle = leg * 72f;
            var direction = new Vector3(MathF.Sin(angle * GameMath.Deg2Rad), 0, MathF.Cos(angle * GameMath.Deg2Rad));
            stand.Rounded(M.SteelDark, new Vector3(0, 0.07f, 0) + direction * 0.13f, new Vector3(0.022f, 0.018f, 0.26f), 0.008f, new Vector3(0, angle, 0));
            stand.Ball(M.Rubber, new Vector3(0, 0.025f, 0) + direction * 0.25f, new Vector3(0.026f));
        }
        foreach (var side in new[] { -1f, 1f })
            stand.AlongY(M.Steel, new Vector3(0.11f * side, DripStandHeight - 0.045f, 0), 0.004f, 0.004f, 0.05f, 6);
        stand.Build(root.Transform, "Stand");
        ToolNodes.Node(root.Transform, P.Hook, new Vector3(0.11f, DripStandHeight - 0.07f, 0));
        ToolNodes.Node(root.Transform, P.Grip, new Vector3(0, 1.1f, 0));
        ToolNodes.Node(root.Transform, P.Tip, new Vector3(0, DripStandHeight, 0));
        return root;
    }

    /// <summary>A drip bag hanging from its root (the eyelet): clear bag, the liquid, a label, the drip chamber and the line.</summary>
    public static SceneObject DripBag(Transform? parent = null)
    {
        var root = ToolNodes.Root("DripBag", parent);
        new ToolPiece()
            .Rounded(M.Cotton, new Vector3(0, -0.085f, -0.019f), new Vector3(0.07f, 0.05f, 0.004f), 0.002f)
            .Rounded(M.Medicine, new Vector3(0, -0.115f, 0), new Vector3(0.1f, 0.12f, 0.028f), 0.012f)
            .Rounded(M.DripBag, new Vector3(0, -0.1f, 0), new Vector3(0.12f, 0.19f, 0.036f), 0.016f)
            .AlongY(M.ClearPlastic, new Vector3(0, -0.225f, 0), 0.009f, 0.009f, 0.05f, 10)
            .AlongY(M.ClearPlastic, new Vector3(0, -0.45f, 0), 0.003f, 0.003f, 0.4f, 6)
            .Build(root.Transform, "Bag");
        ToolNodes.Node(root.Transform, P.Grip, Vector3.Zero);
        ToolNodes.Node(root.Transform, P.Tip, new Vector3(0, -0.65f, 0));
        return root;
    }

    /// <summary>A doctor's hand in a blue glove, palm down, index finger out towards −z for tapping; the root is the wrist.</summary>
    public static SceneObject DoctorHand(Transform? parent = null)
    {
        var root = ToolNodes.Root("DoctorHand", parent);
        var hand = new ToolPiece()
            .AlongZ(M.White, new Vector3(0, 0, 0.05f), 0.034f, 0.036f, 0.06f, 14)
            .Ball(M.Glove, new Vector3(0, 0, -0.02f), new Vector3(0.042f, 0.02f, 0.05f))
            .Ball(M.Glove, new Vector3(0.012f, -0.004f, -0.085f), new Vector3(0.009f, 0.009f, 0.03f))
            .Ball(M.Glove, new Vector3(-0.035f, -0.002f, -0.025f), new Vector3(0.009f, 0.009f, 0.026f), new Vector3(0, -30, 0));
        foreach (var x in new[] { -0.004f, -0.017f, -0.029f })
            hand.Ball(M.Glove, new Vector3(x + 0.024f, -0.014f, -0.062f), new Vector3(0.009f, 0.012f, 0.014f));
        hand.Build(root.Transform, "Glove");
        ToolNodes.Node(root.Transform, P.Grip, Vector3.Zero);
        ToolNodes.Node(root.Transform, P.Tip, new Vector3(0.012f, -0.006f, -0.115f));
        return root;
    }
}
