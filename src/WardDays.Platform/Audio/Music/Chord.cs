namespace WardDays.Platform.Audio.Music;

/// <summary>
/// A chord by its symbol: a root ("C", "F#", "Bb") and a quality: none (major), "m", "7", "maj7", "m7", "6", "sus2",
/// "sus4", "add9".
/// </summary>
public sealed class Chord
{
    private static readonly Dictionary<string, int[]> Qualities = new(StringComparer.Ordinal)
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10],
        ["6"] = [0, 4, 7, 9],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["add9"] = [0, 4, 7, 14],
    };

    private Chord(string symbol, int root, int[] intervals)
    {
        Symbol = symbol;
        Root = root;
        Intervals = intervals;
    }

    public string Symbol { get; }

    /// <summary>The root's semitone above C, 0 to 11.</summary>
    public int Root { get; }

    /// <summary>Semitones of the chord's notes above the root, the root (0) first.</summary>
    public IReadOnlyList<int> Intervals { get; }

    /// <exception cref="FormatException">The symbol names no root or a quality not listed above.</exception>
    public static Chord Parse(string symbol)
    {
        if (symbol.Length == 0 || !Pitch.TryLetter(symbol[0], out var root)) throw new FormatException($"\"{symbol}\" is not a chord: it starts with its root, A to G.");
        var rest = symbol.AsSpan(1);
        root = (root + Pitch.Accidental(ref rest) + 12) % 12;
        if (!Qualities.TryGetValue(rest.ToString(), out var intervals))
            throw new FormatException($"\"{symbol}\" is not a chord this game knows; its qualities are {string.Join(", ", Qualities.Keys.Select(q => q.Length == 0 ? "major" : q))}.");
        return new Chord(symbol, root, intervals);
    }

    /// <summary>The note number of the root in <paramref name="octave"/> (C4 is middle C).</summary>
    public int RootIn(int octave) => 12 * (octave + 1) + Root;

    /// <summary>The chord's <paramref name="index"/>-th note above the root in <paramref name="octave"/>, climbing into the next octaves past the last.</summary>
    public int Note(int octave, int index)
    {
        var count = Intervals.Count;
        var wrapped = ((index % count) + count) % count;
        var octaves = (index - wrapped) / count;
        return RootIn(octave) + Intervals[wrapped] + 12 * octaves;
    }
}
