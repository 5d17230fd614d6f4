namespace WardDays.Platform.Audio;

/// <summary>A sound that goes on until it is stopped (a spray while the finger paints). The default value is no loop.</summary>
public readonly record struct SoundLoop(int Slot, int Generation)
{
    public static readonly SoundLoop None = default;

    public bool IsNone => Generation == 0;
}
