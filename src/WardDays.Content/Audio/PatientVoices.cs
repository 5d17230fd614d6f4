using WardDays.Platform.Audio.Synthesis;

namespace WardDays.Content.Audio;

/// <summary>The patient's reactions in a cartoon voice: a tune and a vowel, never words.</summary>
internal static class PatientVoices
{
    /// <summary>A young throat: every formant a quarter higher than a grown-up's.</summary>
    private const float YoungThroat = 1.25f;

    /// <summary>A pleased "ooh-yay!", rising.</summary>
    public static SynthBuffer Happy()
    {
        var b = new SynthBuffer(0.6) { Level = 0.52f };
        b.Speak(0, 0.12f, new VoiceTone { Pitch = new Glide(300f, 340f, 0.12f), From = Vowel.U, To = Vowel.O, FormantShift = YoungThroat, Envelope = new Envelope(0.02f, 0.05f, 0.8f, 0.04f) });
        b.Speak(0.15, 0.28f, new VoiceTone { Pitch = new Glide(360f, 560f, 0.25f), From = Vowel.E, To = Vowel.I, FormantShift = YoungThroat, VibratoDepth = 0.2f, Envelope = new Envelope(0.015f, 0.1f, 0.8f, 0.12f) });
        return b;
    }

    /// <summary>An "ow!" that falls, with a wobble.</summary>
    public static SynthBuffer Pain()
    {
        var b = new SynthBuffer(0.6) { Level = 0.52f };
        b.Speak(0, 0.38f, new VoiceTone { Pitch = new Glide(560f, 290f, 0.38f), From = Vowel.A, To = Vowel.U, FormantShift = YoungThroat, VibratoRate = 7f, VibratoDepth = 0.5f, Breath = 0.2f, Envelope = new Envelope(0.01f, 0.1f, 0.8f, 0.12f) });
        return b;
    }

    /// <summary>A giggle: five quick breathy "he"s, tumbling down.</summary>
    public static SynthBuffer Giggle()
    {
        var b = new SynthBuffer(0.8) { Level = 0.55f };
        for (var i = 0; i < 5; i++)
        {
            var top = 540f - 25f * i;
            b.Speak(0.11 * i, 0.07f, new VoiceTone { Pitch = new Glide(top, top * 0.9f, 0.07f), From = Vowel.E, To = Vowel.I, FormantShift = YoungThroat, Breath = 0.35f, Envelope = new Envelope(0.008f, 0.04f, 0.6f, 0.03f), Seed = (uint)(101 + i) });
        }
        return b;
    }
}
