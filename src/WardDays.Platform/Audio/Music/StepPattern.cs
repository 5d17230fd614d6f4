namespace WardDays.Platform.Audio.Music;

/// <summary>
/// A line of a score written one step at a time, steps separated by spaces (bars may be marked with "|"): a note name
/// starts a note ("E5"), "-" holds the note before it one step longer, "." is a step of silence. For drums, "X" is an
/// accented hit, "x" a hit and "o" a soft one. For example <c>"C5 - E5 . | G5 - - -"</c>.
/// </summary>
public static class StepPattern
{
    public const float Accent = 1f;
    public const float Normal = 0.8f;
    public const float Soft = 0.5f;

    /// <exception cref="FormatException">A step is none of the above, or a "-" has no note to hold.</exception>
    public static List<ScoreNote> Parse(string text)
    {
        var notes = new List<ScoreNote>();
        var step = 0;
        foreach (var token in text.Split((char[])[' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case "|":
                    continue;
                case ".":
                    break;
                case "-":
                    if (notes.Count == 0 || notes[^1].Step + notes[^1].Steps != step) throw new FormatException($"Step {step + 1} of \"{text}\" holds a note, but no note sounds just before it.");
                    notes[^1] = notes[^1] with { Steps = notes[^1].Steps + 1 };
                    break;
                case "X":
                    notes.Add(new ScoreNote(step, 1, 0, Accent));
                    break;
                case "x":
                    notes.Add(new ScoreNote(step, 1, 0, Normal));
                    break;
                case "o":
                    notes.Add(new ScoreNote(step, 1, 0, Soft));
                    break;
                default:
                    if (!Pitch.TryParse(token, out var note)) throw new FormatException($"Step {step + 1} of \"{text}\" is \"{token}\": write a note (C5), - to hold, . for silence, or X, x, o for a drum.");
                    notes.Add(new ScoreNote(step, 1, note, Normal));
                    break;
            }
            step++;
        }
        return notes;
    }

    /// <summary>How many steps a pattern covers.</summary>
    public static int Length(string text)
    {
        var steps = 0;
        foreach (var token in text.Split((char[])[' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
            if (token != "|") steps++;
        return steps;
    }
}
