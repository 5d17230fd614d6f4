namespace WardDays.Content.Reliability;

/// <summary>The kinds of gesture the monkey makes; <see cref="None"/> between two of them.</summary>
public enum MonkeyGesture
{
    None,
    Tap,
    Drag,
    Hold,
    Wheel,
    Key,
}
