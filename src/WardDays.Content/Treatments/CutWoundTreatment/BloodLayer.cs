using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Platform;
using WardDays.Platform.Painting;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.CutWoundTreatment;

/// <summary>
/// The blood over a fresh cut: a glossy blob along the cut with a few round drops beside it, lying just over the lips
/// on the skin. Its shape is a painted texture the gauze wipes away (it is see-through where wiped); its colour comes
/// from its material; the counter measures how much of the blob is left.
/// </summary>
public static class BloodLayer
{
    /// <summary>Half the patch's size across the limb and along it.</summary>
    public const float HalfWidth = 0.027f;
    public const float HalfLength = 0.052f;

    public const int TextureWidth = 48;
    public const int TextureHeight = 96;

    /// <summary>The blood floats this far over the lips' crests.</summary>
    public const float Lift = CutWoundShape.CrestHeight + 0.0012f;

    /// <summary>The blob and its drops, in the patch's uv space from −1 to 1: centre, radii.</summary>
    private static readonly (Vector2 Centre, Vector2 Radii)[] Blobs =
    [
        (new(0f, 0f), new(0.5f, 0.78f)),
        (new(0.55f, 0.32f), new(0.2f, 0.13f)),
        (new(-0.52f, -0.38f), new(0.22f, 0.15f)),
        (new(0.22f, -0.86f), new(0.16f, 0.09f)),
        (new(-0.36f, 0.74f), new(0.16f, 0.09f)),
    ];

    /// <summary>The blood's shape: white where there is blood, clear elsewhere, with a soft rim.</summary>
    public static Texture Shape
    {
        get
        {
            var resources = GameHost.Current.Resources;
            const string key = "Texture/Cut wound blood";
            if (!resources.Contains(key)) resources.RegisterInstance(key, Texture.FromFunction(TextureWidth, TextureHeight, ShapeAt));
            return resources.LoadRequired<Texture>(key);
        }
    }

    /// <summary>Lays the blood over the cut under <paramref name="parent"/> (on the anchor), with its painted texture and its counter (off).</summary>
    public static MeshRenderer Build(Transform parent, MeshRenderer skin, Transform anchor, Material material, out PaintCoverageCounter counter)
    {
        var renderer = new SceneObject("Blood", parent).AddComponent<MeshRenderer>();
        renderer.Mesh = Patch(new SkinPatch.Surface(skin, anchor));
        renderer.SharedMaterial = material;
        var paintable = renderer.SceneObject.AddComponent<PaintableTexture>();
        paintable.width = TextureWidth;
        paintable.height = TextureHeight;
        paintable.initialTexture = Shape;
        paintable.channels = PaintChannels.Alpha;
        counter = renderer.SceneObject.AddComponent<PaintCoverageCounter>();
        counter.channel = PaintChannel.Alpha;
        counter.mask = Shape;
        counter.maskChannel = PaintChannel.Alpha;
        counter.Enabled = false;
        return renderer;
    }

    private static Color ShapeAt(float u, float v)
    {
        var p = new Vector2(u * 2f - 1f, v * 2f - 1f);
        var field = 0f;
        foreach (var (centre, radii) in Blobs)
        {
            var d = (p - centre) / radii;
            field = MathF.Max(field, 1f - d.Length());
        }
        var alpha = Math.Clamp(field * 7f, 0f, 1f);
        return new Color(1f, 1f, 1f, alpha);
    }

    private static Mesh Patch(SkinPatch.Surface surface)
    {
        const int across = 10, along = 20;
        var b = new MeshBuilder();
        for (var j = 0; j <= along; j++)
        for (var i = 0; i <= across; i++)
        {
            var u = i / (float)across;
            var v = j / (float)along;
            var (point, normal) = surface.Drop(new Vector2((u - 0.5f) * 2f * HalfWidth, (v - 0.5f) * 2f * HalfLength));
            b.AddVertex(point + normal * (SkinPatch.Lift + Lift), normal, new Vector2(u, v));
        }
        for (var j = 0; j < along; j++)
        for (var i = 0; i < across; i++)
        {
            var a = j * (across + 1) + i;
            b.AddTriangle(a, a + across + 1, a + across + 2);
            b.AddTriangle(a, a + across + 2, a + 1);
        }
        return b.Build("Cut wound blood");
    }
}
