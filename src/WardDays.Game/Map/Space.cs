namespace WardDays.Game.Map;

/// <summary>The frame a drag's movement is given in: the world's axes, or those of the thing being moved.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}
