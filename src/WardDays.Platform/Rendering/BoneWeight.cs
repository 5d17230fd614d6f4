namespace WardDays.Platform.Rendering;

/// <summary>
/// Which bones (up to four, by index into the skinned renderer's bones) move one vertex, and how much each. Weights
/// are shares: they are scaled to add up to 1, and a vertex without any weight stays where the mesh put it.
/// </summary>
public readonly record struct BoneWeight(int Bone0, float Weight0, int Bone1 = 0, float Weight1 = 0f, int Bone2 = 0, float Weight2 = 0f, int Bone3 = 0, float Weight3 = 0f)
{
    /// <summary>A vertex that follows one bone only.</summary>
    public static BoneWeight One(int bone) => new(bone, 1f);

    /// <summary>A vertex between two bones: <paramref name="t"/> 0 follows <paramref name="from"/>, 1 follows <paramref name="to"/>.</summary>
    public static BoneWeight Between(int from, int to, float t)
    {
        t = GameMath.Clamp01(t);
        return new BoneWeight(from, 1f - t, to, t);
    }

    public float TotalWeight => Weight0 + Weight1 + Weight2 + Weight3;
}
