using System.Runtime.CompilerServices;

namespace WardDays.Platform.Audio;

/// <summary>
/// Mixes the clips being played into the stereo stream a device asks for. Each bus has its own volume, heard as
/// <c>volume²</c> so the slider's middle sounds like half; mute and volume changes glide over a few milliseconds, so
/// they never click. Music crossfades from one track to the next. A limiter keeps the sum under full scale however many
/// sounds pile up. When every voice is busy, a new sound takes the place of the oldest one-shot.
/// Not thread-safe: <see cref="MixedAudio"/> guards it.
/// </summary>
public sealed class AudioMixer
{
    public const int VoiceCount = 32;

    /// <summary>The loudest a mixed sample may be.</summary>
    public const float Ceiling = 0.98f;

    /// <summary>Seconds a volume, mute or pause change takes to glide to its new level.</summary>
    public const float GlideSeconds = 0.02f;

    /// <summary>How much softer the music plays while the game is paused.</summary>
    public const float PausedMusicGain = 0.5f;

    /// <summary>Two octaves either way: past that a cue stops sounding like itself.</summary>
    public const float MinPitch = 0.25f;
    public const float MaxPitch = 4f;

    private const float LimiterReleaseSeconds = 0.15f;
    private const int InitialBlockFrames = 4096;
    private const int BusCount = 2;

    private readonly MixerVoice[] _voices = new MixerVoice[VoiceCount];
    private readonly float[] _volumes = [1f, 1f];
    private readonly float[] _busGains = new float[BusCount];
    private readonly float _glidePerFrame;
    private readonly float _limiterRelease;
    private float[] _musicRamp = new float[InitialBlockFrames];
    private float[] _soundRamp = new float[InitialBlockFrames];
    private float[] _sustainRamp = new float[InitialBlockFrames];
    private float _sustainGain = 1f;
    private float _limiterLevel;
    private long _started;
    private int _musicSlot = -1;

    public AudioMixer(int sampleRate = AudioFormat.SampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        _glidePerFrame = 1f / (GlideSeconds * sampleRate);
        _limiterRelease = MathF.Exp(-1f / (LimiterReleaseSeconds * sampleRate));
        for (var b = 0; b < BusCount; b++) _busGains[b] = TargetGain((AudioBus)b);
    }

    public int SampleRate { get; }
    public bool Muted { get; set; }

    /// <summary>While paused the sustained sounds hold silent where they are and the music plays softer.</summary>
    public bool Paused { get; set; }

    public AudioClip? Music => _musicSlot >= 0 ? _voices[_musicSlot].Clip : null;

    public int ActiveVoices
    {
        get
        {
            var count = 0;
            foreach (ref readonly var v in _voices.AsSpan())
                if (v.IsActive) count++;
            return count;
        }
    }

    /// <summary>The volume the player set, 0 to 1.</summary>
    public float GetVolume(AudioBus bus) => _volumes[(int)bus];

    public void SetVolume(AudioBus bus, float volume)
    {
        if (float.IsFinite(volume)) _volumes[(int)bus] = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>Plays <paramref name="clip"/> once; <paramref name="pitch"/> 2 is an octave up (and twice as quick).</summary>
    public void Play(AudioClip clip, float volume = 1f, float pitch = 1f, float pan = 0f)
    {
        var slot = FreeSlot();
        if (slot < 0) return;
        Start(slot, clip, AudioBus.Sound, volume, pitch, pan, loops: false, sustained: false, fadeIn: 0f);
    }

    /// <summary>Plays <paramref name="clip"/> round and round until <see cref="StopLoop"/>.</summary>
    public SoundLoop StartLoop(AudioClip clip, float volume = 1f, float pitch = 1f)
    {
        var slot = FreeSlot();
        if (slot < 0) return SoundLoop.None;
        Start(slot, clip, AudioBus.Sound, volume, pitch, 0f, loops: true, sustained: true, fadeIn: GlideSeconds);
        return new SoundLoop(slot, _voices[slot].Generation);
    }

    /// <summary>Fades a loop out; a loop that already ended, or none, is ignored.</summary>
    public void StopLoop(SoundLoop loop)
    {
        if (loop.IsNone || loop.Slot is < 0 or >= VoiceCount) return;
        ref var voice = ref _voices[loop.Slot];
        if (voice.IsActive && voice.Generation == loop.Generation) FadeOut(ref voice, GlideSeconds);
    }

    /// <summary>Crossfades to <paramref name="clip"/> over <paramref name="fadeSeconds"/>; the track already playing goes on undisturbed.</summary>
    public void PlayMusic(AudioClip clip, float fadeSeconds = 1f)
    {
        if (Music == clip && _voices[_musicSlot].FadeTarget > 0f) return;
        StopMusic(fadeSeconds);
        var slot = FreeSlot();
        if (slot < 0) return;
        Start(slot, clip, AudioBus.Music, 1f, 1f, 0f, loops: true, sustained: false, fadeIn: fadeSeconds);
        _musicSlot = slot;
    }

    public void StopMusic(float fadeSeconds = 1f)
    {
        if (_musicSlot < 0) return;
        FadeOut(ref _voices[_musicSlot], fadeSeconds);
        _musicSlot = -1;
    }

    /// <summary>Fills <paramref name="output"/> (left and right interleaved) with the next frames of the mix.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        var frames = output.Length / 2;
        if (frames == 0) return;
        EnsureRamps(frames);
        FillRamp(_musicRamp, frames, ref _busGains[(int)AudioBus.Music], TargetGain(AudioBus.Music));
        FillRamp(_soundRamp, frames, ref _busGains[(int)AudioBus.Sound], TargetGain(AudioBus.Sound));
        FillRamp(_sustainRamp, frames, ref _sustainGain, Paused ? 0f : 1f);
        for (var v = 0; v < VoiceCount; v++)
        {
            ref var voice = ref _voices[v];
            if (voice.IsActive) MixVoice(ref voice, output, frames);
        }
        Limit(output);
    }

    private float TargetGain(AudioBus bus)
    {
        if (Muted) return 0f;
        var volume = _volumes[(int)bus];
        var gain = volume * volume;
        return bus == AudioBus.Music && Paused ? gain * PausedMusicGain : gain;
    }

    private void FillRamp(float[] ramp, int frames, ref float current, float target)
    {
        for (var i = 0; i < frames; i++)
        {
            if (current < target) current = MathF.Min(target, current + _glidePerFrame);
            else if (current > target) current = MathF.Max(target, current - _glidePerFrame);
            ramp[i] = current;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MixVoice(ref MixerVoice voice, Span<float> output, int frames)
    {
        var clip = voice.Clip!;
        var samples = clip.Samples;
        var stereo = clip.Channels == 2;
        var length = clip.Frames;
        var bus = voice.Bus == AudioBus.Music ? _musicRamp : _soundRamp;
        for (var i = 0; i < frames; i++)
        {
            var hold = voice.Sustained ? _sustainRamp[i] : 1f;
            // A paused loop keeps its place, so it goes on from there when the game does.
            if (hold <= 0f) continue;
            var finished = voice.Loops ? voice.FadeTarget <= 0f && voice.Fade <= 0f : voice.Position >= length - 1;
            if (finished)
            {
                voice.Clip = null;
                return;
            }
            var index = (int)voice.Position;
            var next = index + 1 >= length ? 0 : index + 1;
            var fraction = (float)(voice.Position - index);
            float left, right;
            if (stereo)
            {
                left = samples[2 * index] + (samples[2 * next] - samples[2 * index]) * fraction;
                right = samples[2 * index + 1] + (samples[2 * next + 1] - samples[2 * index + 1]) * fraction;
            }
            else left = right = samples[index] + (samples[next] - samples[index]) * fraction;

            var gain = voice.Fade * bus[i] * hold;
            output[2 * i] += left * voice.Left * gain;
            output[2 * i + 1] += right * voice.Right * gain;

            voice.Position += voice.Step;
            if (voice.Position >= length && voice.Loops) voice.Position -= length;
            if (voice.Fade != voice.FadeTarget) AdvanceFade(ref voice);
        }
    }

    private static void AdvanceFade(ref MixerVoice voice)
    {
        if (voice.Fade < voice.FadeTarget) voice.Fade = MathF.Min(voice.FadeTarget, voice.Fade + voice.FadeStep);
        else voice.Fade = MathF.Max(voice.FadeTarget, voice.Fade - voice.FadeStep);
    }

    private void Limit(Span<float> output)
    {
        for (var i = 0; i < output.Length; i += 2)
        {
            var level = MathF.Max(MathF.Abs(output[i]), MathF.Abs(output[i + 1]));
            _limiterLevel = level > _limiterLevel ? level : level + (_limiterLevel - level) * _limiterRelease;
            if (_limiterLevel <= Ceiling) continue;
            var gain = Ceiling / _limiterLevel;
            output[i] *= gain;
            output[i + 1] *= gain;
        }
    }

    private void Start(int slot, AudioClip clip, AudioBus bus, float volume, float pitch, float pan, bool loops, bool sustained, float fadeIn)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ref var voice = ref _voices[slot];
        var generation = voice.Generation + 1;
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        var gain = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        // Centred, both sides play at full level: a mono clip is as loud as it was made.
        var left = MathF.Min(1f, MathF.Cos(angle) * MathF.Sqrt(2f));
        var right = MathF.Min(1f, MathF.Sin(angle) * MathF.Sqrt(2f));
        voice = new MixerVoice
        {
            Clip = clip,
            Position = 0,
            Step = (float.IsFinite(pitch) ? Math.Clamp(pitch, MinPitch, MaxPitch) : 1f) * clip.SampleRate / (double)SampleRate,
            Left = left * gain,
            Right = right * gain,
            Bus = bus,
            Loops = loops,
            Sustained = sustained,
            Fade = fadeIn > 0f ? 0f : 1f,
            FadeTarget = 1f,
            FadeStep = fadeIn > 0f ? 1f / (fadeIn * SampleRate) : 0f,
            Started = ++_started,
            Generation = generation == 0 ? 1 : generation,
        };
    }

    private void FadeOut(ref MixerVoice voice, float seconds)
    {
        voice.FadeTarget = 0f;
        voice.FadeStep = seconds > 0f ? 1f / (seconds * SampleRate) : 1f;
    }

    /// <summary>A free slot, else the oldest one-shot's; -1 when every slot holds music or a loop.</summary>
    private int FreeSlot()
    {
        var oldest = -1;
        for (var i = 0; i < VoiceCount; i++)
        {
            ref readonly var v = ref _voices[i];
            if (!v.IsActive) return i;
            if (v.Loops || v.Sustained) continue;
            if (oldest < 0 || v.Started < _voices[oldest].Started) oldest = i;
        }
        return oldest;
    }

    private void EnsureRamps(int frames)
    {
        if (_musicRamp.Length >= frames) return;
        _musicRamp = new float[frames];
        _soundRamp = new float[frames];
        _sustainRamp = new float[frames];
    }
}
