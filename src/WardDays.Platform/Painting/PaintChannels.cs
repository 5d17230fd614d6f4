namespace WardDays.Platform.Painting;

/// <summary>Which channels of a paintable texture brushes may change.</summary>
[Flags]
public enum PaintChannels
{
    None = 0,
    Red = 1,
    Green = 2,
    Blue = 4,
    Alpha = 8,
    Colour = Red | Green | Blue,
    All = Red | Green | Blue | Alpha,
}
