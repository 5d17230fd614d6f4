namespace WardDays.Game.Minigames.Runner;

/// <summary>The four kinds of garment the runner wears.</summary>
public enum ClothsType
{
    Shirt = 0,
    Pant = 1,
    Hat = 2,
    Shoes = 3,
}
