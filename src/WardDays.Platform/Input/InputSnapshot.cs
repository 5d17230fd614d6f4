namespace WardDays.Platform.Input;

/// <summary>What an input source reports for one frame. The host reuses one snapshot, so polling allocates nothing.</summary>
public sealed class InputSnapshot
{
    public const int MaxPointers = 4;

    public readonly PointerState[] Pointers = new PointerState[MaxPointers];

    /// <summary>How many entries of <see cref="Pointers"/> are reported this frame (a pointer that is up may still be reported, with its position).</summary>
    public int PointerCount;

    /// <summary>Mouse wheel (or pinch) movement this frame; positive zooms in.</summary>
    public float Zoom;

    public void Clear()
    {
        PointerCount = 0;
        Zoom = 0f;
    }

    public void SetPointer(int index, bool down, System.Numerics.Vector2 position)
    {
        for (var i = 0; i < PointerCount; i++)
        {
            if (Pointers[i].Index != index) continue;
            Pointers[i].Down = down;
            Pointers[i].Position = position;
            return;
        }
        if (PointerCount == MaxPointers) return;
        Pointers[PointerCount++] = new PointerState { Index = index, Down = down, Position = position };
    }
}
