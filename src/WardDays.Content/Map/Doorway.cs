namespace WardDays.Content.Map;

/// <summary>A gap in a room's wall: the side, how far its middle is from the middle of that wall (towards +x or +z), and its width.</summary>
public readonly record struct Doorway(WallSide Side, float Offset, float Width = Doorway.StandardWidth)
{
    public const float StandardWidth = 1.5f;
}
