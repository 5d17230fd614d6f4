/*
 * Checks the text notations that music is written in, from single note names through step patterns
 * and chord symbols to chord charts and whole scores. The tests build on one another in that
 * order: a score takes its harmony from a chart, and a chart from parsed chord symbols. They are
 * pure parsing and arithmetic with no test host, and malformed text must raise a FormatException.
 */
using WardDays.Platform.Audio.Music;

namespace WardDays.Platform.Tests.Audio;

public class ScoreTests
{
    /// <summary>
    /// Twelve numbers to the octave, with C-1 at 0: C4 is 12 * 5 = 60, F#3 is 48 + 6 = 54 and Bb5
    /// is 72 + 10 = 82. Small letters are read too.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("c-1", 0)]
    public void Note_names_give_their_numbers(string name, int note) => Assert.Equal(note, Pitch.Parse(name));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("G12")]
    public void A_name_that_is_not_a_note_is_refused_with_the_form_to_use(string name) =>
        Assert.Contains("as in C4 or F#3", Assert.Throws<FormatException>(() => Pitch.Parse(name)).Message);

    [Fact]
    public void A4_is_440_hertz_and_an_octave_doubles_it()
    {
        Assert.Equal(440f, Pitch.Frequency("A4"), 0.01f);
        Assert.Equal(880f, Pitch.Frequency("A5"), 0.01f);
        Assert.Equal(261.63f, Pitch.Frequency("C4"), 0.01f);
    }

    [Fact]
    public void A_pattern_reads_notes_holds_rests_and_drum_hits()
    {
        // The bar line takes no step, so the eight other marks are steps 0 to 7. A dash lengthens
        // what sounds before it: E5 covers steps 0 and 1, the soft hit 6 and 7. Drum hits carry
        // note 0.
        var notes = StepPattern.Parse("E5 - G5 . | X x o -");
        Assert.Equal(
            [new ScoreNote(0, 2, 76, StepPattern.Normal), new ScoreNote(2, 1, 79, StepPattern.Normal), new ScoreNote(4, 1, 0, StepPattern.Accent),
             new ScoreNote(5, 1, 0, StepPattern.Normal), new ScoreNote(6, 2, 0, StepPattern.Soft)],
            notes);
        Assert.Equal(8, StepPattern.Length("E5 - G5 . | X x o -"));
    }

    /// <summary>
    /// A dash needs a sound directly before it, so it is refused as the first step and after a
    /// rest.
    /// </summary>
    [Theory]
    [InlineData("- C5", "holds a note")]
    [InlineData("C5 . -", "holds a note")]
    [InlineData("C5 ? D5", "is \"?\"")]
    public void A_pattern_with_a_stray_step_says_which_step(string pattern, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(() => StepPattern.Parse(pattern)).Message);

    /// <summary>
    /// The root counts semitones up from C, so Bb is 10, and the intervals count semitones up from
    /// that root.
    /// </summary>
    [Theory]
    [InlineData("C", 0, new[] { 0, 4, 7 })]
    [InlineData("Am7", 9, new[] { 0, 3, 7, 10 })]
    [InlineData("Bbmaj7", 10, new[] { 0, 4, 7, 11 })]
    [InlineData("F#sus4", 6, new[] { 0, 5, 7 })]
    public void Chord_symbols_give_their_root_and_notes(string symbol, int root, int[] intervals)
    {
        var chord = Chord.Parse(symbol);
        Assert.Equal(root, chord.Root);
        Assert.Equal(intervals, chord.Intervals);
    }

    [Fact]
    public void A_chord_climbs_into_the_next_octave_past_its_last_note()
    {
        var c = Chord.Parse("C");
        // Octave 3 puts the root at 48. Index 3 is past the triad's three notes, so it wraps to
        // the root an octave up, 48 + 12 = 60, and index 4 gives 64.
        Assert.Equal([48, 52, 55, 60, 64], Enumerable.Range(0, 5).Select(i => c.Note(3, i)));
        Assert.Throws<FormatException>(() => Chord.Parse("Cdim9"));
    }

    [Fact]
    public void A_chart_gives_each_chord_its_beats_and_repeats()
    {
        var chart = new ChordChart("C F:2 G:2 Am", 4);
        Assert.Equal(12, chart.Beats);
        // A chord without a count gets the default 4 beats, so the chords start at 0, 4, 6 and 8
        // and the chart ends at 12. Beat 12.5 wraps to 0.5, back in C.
        Assert.Equal(["C", "C", "F", "G", "Am", "C"], new double[] { 0, 3.9, 4, 6, 8, 12.5 }.Select(b => chart.At(b).Symbol));
        Assert.Throws<FormatException>(() => new ChordChart("C F:x", 4));
    }

    [Fact]
    public void A_score_lasts_its_bars_at_its_tempo_and_must_fill_whole_bars()
    {
        // Four chords of 4 beats make 16 beats, at half a second each 8 seconds. The 64 steps are
        // 4 to a beat, so step 32 is beat 8, where F begins. The refused chart has 6 beats, a bar
        // and a half.
        var score = new Score(120, "C Am F G");
        Assert.Equal(8.0, score.Seconds, 6);
        Assert.Equal(64, score.Steps);
        Assert.Equal("F", score.ChordAt(32).Symbol);
        Assert.Throws<FormatException>(() => new Score(120, "C F:2"));
    }
}
