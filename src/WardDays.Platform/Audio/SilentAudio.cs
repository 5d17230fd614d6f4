namespace WardDays.Platform.Audio;

/// <summary>
/// Sound for headless runs and tests: nothing is heard and nothing is rendered, but every request is kept (the last
/// <see cref="HistoryLength"/> of them, and how often each sound was started, so a long run's memory stays flat) and
/// the volumes, mute and music are tracked as a device would track them.
/// </summary>
public sealed class SilentAudio : IAudio
{
    public const int HistoryLength = 512;

    private readonly Queue<AudioRequest> _requests = new(HistoryLength);
    private readonly float[] _volumes = [1f, 1f];
    private readonly HashSet<int> _loops = [];
    private readonly Dictionary<string, int> _started = new(StringComparer.Ordinal);
    private SoundLibrary _library = new();
    private int _lastLoop;

    /// <summary>The latest requests, oldest first.</summary>
    public IReadOnlyCollection<AudioRequest> Requests => _requests;

    /// <summary>Loops started and not yet stopped.</summary>
    public int LoopsPlaying => _loops.Count;

    public string? Music { get; private set; }
    public bool Muted { get; set; }
    public bool Paused { get; set; }

    public void Install(SoundLibrary library) => _library = library ?? throw new ArgumentNullException(nameof(library));

    public void Play(string cue, float volume = 1f, float pitch = 1f)
    {
        if (_library.Check(cue)) Record(AudioRequestKind.Play, cue, volume, pitch);
    }

    public SoundLoop StartLoop(string cue, float volume = 1f)
    {
        if (!_library.Check(cue)) return SoundLoop.None;
        Record(AudioRequestKind.StartLoop, cue, volume, 1f);
        var id = ++_lastLoop;
        _loops.Add(id);
        return new SoundLoop(0, id);
    }

    public void StopLoop(SoundLoop loop)
    {
        if (_loops.Remove(loop.Generation)) Record(AudioRequestKind.StopLoop, "", 0f, 1f);
    }

    public void PlayMusic(string track)
    {
        if (track == Music || !_library.Check(track)) return;
        Music = track;
        Record(AudioRequestKind.Music, track, 1f, 1f);
    }

    public void StopMusic()
    {
        if (Music is null) return;
        Music = null;
        Record(AudioRequestKind.StopMusic, "", 0f, 1f);
    }

    public float GetVolume(AudioBus bus) => _volumes[(int)bus];

    public void SetVolume(AudioBus bus, float volume)
    {
        if (float.IsFinite(volume)) _volumes[(int)bus] = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>How many times <paramref name="sound"/> was played or started as a loop, over the whole run.</summary>
    public int TimesStarted(string sound) => _started.GetValueOrDefault(sound);

    private void Record(AudioRequestKind kind, string name, float volume, float pitch)
    {
        if (kind is AudioRequestKind.Play or AudioRequestKind.StartLoop) _started[name] = _started.GetValueOrDefault(name) + 1;
        if (_requests.Count == HistoryLength) _requests.Dequeue();
        _requests.Enqueue(new AudioRequest(kind, name, volume, pitch));
    }
}
