using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.CutWoundTreatment;

/// <summary>
/// The cut as a skinned mesh on the skin of a limb, in its anchor's space (z along the limb, +y out of the skin): a
/// lens-shaped opening of cartoon red (material slot 1) between two soft, raised lips of skin (slot 0, which takes the
/// patient's own skin colour, blushing pink towards the opening). Each lip's edge follows its row of lip points, the
/// bones that the stitching draws together; the lip's outer rim follows them only a little, as stretched skin does,
/// and both ends of the cut stay where they are. When every pair of lip points has met, the opening is gone and the
/// lips lie together as a neat seam.
/// </summary>
public static class CutWoundShape
{
    /// <summary>Length of the cut along the limb, the half-width of its opening at the middle, and each lip's width.</summary>
    public const float Length = 0.075f;
    public const float HalfGap = 0.0062f;
    public const float LipWidth = 0.0072f;

    /// <summary>How high the lips' crests and edges stand over the skin, and the middle of the opening.</summary>
    public const float CrestHeight = 0.0022f;
    public const float EdgeHeight = 0.0012f;
    public const float BedHeight = 0.0004f;

    /// <summary>How much of its lip's pull the outer rim follows.</summary>
    public const float RimFollow = 0.3f;

    public const int Rings = 25;

    /// <summary>Lip points (and so stitches) per lip.</summary>
    public const int Stitches = 4;

    /// <summary>The lips redden towards the opening: the edge's tint over the skin colour.</summary>
    public static readonly Color EdgeBlush = Color.FromHex("#F2A7A2");

    /// <summary>Half the opening's width at <paramref name="along"/> (from −<see cref="Length"/>/2 to +<see cref="Length"/>/2).</summary>
    public static float GapAt(float along)
    {
        var t = 2f * along / Length;
        return t * t >= 1f ? 0f : HalfGap * MathF.Pow(1f - t * t, 0.75f);
    }

    /// <summary>Where the i-th lip point of each lip lies along the cut.</summary>
    public static float StitchAlong(int index) => Length * 0.86f * ((index + 0.5f) / Stitches - 0.5f);

    /// <summary>
    /// Builds the cut under <paramref name="parent"/> (which lies on the anchor), on <paramref name="skin"/>: its renderer,
    /// with the bones root first, then the left lip's points, then the right lip's.
    /// </summary>
    public static SkinnedMeshRenderer Build(Transform parent, MeshRenderer skin, Transform anchor, out Transform[] left, out Transform[] right)
    {
        var surface = new SkinPatch.Surface(skin, anchor);
        var wound = new SceneObject("Cut", parent);
        var renderer = wound.AddComponent<SkinnedMeshRenderer>();
        left = LipPoints(wound.Transform, surface, -1f, "Left lip");
        right = LipPoints(wound.Transform, surface, 1f, "Right lip");
        var bones = new Transform?[1 + 2 * Stitches];
        bones[0] = wound.Transform;
        for (var i = 0; i < Stitches; i++)
        {
            bones[1 + i] = left[i];
            bones[1 + Stitches + i] = right[i];
        }
        renderer.bones = bones;
        renderer.SharedMesh = Mesh(surface);
        renderer.BindToCurrentPose();
        return renderer;
    }

    private static Transform[] LipPoints(Transform wound, SkinPatch.Surface surface, float side, string name)
    {
        var points = new Transform[Stitches];
        for (var i = 0; i < Stitches; i++)
        {
            var along = StitchAlong(i);
            var (point, _) = surface.Drop(new Vector2(side * GapAt(along), along));
            points[i] = new SceneObject($"{name} {i}", wound).Transform;
            points[i].LocalPosition = point;
        }
        return points;
    }

    private static Mesh Mesh(SkinPatch.Surface surface)
    {
        var b = new MeshBuilder();
        var weights = new List<BoneWeight>();
        // The lips first (slot 0), then the opening (slot 1): one row of vertices per ring, left to right.
        float[] lipColumns = [-1f, -0.5f, 0f];
        for (var side = -1; side <= 1; side += 2)
        {
            var first = b.VertexCount;
            for (var ring = 0; ring < Rings; ring++)
            {
                var along = AlongOf(ring);
                var gap = GapAt(along);
                var edge = EdgeWeight(along, side);
                foreach (var column in lipColumns)
                {
                    // From the outer rim (−1) over the crest to the edge (0), mirrored for the right lip.
                    var x = side * (gap - column * LipWidth);
                    var height = column == -1f ? 0f : column == 0f ? EdgeHeight : CrestHeight;
                    b.VertexColor = column == 0f ? EdgeBlush : column == -0.5f ? Color.Lerp(Color.White, EdgeBlush, 0.45f) : Color.White;
                    Add(b, surface, x, along, height);
                    weights.Add(column == -1f ? Mix(edge, RimFollow, BoneWeight.One(0), 1f - RimFollow) : edge);
                }
            }
            Quads(b, first, lipColumns.Length, side > 0);
        }
        b.EndSubMesh();
        b.VertexColor = Color.White;
        var bed = b.VertexCount;
        for (var ring = 0; ring < Rings; ring++)
        {
            var along = AlongOf(ring);
            var gap = GapAt(along);
            var leftEdge = EdgeWeight(along, -1);
            var rightEdge = EdgeWeight(along, 1);
            Add(b, surface, -gap, along, EdgeHeight);
            weights.Add(leftEdge);
            Add(b, surface, 0f, along, BedHeight);
            weights.Add(Mix(leftEdge, 0.5f, rightEdge, 0.5f));
            Add(b, surface, gap, along, EdgeHeight);
            weights.Add(rightEdge);
        }
        Quads(b, bed, 3, false);
        var mesh = b.Build("Cut wound");
        mesh.RecalculateNormals();
        mesh.BoneWeights = [.. weights];
        return mesh;
    }

    private static float AlongOf(int ring) => Length * (ring / (Rings - 1f) - 0.5f);

    private static void Add(MeshBuilder b, SkinPatch.Surface surface, float x, float along, float height)
    {
        var (point, normal) = surface.Drop(new Vector2(x, along));
        b.AddVertex(point + normal * (SkinPatch.Lift + height), normal, new Vector2(0.5f + x / (2f * (HalfGap + LipWidth)), along / Length + 0.5f));
    }

    /// <summary>Quads between neighbouring rings, wound so they face out of the skin whichever way the columns run.</summary>
    private static void Quads(MeshBuilder b, int first, int columns, bool flip)
    {
        for (var ring = 0; ring + 1 < Rings; ring++)
        for (var c = 0; c + 1 < columns; c++)
        {
            var a = first + ring * columns + c;
            int next = a + 1, up = a + columns, upNext = up + 1;
            if (flip)
            {
                b.AddTriangle(a, upNext, up);
                b.AddTriangle(a, next, upNext);
            }
            else
            {
                b.AddTriangle(a, up, upNext);
                b.AddTriangle(a, upNext, next);
            }
        }
    }

    /// <summary>
    /// The weights of a lip's edge at <paramref name="along"/>: between the two lip points either side, and past the
    /// outermost ones easing back onto the still root towards the end of the cut.
    /// </summary>
    private static BoneWeight EdgeWeight(float along, int side)
    {
        var offset = side < 0 ? 1 : 1 + Stitches;
        var first = StitchAlong(0);
        var last = StitchAlong(Stitches - 1);
        if (along <= first) return BoneWeight.Between(0, offset, 1f - (first - along) / (first + Length / 2f));
        if (along >= last) return BoneWeight.Between(0, offset + Stitches - 1, 1f - (along - last) / (Length / 2f - last));
        var s = (along - first) / (last - first) * (Stitches - 1);
        var i = Math.Min((int)s, Stitches - 2);
        return BoneWeight.Between(offset + i, offset + i + 1, s - i);
    }

    /// <summary>Two weightings blended: each bone's share added up, at most four bones.</summary>
    private static BoneWeight Mix(BoneWeight a, float wa, BoneWeight b, float wb)
    {
        Span<int> bones = stackalloc int[8];
        Span<float> shares = stackalloc float[8];
        var count = 0;
        void Add(int bone, float share, Span<int> bones, Span<float> shares)
        {
            if (share <= 0f) return;
            for (var i = 0; i < count; i++)
                if (bones[i] == bone)
                {
                    shares[i] += share;
                    return;
                }
            bones[count] = bone;
            shares[count++] = share;
        }
        Add(a.Bone0, a.Weight0 * wa, bones, shares);
        Add(a.Bone1, a.Weight1 * wa, bones, shares);
        Add(b.Bone0, b.Weight0 * wb, bones, shares);
        Add(b.Bone1, b.Weight1 * wb, bones, shares);
        if (count > 4) throw new InvalidOperationException("A vertex of the cut would follow more than four bones.");
        return new BoneWeight(
            bones[0], shares[0],
            count > 1 ? bones[1] : 0, count > 1 ? shares[1] : 0f,
            count > 2 ? bones[2] : 0, count > 2 ? shares[2] : 0f,
            count > 3 ? bones[3] : 0, count > 3 ? shares[3] : 0f);
    }
}
