using WardDays.Platform.Audio.Synthesis;

namespace WardDays.Platform.Audio.Music;

/// <summary>
/// The frame of a piece of music: its tempo, bars and the grid its patterns are written on (four steps a beat, four
/// beats a bar), and the chords. A score renders into a looping stereo buffer exactly as long as its bars, so the
/// music goes round without a seam.
/// </summary>
public sealed class Score
{
    public const int StepsPerBeat = 4;
    public const int BeatsPerBar = 4;
    public const int StepsPerBar = StepsPerBeat * BeatsPerBar;

    public Score(float tempo, string chords)
    {
        if (!(tempo > 0)) throw new ArgumentOutOfRangeException(nameof(tempo), tempo, "A tempo is beats a minute, above 0.");
        Tempo = tempo;
        Chords = new ChordChart(chords, BeatsPerBar);
        if (Chords.Beats % BeatsPerBar != 0) throw new FormatException($"The chords \"{chords}\" fill {Chords.Beats} beats, not whole bars of {BeatsPerBar}.");
    }

    /// <summary>Beats a minute.</summary>
    public float Tempo { get; }
    public ChordChart Chords { get; }
    public int Bars => Chords.Beats / BeatsPerBar;
    public int Steps => Bars * StepsPerBar;
    public double BeatSeconds => 60.0 / Tempo;
    public double StepSeconds => BeatSeconds / StepsPerBeat;
    public double Seconds => Steps * StepSeconds;

    public double TimeOfStep(int step) => step * StepSeconds;

    /// <summary>The chord at a step of the grid.</summary>
    public Chord ChordAt(int step) => Chords.At(step / (double)StepsPerBeat);

    public SynthBuffer NewBuffer() => new(Seconds, loops: true, stereo: true);
}
