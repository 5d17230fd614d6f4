using WardDays.Platform.Audio.Music;
using WardDays.Platform.Audio.Synthesis;

namespace WardDays.Content.Audio;

/// <summary>The game's pitched instruments, each a tone at a note: soft, round colours that sit well under play.</summary>
internal static class Instruments
{
    /// <summary>A small glassy bell: phase modulation at a non-whole ratio, mellowing as it rings.</summary>
    public static Tone Bell(float hertz, float gain, float ring = 0.9f, float pan = 0f) => new()
    {
        Wave = Waveform.Sine,
        Pitch = hertz,
        FmRatio = 3.51f,
        FmIndex = 0.45f,
        Envelope = Envelope.Strike(0.002f, ring),
        Gain = gain,
        Pan = pan,
    };

    /// <summary>A wooden bar struck with a soft mallet: quick to fade, bright at the start.</summary>
    public static Tone Marimba(int note, float gain, float pan = 0f) => new()
    {
        Wave = Waveform.Sine,
        Pitch = Pitch.Frequency(note),
        FmRatio = 4f,
        FmIndex = 0.3f,
        Envelope = Envelope.Strike(0.002f, 0.45f),
        Gain = gain,
        Pan = pan,
    };

    /// <summary>A mellow electric piano for chords.</summary>
    public static Tone Keys(int note, float gain, float pan = 0f) => new()
    {
        Wave = Waveform.Sine,
        Pitch = Pitch.Frequency(note),
        FmRatio = 1f,
        FmIndex = 0.22f,
        Envelope = new Envelope(0.004f, 0.5f, 0.35f, 0.15f),
        Gain = gain,
        Pan = pan,
    };

    /// <summary>A plucked string: a triangle whose filter closes quickly after the pluck.</summary>
    public static Tone Pluck(int note, float gain, float pan = 0f) => new()
    {
        Wave = Waveform.Triangle,
        Pitch = Pitch.Frequency(note),
        Filter = FilterKind.LowPass,
        Cutoff = new Glide(3200f, 700f, 0.25f),
        Envelope = Envelope.Strike(0.003f, 0.5f),
        Gain = gain,
        Pan = pan,
    };

    /// <summary>A warm brass section: two detuned saws whose filter opens as the note speaks.</summary>
    public static Tone Brass(float hertz, float gain, float pan = 0f) => new()
    {
        Wave = Waveform.Saw,
        Pitch = hertz,
        Detune = 9f,
        Filter = FilterKind.LowPass,
        Cutoff = new Glide(450f, 2600f, 0.09f),
        Envelope = new Envelope(0.025f, 0.25f, 0.7f, 0.18f),
        VibratoRate = 5f,
        VibratoDepth = 0.06f,
        Gain = gain,
        Pan = pan,
    };

    /// <summary>A soft pad behind calm music: slow to swell, slow to go.</summary>
    public static Tone Pad(int note, float gain, float pan = 0f) => new()
    {
        Wave = Waveform.Saw,
        Pitch = Pitch.Frequency(note),
        Detune = 14f,
        Filter = FilterKind.LowPass,
        Cutoff = 850f,
        Envelope = new Envelope(0.6f, 0.6f, 0.8f, 0.9f),
        Gain = gain,
        Pan = pan,
    };

    /// <summary>A round bass.</summary>
    public static Tone Bass(int note, float gain) => new()
    {
        Wave = Waveform.Triangle,
        Pitch = Pitch.Frequency(note),
        Filter = FilterKind.LowPass,
        Cutoff = 900f,
        Envelope = new Envelope(0.005f, 0.3f, 0.45f, 0.07f),
        Gain = gain,
    };
}
