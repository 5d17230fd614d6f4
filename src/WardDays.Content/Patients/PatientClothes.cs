using System.Numerics;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Patients;

/// <summary>
/// The garment meshes, cut a little larger than the body under them, with the slide-aside offsets of the ones that
/// move for an injection in the hip: the seat of the shorts (or skirt) drops at the back down to the briefs, which stay
/// on over the buttocks, and the shirt's hem lifts at the back; the front never moves, so the patient stays dressed on
/// the camera's side.
/// </summary>
public static class PatientClothes
{
    /// <summary>The name of blend shape 0 of the shirt and the trousers.</summary>
    public const string SlideShape = "SlideAside";

    private const float Ease = 0.012f;

    /// <summary>
    /// How far the back of the waistband drops for an injection: well under the briefs' waistband, so they show, but
    /// not so far that the seat of the shorts folds over itself.
    /// </summary>
    private const float SeatDrop = 0.12f;

    /// <summary>Briefs sit close on the skin, well inside the shorts and the skirt.</summary>
    private const float BriefsEase = 0.003f;

    /// <summary>The shirt hangs loose over the waistband, so it is cut wider than the shorts where they overlap.</summary>
    private const float ShirtEase = 0.026f;

    /// <summary>The T-shirt's body (spine space) and its hem-lift offsets.</summary>
    public static (Mesh Mesh, Vector3[] Slide) Shirt(IReadOnlyList<TubeRing> torso, float hem, float length)
    {
        var rings = new List<TubeRing> { Grow(Sample(torso, hem), ShirtEase + 0.01f) with { Y = hem }, Grow(Sample(torso, hem + 0.03f), ShirtEase + 0.006f) with { Y = hem + 0.03f } };
        foreach (var ring in torso)
            if (ring.Y > hem + 0.04f && ring.HalfWidth > 0.07f) rings.Add(Grow(ring, ring.Y < 0.12f ? ShirtEase : Ease + 0.004f));
        var top = rings[^1];
        rings.Add(new TubeRing(top.Y + 0.03f, 0.07f, 0.055f, top.CentreZ));
        var mesh = BodyShapes.Tube(rings, segments: 20, roundness: 2.6f, name: "Shirt");
        var slide = new Vector3[mesh.VertexCount];
        for (var i = 0; i < slide.Length; i++)
        {
            var v = mesh.Vertices[i];
            var fromHem = Math.Clamp(1f - (v.Y - hem) / length, 0f, 1f);
            slide[i] = new Vector3(0, 0.14f * fromHem * Backness(v, 0.1f), -0.01f * fromHem * Backness(v, 0.1f));
        }
        return (mesh, slide);
    }

    /// <summary>A short sleeve on the shoulder: a dome over the shoulder ball, open at the bottom.</summary>
    public static Mesh Sleeve(float armRadius, float length)
    {
        var r = armRadius + Ease + 0.008f;
        var rings = new List<TubeRing> { new(-length, r, r), new(-length * 0.4f, r * 1.05f, r * 1.05f) };
        for (var k = 0; k <= 4; k++)
        {
            var phi = k / 4f * MathF.PI / 2f;
            rings.Add(new TubeRing(r * 1.05f * MathF.Sin(phi), r * 1.05f * MathF.Cos(phi), r * 1.05f * MathF.Cos(phi)));
        }
        return BodyShapes.Tube(rings, segments: 14, roundness: 2f, name: "Sleeve");
    }

    /// <summary>The seat of the shorts (pelvis space) and the offsets that drop its back over the buttocks.</summary>
    public static (Mesh Mesh, Vector3[] Slide) ShortsSeat(IReadOnlyList<TubeRing> pelvis, float waist, float crotch)
    {
        var rings = new List<TubeRing>();
        foreach (var ring in pelvis) rings.Add(Grow(ring, Ease));
        // The seat is as wide as the legs below it at the crotch, so the shorts read as one garment.
        rings[0] = rings[0] with { Y = crotch, HalfWidth = rings[1].HalfWidth, HalfDepth = rings[0].HalfDepth - 0.012f };
        rings.RemoveAll(ring => ring.Y >= waist);
        rings.Add(Grow(Sample(pelvis, waist), Ease) with { Y = waist });
        var mesh = BodyShapes.Tube(rings, segments: 20, roundness: 2.5f, capBottom: true, name: "Shorts");
        return (mesh, Drop(mesh, rings, waist, crotch + 0.05f, SeatDrop));
    }

    /// <summary>A shorts leg round the thigh (hip space); its hem tucks in to the skin so the inside never shows.</summary>
    public static Mesh ShortsLeg(float thighRadius, float hemRadius, float length)
    {
        var r = thighRadius + Ease;
        return BodyShapes.Tube(
            [new(-length + 0.004f, hemRadius, hemRadius), new(-length, r * 1.06f, r * 1.02f), new(-length * 0.5f, r * 1.06f, r * 1.03f), new(0.03f, r * 1.1f, r * 1.05f)],
            segments: 14, roundness: 2f, name: "Shorts leg");
    }

    /// <summary>A skirt (pelvis space) flaring from the waist, and the offsets that drop its back.</summary>
    public static (Mesh Mesh, Vector3[] Slide) Skirt(IReadOnlyList<TubeRing> pelvis, float waist, float hemY)
    {
        var top = Grow(Sample(pelvis, waist), Ease) with { Y = waist };
        var hips = Grow(Sample(pelvis, -0.03f), Ease + 0.006f);
        var rings = new List<TubeRing>
        {
            // The flare goes out to the sides only; front and back stay close, so she can lie on her back or front.
            new(hemY, hips.HalfWidth + 0.055f, hips.HalfDepth + 0.014f, hips.CentreZ + 0.004f),
            new(hemY + 0.02f, hips.HalfWidth + 0.05f, hips.HalfDepth + 0.012f, hips.CentreZ + 0.004f),
            hips,
            Grow(Sample(pelvis, 0.03f), Ease + 0.004f),
            top,
        };
        var mesh = BodyShapes.Tube(rings, segments: 22, roundness: 2.3f, name: "Skirt");
        return (mesh, Drop(mesh, rings, waist, hemY + 0.06f, SeatDrop));
    }

    /// <summary>
    /// Snug briefs (pelvis space) from the crotch to a waistband that runs at <paramref name="frontTop"/> in front and
    /// dips to <paramref name="backTop"/> across the back, low enough that the marks on both hips sit on bare skin above
    /// it. They never slide: when the seat of the shorts or skirt drops for an injection the buttocks stay covered.
    /// </summary>
    public static Mesh Briefs(IReadOnlyList<TubeRing> pelvis, float frontTop, float backTop)
    {
        const int segments = 20, rows = 8;
        const float roundness = 2.5f;
        // The closed bottom lies under the skin's, and the thighs come out through it: those are the leg openings.
        var bottom = pelvis[0].Y - BriefsEase;
        var b = new MeshBuilder();
        for (var r = 0; r <= rows; r++)
        for (var s = 0; s < segments; s++)
        {
            var u = s / (float)segments;
            var y = float.Lerp(bottom, WaistbandHeight(u, frontTop, backTop), r / (float)rows);
            var ring = Grow(Sample(pelvis, y), BriefsEase) with { Y = y };
            b.AddVertex(BodyShapes.RingPoint(ring, u, roundness), Vector3.UnitY, new Vector2(u, r / (float)rows));
        }
        for (var r = 0; r < rows; r++)
        for (var s = 0; s < segments; s++)
        {
            var next = (s + 1) % segments;
            int a = r * segments + s, d = r * segments + next;
            b.AddTriangle(a, a + segments, d + segments);
            b.AddTriangle(a, d + segments, d);
        }
        var centre = b.AddVertex(new Vector3(0, bottom, pelvis[0].CentreZ), -Vector3.UnitY, new Vector2(0.5f, 0f));
        for (var s = 0; s < segments; s++) b.AddTriangle(centre, s, (s + 1) % segments);
        var mesh = b.Build("Briefs");
        mesh.RecalculateNormals();
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>A chunky trainer (foot space: sole at y = 0, toe towards +z): slot 0 the upper, slot 1 the sole.</summary>
    public static Mesh Shoe()
    {
        var b = new MeshBuilder();
        b.Transform = Matrix4x4.CreateTranslation(0, 0.05f, 0.015f);
        Primitives.AddRoundedBox(b, new Vector3(0.09f, 0.075f, 0.175f), 0.035f, 3);
        b.Transform = Matrix4x4.CreateTranslation(0, 0.085f, -0.03f);
        Primitives.AddRoundedBox(b, new Vector3(0.08f, 0.05f, 0.08f), 0.03f, 2);
        b.EndSubMesh();
        b.Transform = Matrix4x4.CreateTranslation(0, 0.012f, 0.015f);
        Primitives.AddRoundedBox(b, new Vector3(0.097f, 0.026f, 0.185f), 0.012f, 2);
        b.Transform = Matrix4x4.Identity;
        return b.Build("Shoe");
    }

    /// <summary>The ring a tube would have at height <paramref name="y"/>, interpolated between its rings.</summary>
    public static TubeRing Sample(IReadOnlyList<TubeRing> rings, float y)
    {
        if (y <= rings[0].Y) return rings[0] with { Y = y };
        for (var i = 0; i + 1 < rings.Count; i++)
        {
            var (a, b) = (rings[i], rings[i + 1]);
            if (y > b.Y) continue;
            var t = (y - a.Y) / MathF.Max(1e-5f, b.Y - a.Y);
            return new TubeRing(y, float.Lerp(a.HalfWidth, b.HalfWidth, t), float.Lerp(a.HalfDepth, b.HalfDepth, t), float.Lerp(a.CentreZ, b.CentreZ, t));
        }
        return rings[^1] with { Y = y };
    }

    /// <summary>
    /// The waistband at fraction <paramref name="u"/> round from +x towards +z: level across the back, wide enough to
    /// pass under the whole wet mark on either hip, rising over the sides to the front.
    /// </summary>
    private static float WaistbandHeight(float u, float frontTop, float backTop)
    {
        var front = Math.Clamp((MathF.Sin(u * MathF.Tau) + 0.5f) / 0.8f, 0f, 1f);
        return float.Lerp(backTop, frontTop, front * front * (3f - 2f * front));
    }

    private static TubeRing Grow(TubeRing ring, float by) => ring with { HalfWidth = ring.HalfWidth + by, HalfDepth = ring.HalfDepth + by };

    /// <summary>0 on the front half, rising to 1 across the back (z below <paramref name="from"/> × −1).</summary>
    private static float Backness(Vector3 v, float from) => Math.Clamp(-(v.Z + 0.01f) / from, 0f, 1f);

    /// <summary>
    /// Offsets that lower the back of a waistband by <paramref name="depth"/>, fading out towards <paramref name="until"/>.
    /// Each point keeps its place round the garment's <paramref name="rings"/> and takes the width and depth of the ring
    /// it drops to, so the fabric slides down over the buttocks instead of sinking into them.
    /// </summary>
    private static Vector3[] Drop(Mesh mesh, IReadOnlyList<TubeRing> rings, float waist, float until, float depth)
    {
        var slide = new Vector3[mesh.VertexCount];
        for (var i = 0; i < slide.Length; i++)
        {
            var v = mesh.Vertices[i];
            var fall = Math.Clamp((v.Y - until) / (waist - until), 0f, 1f) * Backness(v, 0.05f);
            if (fall <= 0f) continue;
            var (from, to) = (Sample(rings, v.Y), Sample(rings, v.Y - depth * fall));
            var dropped = new Vector3(
                v.X * to.HalfWidth / from.HalfWidth,
                to.Y,
                to.CentreZ + (v.Z - from.CentreZ) * to.HalfDepth / from.HalfDepth - 0.012f * fall);
            slide[i] = dropped - v;
        }
        return slide;
    }
}
