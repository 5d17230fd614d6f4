namespace WardDays.Platform.Painting;

/// <summary>One channel of a painted texture's RGBA pixels.</summary>
public enum PaintChannel
{
    Red,
    Green,
    Blue,
    Alpha,
}
