using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using WardDays.Platform.Audio;

namespace WardDays.Desktop.Audio;

/// <summary>
/// The sound card, through Raylib's audio device: one stereo stream of 32-bit floats that Raylib's audio thread fills
/// by calling back for the game's mix. Without a device the game goes on silent, and the log says why, once.
/// </summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int SampleBits = 32;

    /// <summary>Frames the device asks for at a time: about 23 ms, short enough that a tap is heard with the press.</summary>
    private const int FramesPerBuffer = 1024;

    // Native code calls back into a static method, which finds the mix here; there is one audio device a process.
    private static MixedAudio? _source;

    private readonly AudioStream _stream;
    private bool _disposed;

    private AudioDevice(MixedAudio audio, AudioStream stream, string backend)
    {
        Audio = audio;
        _stream = stream;
        Backend = backend;
    }

    public MixedAudio Audio { get; }

    /// <summary>What the sound goes out through, as the audio library names it ("miniaudio | PulseAudio"); empty if it did not say.</summary>
    public string Backend { get; }

    /// <summary>The device, or null with <paramref name="problem"/> saying why there is no sound.</summary>
    public static AudioDevice? Open(out string? problem)
    {
        var audio = new MixedAudio();
        AudioStream? stream = null;
        var output = NativeOutputCapture.Around(() =>
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady()) return;
            _source = audio;
            Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
            var opened = Raylib.LoadAudioStream((uint)audio.SampleRate, SampleBits, AudioFormat.OutputChannels);
            Raylib.SetAudioStreamCallback(opened, &Fill);
            Raylib.PlayAudioStream(opened);
            stream = opened;
        });
        if (stream is not { } playing)
        {
            problem = $"No audio device could be opened ({Reason(output)}); the game goes on without sound.";
            return null;
        }
        problem = null;
        return new AudioDevice(audio, playing, BackendOf(output));
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        NativeOutputCapture.Around(() =>
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            _source = null;
            Raylib.CloseAudioDevice();
        });
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * AudioFormat.OutputChannels);
        try
        {
            if (_source is { } source) source.Render(output);
            else output.Clear();
        }
        catch (Exception)
        {
            // An exception must not unwind into the audio library's thread; a moment of silence is the safe answer.
            output.Clear();
        }
    }

    /// <summary>
    /// The first thing the audio library said, which names the cause: "cannot find card '0'" out of ALSA's
    /// "ALSA lib confmisc.c:855:(parse_card) cannot find card '0'".
    /// </summary>
    private static string Reason(string output)
    {
        const string alsa = "ALSA lib ";
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var reason = line;
            if (reason.StartsWith(alsa, StringComparison.Ordinal) && reason.IndexOf(") ", StringComparison.Ordinal) is var end and > 0) reason = reason[(end + 2)..];
            return reason.Length > 160 ? reason[..160] + "…" : reason;
        }
        return "the audio library gave no reason";
    }

    private static string BackendOf(string output)
    {
        const string label = "> Backend:";
        foreach (var line in output.Split('\n', StringSplitOptions.TrimEntries))
        {
            var at = line.IndexOf(label, StringComparison.Ordinal);
            if (at >= 0) return line[(at + label.Length)..].Trim();
        }
        return "";
    }
}
