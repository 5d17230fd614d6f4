namespace WardDays.Platform.Audio.Music;

/// <summary>
/// The harmony of a score: chord symbols in order, each a bar long unless it says how many beats it lasts
/// ("C F:2 G:2 Am"). Whatever a score plays over the chart can ask which chord sounds at a beat.
/// </summary>
public sealed class ChordChart
{
    private readonly List<(int Beat, int Beats, Chord Chord)> _chords = [];

    /// <exception cref="FormatException">A symbol or a length is not valid.</exception>
    public ChordChart(string text, int beatsPerBar)
    {
        var beat = 0;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            var beats = beatsPerBar;
            if (colon >= 0 && (!int.TryParse(token.AsSpan(colon + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out beats) || beats <= 0))
                throw new FormatException($"\"{token}\" gives its length after the colon as a whole number of beats, as in F:2.");
            var chord = Chord.Parse(colon >= 0 ? token[..colon] : token);
            _chords.Add((beat, beats, chord));
            beat += beats;
        }
        if (_chords.Count == 0) throw new FormatException("A chord chart needs at least one chord.");
        Beats = beat;
    }

    public int Beats { get; }

    public IReadOnlyList<(int Beat, int Beats, Chord Chord)> Chords => _chords;

    /// <summary>The chord sounding at <paramref name="beat"/>, the chart repeating after its end.</summary>
    public Chord At(double beat)
    {
        var wrapped = beat % Beats;
        if (wrapped < 0) wrapped += Beats;
        for (var i = _chords.Count - 1; i >= 0; i--)
            if (_chords[i].Beat <= wrapped) return _chords[i].Chord;
        return _chords[0].Chord;
    }
}
