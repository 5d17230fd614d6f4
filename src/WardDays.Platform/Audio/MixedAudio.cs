namespace WardDays.Platform.Audio;

/// <summary>
/// Sound through <see cref="AudioMixer"/>, for a device that pulls the mix on a thread of its own: the game's requests
/// and the device's <see cref="Render"/> take turns on one lock. <see cref="Install"/> renders the sounds on a worker
/// while the game goes on starting (the window opens meanwhile): the cues first, in a fraction of a second, then the
/// music. Until a cue is ready it is not heard; a track asked for early starts the moment it is made. Once made,
/// playing a sound costs a look-up and a free voice and allocates nothing. What the worker has to say reaches the log
/// on the game's own thread, with the next request.
/// </summary>
public sealed class MixedAudio : IAudio
{
    private readonly object _gate = new();
    private readonly AudioMixer _mixer;
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private SoundLibrary _library = new();
    private string? _music;
    private string? _report;
    private Exception? _failure;

    public MixedAudio(int sampleRate = AudioFormat.SampleRate) => _mixer = new AudioMixer(sampleRate);

    /// <summary>Completes when the cues are rendered.</summary>
    public Task CuesReady { get; private set; } = Task.CompletedTask;

    /// <summary>Completes when the music is rendered too (or failed to be: the log says so).</summary>
    public Task MusicReady { get; private set; } = Task.CompletedTask;

    public int SampleRate => _mixer.SampleRate;

    public void Install(SoundLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        lock (_gate)
        {
            _library = library;
            _clips.Clear();
        }
        CuesReady = Task.Run(() => Make(library, library.Cues, cues: true));
        MusicReady = CuesReady.ContinueWith(_ => Make(library, library.Tracks, cues: false), TaskScheduler.Default);
    }

    public void Play(string cue, float volume = 1f, float pitch = 1f)
    {
        Report();
        if (!_library.Check(cue)) return;
        lock (_gate)
            if (_clips.TryGetValue(cue, out var clip)) _mixer.Play(clip, volume, pitch);
    }

    public SoundLoop StartLoop(string cue, float volume = 1f)
    {
        Report();
        if (!_library.Check(cue)) return SoundLoop.None;
        lock (_gate) return _clips.TryGetValue(cue, out var clip) ? _mixer.StartLoop(clip, volume) : SoundLoop.None;
    }

    public void StopLoop(SoundLoop loop)
    {
        lock (_gate) _mixer.StopLoop(loop);
    }

    public void PlayMusic(string track)
    {
        Report();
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

    private void Make(SoundLibrary library, IReadOnlyList<string> names, bool cues)
    {
        try
        {
            var made = library.Render(names, out var took);
            var seconds = 0.0;
            foreach (var clip in made.Values) seconds += clip.Seconds;
            lock (_gate)
            {
                foreach (var (name, clip) in made) _clips[name] = clip;
                if (cues) _report = $"Made {made.Count} sounds ({seconds:F1} s of audio) in {took.TotalMilliseconds:F0} ms; the music follows.";
                if (_music is { } wanted && made.TryGetValue(wanted, out var track)) _mixer.PlayMusic(track);
            }
        }
        catch (Exception e)
        {
            lock (_gate) _failure ??= e;
        }
    }

    /// <summary>Tells the log, on the game's thread, what the worker made or why it could not.</summary>
    private void Report()
    {
        string? report;
        Exception? failure;
        lock (_gate)
        {
            (report, _report) = (_report, null);
            (failure, _failure) = (_failure, null);
        }
        if (report is not null) Log.Info(report);
        if (failure is not null) Log.Error($"The game's sounds could not all be made, so some are not heard: {failure.GetType().Name}: {failure.Message}");
    }
}
