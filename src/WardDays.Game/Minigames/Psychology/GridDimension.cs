namespace WardDays.Game.Minigames.Psychology;

/// <summary>The size of an emoji grid, as the label a level chooses its grid by.</summary>
public enum GridDimension
{
    twoXthree = 0,
    threeXfour = 1,
    fourXfive = 2,
    fiveXsix = 3,
}
