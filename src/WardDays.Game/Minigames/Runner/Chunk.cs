using WardDays.Platform;

namespace WardDays.Game.Minigames.Runner;

/// <summary>
/// A piece of the course, <see cref="RunnerPlayground.ChunkLength"/> long, with the garments lying on it. The list is
/// filled in the template already (the course is chosen by reading templates, which never run), and again from the
/// piece's own garments on its first frame.
/// </summary>
public class Chunk : Component
{
    public List<OnGroundCloth> pickableCloths = [];

    /// <summary>True, with this piece, when a garment on it is of <paramref name="category"/> and <paramref name="type"/>.</summary>
    public bool TryFindChunkWithSpecificCategoryAndType(ClothsCategory category, ClothsType type, out Chunk? pickedChunk)
    {
        foreach (var cloth in pickableCloths)
            if (cloth is not null && cloth.category == category && cloth.type == type)
            {
                pickedChunk = this;
                return true;
            }
        pickedChunk = null;
        return false;
    }

    /// <summary>Gathers the garments among the piece's descendants (content calls it on the template).</summary>
    public void CollectCloths() => pickableCloths = GetComponentsInChildren<OnGroundCloth>(includeInactive: true);

    protected override void OnStart() => CollectCloths();
}
