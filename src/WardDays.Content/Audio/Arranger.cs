using WardDays.Platform.Audio.Music;
using WardDays.Platform.Audio.Synthesis;

namespace WardDays.Content.Audio;

/// <summary>
/// Lays the parts of a score into its buffer: written lines, drum lines and parts drawn from the chords. A line shorter
/// than the score repeats to fill it, so a one-bar drum pattern plays under every bar.
/// </summary>
internal sealed class Arranger(Score score, SynthBuffer buffer)
{
    /// <summary>Plays a written line; each note is held for <paramref name="gate"/> of its written length.</summary>
    public Arranger Line(string pattern, Func<int, float, Tone> instrument, float gate = 0.9f)
    {
        var notes = StepPattern.Parse(pattern);
        var length = StepPattern.Length(pattern);
        for (var start = 0; start < score.Steps; start += length)
            foreach (var note in notes)
                if (start + note.Step < score.Steps)
                    buffer.Play(score.TimeOfStep(start + note.Step), (float)(note.Steps * score.StepSeconds * gate), instrument(note.Note, note.Velocity));
        return this;
    }

    /// <summary>Plays a drum line: <paramref name="hit"/> gets the time and the hit's strength.</summary>
    public Arranger Hits(string pattern, Action<SynthBuffer, double, float> hit)
    {
        var notes = StepPattern.Parse(pattern);
        var length = StepPattern.Length(pattern);
        for (var start = 0; start < score.Steps; start += length)
            foreach (var note in notes)
                if (start + note.Step < score.Steps)
                    hit(buffer, score.TimeOfStep(start + note.Step), note.Velocity);
        return this;
    }

    /// <summary>Each chord held for its whole length, its notes in <paramref name="octave"/>.</summary>
    public Arranger HeldChords(int octave, Func<int, Tone> instrument)
    {
        foreach (var (beat, beats, chord) in score.Chords.Chords)
        {
            var held = (float)(beats * score.BeatSeconds);
            for (var i = 0; i < chord.Intervals.Count; i++)
                buffer.Play(beat * score.BeatSeconds, held, instrument(chord.Note(octave, i)));
        }
        return this;
    }

    /// <summary>The chord struck at the given steps of every bar, held for <paramref name="steps"/> steps.</summary>
    public Arranger Comp(int[] stepsInBar, int steps, int octave, Func<int, Tone> instrument)
    {
        for (var bar = 0; bar < score.Bars; bar++)
            foreach (var s in stepsInBar)
            {
                var step = bar * Score.StepsPerBar + s;
                var chord = score.ChordAt(step);
                for (var i = 0; i < Math.Min(3, chord.Intervals.Count); i++)
                    buffer.Play(score.TimeOfStep(step), (float)(steps * score.StepSeconds), instrument(chord.Note(octave, i)));
            }
        return this;
    }

    /// <summary>The chord's notes one after another, every <paramref name="every"/> steps, rising through <paramref name="span"/> notes and back.</summary>
    public Arranger Arpeggio(int every, int span, int octave, Func<int, Tone> instrument)
    {
        var cycle = Math.Max(1, 2 * span - 2);
        for (int step = 0, n = 0; step < score.Steps; step += every, n++)
        {
            var position = n % cycle;
            var index = position < span ? position : cycle - position;
            buffer.Play(score.TimeOfStep(step), (float)(every * score.StepSeconds), instrument(score.ChordAt(step).Note(octave, index)));
        }
        return this;
    }

    /// <summary>The chord's root (and its fifth on the off-beats given) at the given steps of every bar.</summary>
    public Arranger Bass(int[] stepsInBar, int[] fifthsAt, int steps, int octave, Func<int, Tone> instrument)
    {
        for (var bar = 0; bar < score.Bars; bar++)
            foreach (var s in stepsInBar)
            {
                var step = bar * Score.StepsPerBar + s;
                var chord = score.ChordAt(step);
                var note = Array.IndexOf(fifthsAt, s) >= 0 ? chord.RootIn(octave) + 7 : chord.RootIn(octave);
                buffer.Play(score.TimeOfStep(step), (float)(steps * score.StepSeconds), instrument(note));
            }
        return this;
    }
}
