using WardDays.Platform.Audio.Music;
using WardDays.Platform.Audio.Synthesis;

namespace WardDays.Content.Audio;

/// <summary>The two music loops, each written as a short score: chords, a tune and the patterns under them.</summary>
internal static class GameMusic
{
    /// <summary>The map: bright and bouncy, a marimba tune over keys, bass and light drums.</summary>
    public static SynthBuffer Map()
    {
        var score = new Score(112, "C Am F G C Am Dm G");
        var buffer = score.NewBuffer();
        buffer.Level = 0.7f;
        new Arranger(score, buffer)
            .Line("""
                E5 - G5 - C6 - B5 - G5 - - - E5 - - - | A5 - - - G5 - E5 - C5 - E5 - - - . .
                F5 - A5 - C6 - A5 - F5 - - - A5 - G5 - | G5 - - - . . D5 - G5 - B5 - D6 - - -
                E6 - D6 - C6 - G5 - E5 - G5 - C6 - - - | A5 - C6 - E6 - - - D6 - C6 - A5 - - -
                F5 - A5 - D6 - C6 - A5 - F5 - D5 - - - | G5 - A5 - B5 - D6 - G6 - - - . . . .
                """, (note, velocity) => Instruments.Marimba(note, 0.55f * velocity, 0.15f))
            .Comp([2, 6, 10, 14], 1, 4, note => Instruments.Keys(note, 0.16f, -0.25f))
            .Bass([0, 6, 8, 14], [6, 14], 2, 2, note => Instruments.Bass(note, 0.5f))
            .Hits("X . . . . . . . x . x . . . . .", (b, at, v) => Drums.Kick(b, at, 0.55f * v))
            .Hits(". . . . x . . . . . . . x . . o", (b, at, v) => Drums.Snare(b, at, 0.22f * v))
            .Hits("x . o . x . o . x . o . x . o .", (b, at, v) => Drums.HiHat(b, at, 0.12f * v));
        return buffer.Reverb(0.35f, 0.18f);
    }

    /// <summary>A level: calm and warm, a pad and a slow arpeggio with a few bell notes, so the player can concentrate.</summary>
    public static SynthBuffer Level()
    {
        var score = new Score(84, "Fmaj7 C Dm7 G Fmaj7 C Am7 G");
        var buffer = score.NewBuffer();
        buffer.Level = 0.6f;
        new Arranger(score, buffer)
            .HeldChords(3, note => Instruments.Pad(note, 0.1f))
            .Arpeggio(2, 4, 4, note => Instruments.Pluck(note, 0.22f, 0.3f))
            .Line("""
                A5 - - - - - - - G5 - - - E5 - - - | G5 - - - - - - - . . . . . . . .
                F5 - - - A5 - - - C6 - - - A5 - - - | B5 - - - - - - - . . . . D5 - - -
                A5 - - - - - - - C6 - - - E6 - - - | D6 - - - C6 - - - G5 - - - . . . .
                C6 - - - - - - - B5 - - - A5 - - - | G5 - - - - - - - - - - - . . . .
                """, (note, velocity) => Instruments.Bell(Pitch.Frequency(note), 0.22f * velocity, 1.4f, -0.2f))
            .Bass([0, 8], [], 7, 2, note => Instruments.Bass(note, 0.4f))
            .Hits("o . x . o . x . o . x . o . x .", (b, at, v) => Drums.Shaker(b, at, 0.06f * v))
            .Hits(". . . . . . . . x . . . . . . .", (b, at, v) => Drums.Rim(b, at, 0.1f * v));
        return buffer.Echo(0.357f * 3 / 4, 0.3f, 0.2f).Reverb(0.6f, 0.25f);
    }
}
