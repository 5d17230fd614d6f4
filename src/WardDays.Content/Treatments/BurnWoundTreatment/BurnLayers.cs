using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Platform;
using WardDays.Platform.Painting;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.BurnWoundTreatment;

/// <summary>
/// The paintable layers of a burn: the cream over it, which the finger spreads (its counter measures how much of the
/// burn itself is covered) with the blob the tube squeezes out at its middle; and the bandage sleeve round the limb,
/// which the circling roll paints white (its counter measures how much of the sleeve is wrapped).
/// </summary>
public static class BurnLayers
{
    public const int CreamTexture = 48;
    public const int BandageTextureWidth = 64;
    public const int BandageTextureHeight = 48;

    /// <summary>The cream floats over the burn and over the flaps' places.</summary>
    public const float CreamLift = 0.0025f;

    /// <summary>The cream patch reaches a little past the burn, so its edge is not where the counting stops.</summary>
    public const float CreamReach = 1.15f;

    public const float BlobRadius = 0.0075f;

    /// <summary>The sleeve stands this far off the skin, and is this long along the limb.</summary>
    public const float SleeveGap = 0.004f;
    public const float SleeveLength = 0.09f;
    public const int SleeveSides = 24;

    /// <summary>The burn's shape in the cream's texture: what the counter counts.</summary>
    public static Texture CreamMask
    {
        get
        {
            var resources = GameHost.Current.Resources;
            const string key = "Texture/Burn cream mask";
            if (!resources.Contains(key))
                resources.RegisterInstance(key, Texture.FromFunction(CreamTexture, CreamTexture, static (u, v) =>
                    BurnShape.InBurn(new Vector2(u * 2f - 1f, v * 2f - 1f) * CreamReach, BurnShape.Inner) ? Color.White : Color.Clear));
            return resources.LoadRequired<Texture>(key);
        }
    }

    public static MeshRenderer Cream(Transform parent, MeshRenderer skin, Transform anchor, out PaintCoverageCounter counter, out Transform blob)
    {
        var surface = new SkinPatch.Surface(skin, anchor);
        var renderer = new SceneObject("Burn cream", parent).AddComponent<MeshRenderer>();
        renderer.Mesh = Grid(surface, BurnShape.HalfWidth * CreamReach, BurnShape.HalfLength * CreamReach, CreamLift);
        renderer.SharedMaterial = BurnLook.Cream;
        var paintable = renderer.SceneObject.AddComponent<PaintableTexture>();
        paintable.width = paintable.height = CreamTexture;
        paintable.initialColor = Color.White.WithAlpha(0f);
        counter = renderer.SceneObject.AddComponent<PaintCoverageCounter>();
        counter.channel = PaintChannel.Alpha;
        counter.mask = CreamMask;
        counter.maskChannel = PaintChannel.Alpha;
        counter.Enabled = false;
        var (middle, normal) = surface.Drop(Vector2.Zero);
        // The blob's scale is what is left of it, 0 to 1; its size lives on the dome under it.
        blob = new SceneObject("Cream blob", parent).Transform;
        blob.LocalPosition = middle + normal * (SkinPatch.Lift + CreamLift);
        blob.LocalScale = Vector3.Zero;
        Look.Shapes.Add(blob, "Dome", Primitives.Sphere(1f, 12, 8), BurnLook.CreamBlob, Vector3.Zero, scale: new Vector3(BlobRadius, BlobRadius * 0.6f, BlobRadius));
        renderer.SceneObject.SetActive(false);
        return renderer;
    }

    /// <summary>The limb's radius under the anchor, read off the skin's curve either side of it.</summary>
    public static float LimbRadius(MeshRenderer skin, Transform anchor)
    {
        const float x = 0.02f;
        var surface = new SkinPatch.Surface(skin, anchor);
        var y = (surface.Drop(new Vector2(-x, 0f)).Point.Y + surface.Drop(new Vector2(x, 0f)).Point.Y) / 2f;
        return y < -1e-4f ? (x * x + y * y) / (-2f * y) : 0.04f;
    }

    /// <summary>
    /// The sleeve round the limb under <paramref name="parent"/> (which lies on the anchor), as a tube about its own x axis (the limb's), its
    /// middle on the limb's axis; <paramref name="limbRadius"/> is the limb's radius at the burn.
    /// </summary>
    public static MeshRenderer Bandage(Transform parent, float limbRadius, out PaintCoverageCounter counter)
    {
        var sleeve = new SceneObject("Bandage sleeve", parent);
        sleeve.Transform.LocalPosition = new Vector3(0, -limbRadius, 0);
        // Its right (x) runs along the limb (the anchor's z), which the roll circles about.
        sleeve.Transform.LocalRotation = GameMath.Euler(new Vector3(0, -90f, 0));
        var renderer = sleeve.AddComponent<MeshRenderer>();
        renderer.Mesh = Tube(limbRadius + SleeveGap, SleeveLength);
        renderer.SharedMaterial = BurnLook.Bandage;
        var paintable = sleeve.AddComponent<PaintableTexture>();
        paintable.width = BandageTextureWidth;
        paintable.height = BandageTextureHeight;
        paintable.initialColor = Color.White.WithAlpha(0f);
        counter = sleeve.AddComponent<PaintCoverageCounter>();
        counter.channel = PaintChannel.Alpha;
        counter.Enabled = false;
        sleeve.SetActive(false);
        return renderer;
    }

    private static Mesh Grid(SkinPatch.Surface surface, float halfWidth, float halfLength, float lift)
    {
        const int across = 12, along = 20;
        var b = new MeshBuilder();
        for (var j = 0; j <= along; j++)
        for (var i = 0; i <= across; i++)
        {
            var u = i / (float)across;
            var v = j / (float)along;
            var (point, normal) = surface.Drop(new Vector2((u - 0.5f) * 2f * halfWidth, (v - 0.5f) * 2f * halfLength));
            b.AddVertex(point + normal * (SkinPatch.Lift + lift), normal, new Vector2(u, v));
        }
        for (var j = 0; j < along; j++)
        for (var i = 0; i < across; i++)
        {
            var a = j * (across + 1) + i;
            b.AddTriangle(a, a + across + 1, a + across + 2);
            b.AddTriangle(a, a + across + 2, a + 1);
        }
        return b.Build("Burn cream");
    }

    /// <summary>An open tube along x, facing out, u round it and v along it.</summary>
    private static Mesh Tube(float radius, float length)
    {
        var b = new MeshBuilder();
        for (var j = 0; j <= 1; j++)
        for (var i = 0; i <= SleeveSides; i++)
        {
            var a = i * MathF.Tau / SleeveSides;
            var normal = new Vector3(0, MathF.Cos(a), MathF.Sin(a));
            b.AddVertex(new Vector3((j - 0.5f) * length, 0, 0) + normal * radius, normal, new Vector2(i / (float)SleeveSides, j));
        }
        var row = SleeveSides + 1;
        for (var i = 0; i < SleeveSides; i++)
        {
            b.AddTriangle(i, i + 1, i + row + 1);
            b.AddTriangle(i, i + row + 1, i + row);
        }
        return b.Build("Bandage sleeve");
    }
}
