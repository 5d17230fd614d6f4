namespace WardDays.Platform.Audio.Synthesis;

/// <summary>White noise from a seeded shift register, so the same seed always gives the same hiss.</summary>
public struct NoiseSource
{
    private const uint DefaultSeed = 0x9E3779B9;
    private const float Scale = 1f / (1 << 23);

    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? DefaultSeed : seed;

    /// <summary>The next sample, evenly spread over [-1, 1).</summary>
    public float Next()
    {
        if (_state == 0) _state = DefaultSeed;
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * Scale - 1f;
    }
}
