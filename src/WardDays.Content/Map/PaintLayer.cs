namespace WardDays.Content.Map;

/// <summary>The submeshes of a painted mesh: lit colour, glowing colour, and soft shadows on the floor.</summary>
public enum PaintLayer
{
    Solid = 0,
    Glow = 1,
    Shadow = 2,
}
