namespace WardDays.Platform.Audio;

/// <summary>
/// Sound through <see cref="AudioMixer"/>, for a device that pulls the mix on a thread of its own: the game's requests
/// and the device's <see cref="Render"/> take turns on one lock. The cues are rendered at <see cref="Install"/>, so
/// playing one later costs a look-up and a free voice and allocates nothing; the music is rendered on a worker
/// meanwhile, and a track asked for before it is ready starts the moment it is.
/// </summary>
public sealed class MixedAudio : IAudio
{
    private readonly object _gate = new();
    private readonly AudioMixer _mixer;
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private SoundLibrary _library = new();
    private string? _music;
    private Exception? _musicFailure;

    public MixedAudio(int sampleRate = AudioFormat.SampleRate) => _mixer = new AudioMixer(sampleRate);

    /// <summary>Wall time the cues took to render at <see cref="Install"/>.</summary>
    public TimeSpan CueRenderTime { get; private set; }

    /// <summary>Completes when the music tracks are rendered (or failed to be: the log says so).</summary>
    public Task MusicReady { get; private set; } = Task.CompletedTask;

    public int SampleRate => _mixer.SampleRate;

    public void Install(SoundLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        var cues = library.Render(library.Cues, out var took);
        lock (_gate)
        {
            _library = library;
            _clips.Clear();
            foreach (var (name, clip) in cues) _clips.Add(name, clip);
            CueRenderTime = took;
        }
        var seconds = 0.0;
        foreach (var clip in cues.Values) seconds += clip.Seconds;
        Log.Info($"Made {cues.Count} sounds ({seconds:F1} s of audio) in {took.TotalMilliseconds:F0} ms; the music follows.");
        MusicReady = Task.Run(() => RenderMusic(library));
    }

    public bool Has(string name) => _library.Contains(name);

    public void Play(string cue, float volume = 1f, float pitch = 1f)
    {
        if (!_library.Check(cue)) return;
        lock (_gate)
            if (_clips.TryGetValue(cue, out var clip)) _mixer.Play(clip, volume, pitch);
    }

    public SoundLoop StartLoop(string cue, float volume = 1f)
    {
        if (!_library.Check(cue)) return SoundLoop.None;
        lock (_gate) return _clips.TryGetValue(cue, out var clip) ? _mixer.StartLoop(clip, volume) : SoundLoop.None;
    }

    public void StopLoop(SoundLoop loop)
    {
        lock (_gate) _mixer.StopLoop(loop);
    }

    public void PlayMusic(string track)
    {
        ReportMusicFailure();
        if (!_library.Check(track)) return;
        lock (_gate)
        {
            _music = track;
            if (_clips.TryGetValue(track, out var clip)) _mixer.PlayMusic(clip);
        }
    }

    public void StopMusic()
    {
        lock (_gate)
        {
            _music = null;
            _mixer.StopMusic();
        }
    }

    /// <summary>The track asked for, even while it is still being made.</summary>
    public string? Music
    {
        get
        {
            lock (_gate) return _music;
        }
    }

    public float GetVolume(AudioBus bus)
    {
        lock (_gate) return _mixer.GetVolume(bus);
    }

    public void SetVolume(AudioBus bus, float volume)
    {
        lock (_gate) _mixer.SetVolume(bus, volume);
    }

    public bool Muted
    {
        get
        {
            lock (_gate) return _mixer.Muted;
        }
        set
        {
            lock (_gate) _mixer.Muted = value;
        }
    }

    public bool Paused
    {
        get
        {
            lock (_gate) return _mixer.Paused;
        }
        set
        {
            lock (_gate) _mixer.Paused = value;
        }
    }

    /// <summary>The device's call for the next frames (left and right interleaved); safe from any thread.</summary>
    public void Render(Span<float> output)
    {
        lock (_gate) _mixer.Mix(output);
    }

    private void RenderMusic(SoundLibrary library)
    {
        try
        {
            var tracks = library.Render(library.Tracks, out _);
            lock (_gate)
            {
                foreach (var (name, clip) in tracks) _clips[name] = clip;
                if (_music is { } wanted && tracks.TryGetValue(wanted, out var ready)) _mixer.PlayMusic(ready);
            }
        }
        catch (Exception e)
        {
            // The log belongs to the game's thread; the failure is told there on the next request for music.
            lock (_gate) _musicFailure = e;
        }
    }

    private void ReportMusicFailure()
    {
        Exception? failure;
        lock (_gate)
        {
            failure = _musicFailure;
            _musicFailure = null;
        }
        if (failure is not null) Log.Error($"The music could not be made, so the game plays without it: {failure.GetType().Name}: {failure.Message}");
    }
}
