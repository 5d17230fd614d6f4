namespace WardDays.Platform.Rendering;

/// <summary>A number of particles emitted at once, <see cref="time"/> seconds into each cycle of the system's duration,
/// repeated <see cref="cycles"/> times <see cref="interval"/> seconds apart.</summary>
[Serializable]
public sealed class ParticleBurst
{
    public float time;
    public int count = 10;
    public int cycles = 1;
    public float interval = 0.1f;
}
