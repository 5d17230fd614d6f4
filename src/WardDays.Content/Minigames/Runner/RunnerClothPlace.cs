using WardDays.Game.Minigames.Runner;

namespace WardDays.Content.Minigames.Runner;

/// <summary>A garment lying on a piece: its kind and category, its lane and how far along the piece.</summary>
public sealed class RunnerClothPlace
{
    public ClothsType type;
    public ClothsCategory category;
    public int lane;
    public float at;
}
