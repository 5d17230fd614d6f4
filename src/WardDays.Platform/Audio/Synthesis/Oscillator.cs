namespace WardDays.Platform.Audio.Synthesis;

/// <summary>
/// One periodic wave, advanced a sample at a time. The saw's and the square's jumps are rounded off over about two
/// samples (a polynomial band-limited step), so high notes stay clean instead of folding back as whistles.
/// </summary>
public struct Oscillator
{
    private double _phase;

    public Oscillator(double phase) => _phase = phase - Math.Floor(phase);

    /// <summary>The wave's next sample; <paramref name="increment"/> is the frequency divided by the sample rate.</summary>
    public float Next(Waveform shape, double increment, float duty = 0.5f)
    {
        var t = _phase;
        var value = shape switch
        {
            Waveform.Sine => SineTable.At(t),
            Waveform.Triangle => 1 - 4 * Math.Abs(t - 0.5),
            Waveform.Saw => 2 * t - 1 - Blep(t, increment),
            Waveform.Square => Square(t, increment, duty),
            _ => 0,
        };
        Advance(increment);
        return (float)value;
    }

    /// <summary>A sine whose phase is pushed by <paramref name="modulation"/> (in cycles): the bell and electric-piano colours.</summary>
    public float NextModulated(double increment, double modulation)
    {
        var value = SineTable.At(_phase + modulation);
        Advance(increment);
        return (float)value;
    }

    private void Advance(double increment)
    {
        _phase += increment;
        if (_phase >= 1) _phase -= Math.Floor(_phase);
    }

    private static double Square(double t, double increment, float duty)
    {
        var value = t < duty ? 1.0 : -1.0;
        var falling = t - duty;
        if (falling < 0) falling += 1;
        return value + Blep(t, increment) - Blep(falling, increment);
    }

    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
