using WardDays.Platform.Audio;
using WardDays.Platform.Audio.Synthesis;

namespace WardDays.Bench;

/// <summary>
/// A busy moment of sound: the music, a sustained loop and a one-shot started every block at a new pitch, so about a
/// dozen voices mix at once; each step is one block of the size the desktop's device asks for.
/// </summary>
internal sealed class AudioScenario
{
    public const int BlockFrames = 1024;

    private readonly MixedAudio _audio = new();
    private readonly float[] _block = new float[BlockFrames * AudioFormat.OutputChannels];
    private int _step;

    public AudioScenario()
    {
        _audio.Install(new SoundLibrary()
            .Add("Chime", () => new SynthBuffer(0.6).Play(0, 0.5f, new Tone { Pitch = 1320f, FmRatio = 3.5f, FmIndex = 0.4f, Envelope = Envelope.Strike(0.002f, 0.5f) }))
            .Add("Spray", () => new SynthBuffer(1.0, loops: true).Play(0, 1f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.HighPass, Cutoff = 4000f, Envelope = Envelope.Hold(0f, 0.001f) }))
            .AddMusic("Tune", () => new SynthBuffer(4.0, loops: true, stereo: true).Play(0, 4f, new Tone { Wave = Waveform.Saw, Pitch = 220f, Detune = 10f, Filter = FilterKind.LowPass, Cutoff = 900f, Envelope = Envelope.Hold(0.1f, 0.1f) })));
        _audio.MusicReady.Wait();
        _audio.PlayMusic("Tune");
        _audio.StartLoop("Spray", 0.5f);
    }

    public void Step()
    {
        _audio.Play("Chime", 0.6f, 1f + 0.05f * (_step++ % 8));
        _audio.Render(_block);
    }
}
