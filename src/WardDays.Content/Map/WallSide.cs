namespace WardDays.Content.Map;

/// <summary>A side of a room: north is +z, east is +x.</summary>
public enum WallSide
{
    North = 0,
    East = 1,
    South = 2,
    West = 3,
}
