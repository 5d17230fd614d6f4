using System.Numerics;

namespace WardDays.Platform.Input;

/// <summary>One pointer as an input source reports it: which finger, whether it is pressed, and where (screen pixels, y up).</summary>
public struct PointerState
{
    public int Index;
    public bool Down;
    public Vector2 Position;
}
