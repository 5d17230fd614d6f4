namespace WardDays.Platform.Audio.Synthesis;

/// <summary>
/// What a sound is rendered into: notes and syllables are added at their start times, effects run over the whole,
/// and <see cref="ToClip"/> brings the peak to <see cref="Level"/>. A looping buffer wraps whatever rings past its end
/// back to its start, so the loop has no seam.
/// </summary>
public sealed class SynthBuffer
{
    private const float EndFadeSeconds = 0.004f;

    public SynthBuffer(double seconds, bool loops = false, bool stereo = false)
    {
        if (!(seconds > 0)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A sound lasts some time.");
        Frames = Math.Max(1, (int)Math.Round(seconds * SampleRate));
        Loops = loops;
        Left = new float[Frames];
        Right = stereo ? new float[Frames] : null;
    }

    public int SampleRate => AudioFormat.SampleRate;
    public int Frames { get; }
    public bool Loops { get; }
    public bool Stereo => Right is not null;
    public double Seconds => Frames / (double)SampleRate;

    /// <summary>The peak the finished clip is scaled to (at most 1).</summary>
    public float Level { get; set; } = 0.8f;

    internal float[] Left { get; }
    internal float[]? Right { get; }

    private float[] _scratch = [];

    public int SampleAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds a note starting at <paramref name="start"/> seconds, held for <paramref name="held"/> seconds.</summary>
    public SynthBuffer Play(double start, float held, in Tone tone)
    {
        ToneRenderer.Render(this, start, held, tone);
        return this;
    }

    /// <summary>Adds a cartoon-voice syllable starting at <paramref name="start"/> seconds.</summary>
    public SynthBuffer Speak(double start, float held, in VoiceTone voice)
    {
        VoiceRenderer.Render(this, start, held, voice);
        return this;
    }

    /// <summary>Repeats fading in time: <paramref name="delay"/> seconds apart, each <paramref name="feedback"/> of the last.</summary>
    public SynthBuffer Echo(float delay, float feedback, float mix)
    {
        var samples = Math.Max(1, SampleAt(delay));
        Effects.Echo(Left, Loops, samples, feedback, mix);
        // The right side echoes a little later, which widens the repeats.
        if (Right is not null) Effects.Echo(Right, Loops, samples + SampleAt(0.011), feedback, mix);
        return this;
    }

    /// <summary>A room around the sound: <paramref name="size"/> from 0 (a cupboard) to 1 (a hall).</summary>
    public SynthBuffer Reverb(float size, float mix)
    {
        Effects.Reverb(Left, Loops, size, mix, 0);
        if (Right is not null) Effects.Reverb(Right, Loops, size, mix, Effects.StereoSpread);
        return this;
    }

    /// <summary>Warms and thickens by rounding off the loud parts; <paramref name="drive"/> above 1 pushes harder.</summary>
    public SynthBuffer Saturate(float drive)
    {
        Effects.Saturate(Left, drive);
        if (Right is not null) Effects.Saturate(Right, drive);
        return this;
    }

    /// <summary>The finished sound, its peak scaled to <see cref="Level"/>; a one-shot's last few milliseconds fade out.</summary>
    public AudioClip ToClip(string name)
    {
        if (!Loops) FadeEnd();
        var peak = MathF.Max(Effects.Peak(Left), Right is null ? 0f : Effects.Peak(Right));
        var scale = peak > 0f ? Math.Clamp(Level, 0f, 1f) / peak : 0f;
        if (Right is null)
        {
            var mono = new float[Frames];
            for (var i = 0; i < Frames; i++) mono[i] = Left[i] * scale;
            return new AudioClip(name, mono, 1, SampleRate, Loops);
        }
        var stereo = new float[Frames * 2];
        for (var i = 0; i < Frames; i++)
        {
            stereo[2 * i] = Left[i] * scale;
            stereo[2 * i + 1] = Right[i] * scale;
        }
        return new AudioClip(name, stereo, 2, SampleRate, Loops);
    }

    /// <summary>A reusable array of at least <paramref name="length"/> samples for a renderer to fill before <see cref="Add"/>.</summary>
    internal float[] Scratch(int length)
    {
        if (_scratch.Length < length) _scratch = new float[length];
        return _scratch;
    }

    /// <summary>Adds the first <paramref name="length"/> rendered samples at <paramref name="first"/>, panned; a loop wraps them round, a one-shot drops what runs past its end.</summary>
    internal void Add(int first, float[] samples, int length, float pan)
    {
        var (leftGain, rightGain) = Right is null ? (1f, 1f) : PanGains(pan);
        var done = 0;
        var index = first;
        while (done < length)
        {
            if (index >= Frames)
            {
                if (!Loops) return;
                index %= Frames;
            }
            var run = Math.Min(length - done, Frames - index);
            AddRun(Left, index, samples, done, run, leftGain);
            if (Right is not null) AddRun(Right, index, samples, done, run, rightGain);
            done += run;
            index += run;
        }
    }

    /// <summary>Frames a sound of <paramref name="seconds"/> starting at <paramref name="first"/> may write.</summary>
    internal int WritableLength(int first, float seconds)
    {
        var length = (int)MathF.Ceiling(seconds * SampleRate);
        return Loops ? length : Math.Min(length, Frames - first);
    }

    /// <summary>Constant-power pan gains: the centre is as loud as either side.</summary>
    internal static (float Left, float Right) PanGains(float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(angle), MathF.Sin(angle));
    }

    private static void AddRun(float[] into, int at, float[] samples, int from, int count, float gain)
    {
        var target = into.AsSpan(at, count);
        var source = samples.AsSpan(from, count);
        for (var i = 0; i < count; i++) target[i] += source[i] * gain;
    }

    private void FadeEnd()
    {
        var fade = Math.Min(Frames, SampleAt(EndFadeSeconds));
        for (var i = 0; i < fade; i++)
        {
            var gain = i / (float)fade;
            var index = Frames - 1 - i;
            Left[index] *= gain;
            if (Right is not null) Right[index] *= gain;
        }
    }
}
