using System.Diagnostics;
using WardDays.Platform.Audio.Synthesis;

namespace WardDays.Platform.Audio;

/// <summary>
/// The game's sounds by name, each with the recipe that makes it: short cues and long music tracks. Nothing is
/// rendered until a device asks: the silent twin needs only the names.
/// </summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, Func<SynthBuffer>> _recipes = new(StringComparer.Ordinal);
    private readonly List<string> _names = [];
    private readonly List<string> _cues = [];
    private readonly List<string> _tracks = [];
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Names => _names;
    public IReadOnlyList<string> Cues => _cues;
    public IReadOnlyList<string> Tracks => _tracks;

    /// <summary>Adds a cue, a sound short enough to make while the game starts.</summary>
    /// <exception cref="ArgumentException">The name is empty or already taken.</exception>
    public SoundLibrary Add(string name, Func<SynthBuffer> recipe) => Add(name, recipe, _cues);

    /// <summary>Adds a music track, made after start-up so the game never waits for it.</summary>
    /// <exception cref="ArgumentException">The name is empty or already taken.</exception>
    public SoundLibrary AddMusic(string name, Func<SynthBuffer> recipe) => Add(name, recipe, _tracks);

    public bool Contains(string name) => _recipes.ContainsKey(name);

    /// <summary>Whether the library holds <paramref name="name"/>; the first time a missing name is asked for, the log says so.</summary>
    public bool Check(string name)
    {
        if (_recipes.ContainsKey(name)) return true;
        if (_reported.Add(name)) Log.Warning($"There is no sound called \"{name}\"; it is not played.");
        return false;
    }

    /// <exception cref="KeyNotFoundException">No sound has that name.</exception>
    public AudioClip Render(string name)
    {
        if (!_recipes.TryGetValue(name, out var recipe)) throw new KeyNotFoundException($"There is no sound called \"{name}\".");
        return recipe().ToClip(name);
    }

    /// <summary>The named sounds, rendered side by side on the machine's cores; <paramref name="took"/> is the wall time it cost.</summary>
    public Dictionary<string, AudioClip> Render(IReadOnlyList<string> names, out TimeSpan took)
    {
        var watch = Stopwatch.StartNew();
        var clips = new AudioClip[names.Count];
        Parallel.For(0, names.Count, i => clips[i] = Render(names[i]));
        var byName = new Dictionary<string, AudioClip>(clips.Length, StringComparer.Ordinal);
        foreach (var clip in clips) byName.Add(clip.Name, clip);
        took = watch.Elapsed;
        return byName;
    }

    private SoundLibrary Add(string name, Func<SynthBuffer> recipe, List<string> group)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(recipe);
        if (!_recipes.TryAdd(name, recipe)) throw new ArgumentException($"There is already a sound called \"{name}\".", nameof(name));
        _names.Add(name);
        group.Add(name);
        return this;
    }
}
