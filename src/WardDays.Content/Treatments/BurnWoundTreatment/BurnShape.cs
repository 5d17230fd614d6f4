using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.BurnWoundTreatment;

/// <summary>
/// The burn on the skin of a limb, in its anchor's space (z along the limb, +y out): a rounded, slightly uneven patch
/// of sore rosy skin (material slot 0) with the burn itself inside it (slot 1, which the alternative colours replace),
/// and the matching patch shapes the cream layer and its counter use.
/// </summary>
public static class BurnShape
{
    /// <summary>Half the burn's size across the limb and along it.</summary>
    public const float HalfWidth = 0.025f;
    public const float HalfLength = 0.045f;

    /// <summary>How much of the sore patch the burn itself fills.</summary>
    public const float Inner = 0.74f;

    public const int Sides = 28;

    /// <summary>The rim's unevenness at angle <paramref name="a"/> (radians round the middle).</summary>
    public static float Rim(float a) => 1f + 0.07f * MathF.Sin(3f * a + 0.6f) + 0.04f * MathF.Sin(7f * a + 1.3f);

    /// <summary>Whether the patch-space point (−1 to 1 across and along) lies inside the burn itself.</summary>
    public static bool InBurn(Vector2 p, float scale = Inner)
    {
        var r = p.Length();
        return r <= scale * Rim(MathF.Atan2(p.Y, p.X));
    }

    public static MeshRenderer Build(Transform parent, MeshRenderer skin, Transform anchor)
    {
        var surface = new SkinPatch.Surface(skin, anchor);
        var b = new MeshBuilder();
        Fan(b, surface, 1f, 0f);
        b.EndSubMesh();
        Fan(b, surface, Inner, 0.0005f);
        var mesh = b.Build("Burn");
        var renderer = new SceneObject("Burn", parent).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SetMaterials(BurnLook.Sore, BurnLook.Burn);
        return renderer;
    }

    /// <summary>
    /// A disc from the middle out to the rim at <paramref name="scale"/>, in rings so it follows the limb's curve instead
    /// of cutting under it, dropped onto the skin.
    /// </summary>
    private static void Fan(MeshBuilder b, SkinPatch.Surface surface, float scale, float lift)
    {
        const int rings = 6;
        var middle = Add(b, surface, Vector2.Zero, lift);
        var first = b.VertexCount;
        for (var ring = 1; ring <= rings; ring++)
        for (var i = 0; i < Sides; i++)
        {
            var a = i * MathF.Tau / Sides;
            var r = scale * Rim(a) * ring / rings;
            Add(b, surface, new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r), lift);
        }
        // Seen from outside the skin (+y) with +x right and +z up, the rings run anticlockwise: inner, outer-next, outer.
        for (var i = 0; i < Sides; i++) b.AddTriangle(middle, first + (i + 1) % Sides, first + i);
        for (var ring = 1; ring < rings; ring++)
        for (var i = 0; i < Sides; i++)
        {
            var inner = first + (ring - 1) * Sides;
            var outer = inner + Sides;
            var next = (i + 1) % Sides;
            b.AddTriangle(inner + i, outer + next, outer + i);
            b.AddTriangle(inner + i, inner + next, outer + next);
        }
    }

    private static int Add(MeshBuilder b, SkinPatch.Surface surface, Vector2 p, float lift)
    {
        var (point, normal) = surface.Drop(new Vector2(p.X * HalfWidth, p.Y * HalfLength));
        return b.AddVertex(point + normal * (SkinPatch.Lift + lift), normal, new Vector2(0.5f + p.X / 2f, 0.5f + p.Y / 2f));
    }
}
