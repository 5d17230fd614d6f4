namespace WardDays.Platform.Audio.Music;

/// <summary>Note names and numbers: "C4" is middle C, note 60; "A4" is 440 Hz. Sharps are written "#", flats "b".</summary>
public static class Pitch
{
    private const int MiddleC = 60;
    private const int ConcertA = 69;
    private const float ConcertAHertz = 440f;

    public static float Frequency(int note) => ConcertAHertz * MathF.Pow(2f, (note - ConcertA) / 12f);

    public static float Frequency(string name) => Frequency(Parse(name));

    /// <summary>The note number of a name such as "C4", "F#3" or "Bb5".</summary>
    /// <exception cref="FormatException">The text is not a note name.</exception>
    public static int Parse(string name)
    {
        if (!TryParse(name, out var note)) throw new FormatException($"\"{name}\" is not a note: write a letter A to G, an optional # or b, and an octave, as in C4 or F#3.");
        return note;
    }

    public static bool TryParse(ReadOnlySpan<char> name, out int note)
    {
        note = 0;
        if (name.Length < 2 || !TryLetter(name[0], out var semitone)) return false;
        var rest = name[1..];
        semitone += Accidental(ref rest);
        if (rest.Length == 0 || !int.TryParse(rest, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var octave)) return false;
        note = MiddleC + (octave - 4) * 12 + semitone;
        return note is >= 0 and <= 127;
    }

    /// <summary>The semitone of a letter above C (C = 0 … B = 11).</summary>
    public static bool TryLetter(char letter, out int semitone)
    {
        semitone = char.ToUpperInvariant(letter) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => -1,
        };
        return semitone >= 0;
    }

    /// <summary>Reads a leading "#" (up a semitone) or "b" (down) off <paramref name="text"/>.</summary>
    public static int Accidental(ref ReadOnlySpan<char> text)
    {
        if (text.Length == 0) return 0;
        if (text[0] == '#')
        {
            text = text[1..];
            return 1;
        }
        if (text[0] == 'b')
        {
            text = text[1..];
            return -1;
        }
        return 0;
    }
}
