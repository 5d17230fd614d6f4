using System.Numerics;

namespace WardDays.Platform.Input;

/// <summary>One finger (the mouse is finger 0). Positions are screen pixels with the origin at the bottom-left, y up.</summary>
public sealed class Finger
{
    internal Finger(int index) => Index = index;

    public int Index { get; }

    /// <summary>Counts this finger's presses, so a press can be told from an earlier one of the same finger.</summary>
    public int PressId { get; internal set; }

    /// <summary>Held down now.</summary>
    public bool IsDown { get; internal set; }

    /// <summary>Went down this frame.</summary>
    public bool Down { get; internal set; }

    /// <summary>Went up this frame.</summary>
    public bool Up { get; internal set; }

    /// <summary>This frame's release was a tap: a short press that barely moved.</summary>
    public bool Tap { get; internal set; }

    public Vector2 ScreenPosition { get; internal set; }
    public Vector2 LastScreenPosition { get; internal set; }
    public Vector2 StartScreenPosition { get; internal set; }
    public Vector2 ScreenDelta => ScreenPosition - LastScreenPosition;

    /// <summary>Seconds (unscaled) since the finger went down.</summary>
    public float Age { get; internal set; }

    /// <summary>The farthest the finger has been from where it went down, in pixels.</summary>
    public float MaxTravel { get; internal set; }

    /// <summary>The press landed on an interactive part of the UI; gestures in the 3D scene ignore this finger.</summary>
    public bool StartedOverGui { get; internal set; }

    public override string ToString() => $"Finger {Index} at {ScreenPosition}{(IsDown ? " (down)" : "")}";
}
