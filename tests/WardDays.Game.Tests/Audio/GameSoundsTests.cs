/*
 * Renders every sound of the library built from all the game's modules once, in a shared fixture,
 * and measures the finished clips. A table of designs gives each cue its looping, length and
 * brightness ranges, and a theory checks one clip per row. Another test ties that table to the
 * library's names, so that a sound cannot be added without a design. The rest compare clips with
 * each other or with themselves: a second rendering, the seam of each loop, and the two pieces of
 * music.
 */
using WardDays.Content.Audio;
using WardDays.Content.Modules;
using WardDays.Game.Services;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Platform.Audio;
using WardDays.Testing;

namespace WardDays.Game.Tests.Audio;

/// <summary>Every sound the game makes, measured: it sounds, it never clips, it is the same every time, and its brightness is where its design puts it.</summary>
public sealed class GameSoundsTests(GameSoundsTests.Rendered rendered) : IClassFixture<GameSoundsTests.Rendered>
{
    /// <summary>
    /// xUnit makes one instance for the whole test class and hands it to each test's constructor,
    /// so the costly rendering happens once. The tests share these clips and must only read them.
    /// </summary>
    public sealed class Rendered
    {
        public SoundLibrary Library { get; } = GameSounds.Create(GameModules.All);
        public Dictionary<string, AudioClip> Clips { get; }

        /// <summary>
        /// Property initializers run before the constructor body, so Library is already set when it
        /// is rendered here.
        /// </summary>
        public Rendered() => Clips = Library.Render(Library.Names, out _);
    }

    /// <summary>Name, whether it loops, its length in seconds, and the range its spectral centroid (in hertz) is designed to sit in.</summary>
    public static TheoryData<string, bool, double, double, double, double> Designs => new()
    {
        { SoundCues.Tap, false, 0.05, 0.15, 600, 2500 },
        { SoundCues.AdvertTick, false, 0.05, 0.15, 1500, 6000 },
        { SoundCues.Coin, false, 0.3, 0.6, 3000, 9000 },
        { SoundCues.StepGood, false, 0.4, 1.0, 3000, 10000 },
        { SoundCues.StepGreat, false, 0.5, 1.2, 3000, 12000 },
        { SoundCues.StepPoor, false, 0.3, 0.7, 300, 2000 },
        { SoundCues.TaskDone, false, 0.6, 1.5, 2500, 9000 },
        { SoundCues.Sparkle, false, 0.5, 1.2, 4000, 12000 },
        { SoundCues.Thud, false, 0.1, 0.4, 40, 400 },
        { SoundCues.Swoosh, false, 0.3, 0.7, 1500, 6000 },
        { SoundCues.NeedleIn, false, 0.1, 0.3, 1000, 6000 },
        { SoundCues.Plunger, false, 0.5, 1.0, 1000, 5000 },
        { SoundCues.SprayLoop, true, 0.5, 2.0, 8000, 20000 },
        { SoundCues.WipeLoop, true, 0.5, 2.0, 2000, 8000 },
        { SoundCues.Pop, false, 0.08, 0.25, 200, 1500 },
        { SoundCues.Snip, false, 0.1, 0.3, 6000, 16000 },
        { DentistrySounds.ScrapeLoop, true, 0.5, 2.0, 2500, 9000 },
        { DentistrySounds.PasteLoop, true, 0.5, 2.0, 150, 1500 },
        { SoundCues.UpgradeFanfare, false, 1.0, 2.5, 1500, 6000 },
        { SoundCues.RoomUnlock, false, 1.0, 2.5, 2000, 8000 },
        { SoundCues.WinJingle, false, 1.5, 3.0, 1000, 5000 },
        { SoundCues.FailJingle, false, 1.5, 3.0, 300, 2000 },
        { SoundCues.PatientHappy, false, 0.3, 1.0, 800, 3000 },
        { SoundCues.PatientPain, false, 0.3, 1.0, 800, 3000 },
        { SoundCues.PatientGiggle, false, 0.4, 1.2, 800, 3000 },
        { SoundCues.MapMusic, true, 10, 40, 1500, 4500 },
        { SoundCues.LevelMusic, true, 10, 40, 600, 2500 },
    };

    [Theory]
    [MemberData(nameof(Designs))]
    public void Each_sound_is_heard_never_clips_and_sits_where_its_design_puts_it(string name, bool loops, double shortest, double longest, double darkest, double brightest)
    {
        var clip = rendered.Clips[name];
        var mono = SoundMeasure.Mono(clip);
        Assert.Equal(loops, clip.Loops);
        Assert.InRange(clip.Seconds, shortest, longest);
        // The peak is bounded on both sides: above 1 the clip would clip, below 0.3 it would be
        // too faint. A single loud sample could satisfy this alone, which is why the RMS is
        // checked as well.
        Assert.InRange(clip.Peak(), 0.3f, 1f);
        Assert.True(SoundMeasure.Rms(mono) > 0.02, $"{name} is close to silent (RMS {SoundMeasure.Rms(mono):F4})");
        Assert.InRange(SoundMeasure.SpectralCentroid(mono, clip.SampleRate), darkest, brightest);
    }

    [Fact]
    public void Every_sound_of_the_library_has_a_design_above()
    {
        var designed = Designs.Select(row => (string)row[0]).ToHashSet();
        // Sorting both sides compares them as whole lists, so a sound without a design fails just
        // as a design without a sound does.
        Assert.Equal(rendered.Library.Names.Order(), designed.Order());
        Assert.Equal([SoundCues.MapMusic, SoundCues.LevelMusic], rendered.Library.Tracks);
    }

    [Fact]
    public void Every_sound_comes_out_the_same_sample_for_sample_each_time_it_is_made()
    {
        // The second rendering uses the same library object, and the comparison allows no
        // tolerance: one differing sample fails the test.
        var again = rendered.Library.Render(rendered.Library.Names, out _);
        foreach (var name in rendered.Library.Names) Assert.True(again[name].Samples.AsSpan().SequenceEqual(rendered.Clips[name].Samples), $"{name} differs from one making to the next");
    }

    [Fact]
    public void A_loop_joins_its_end_to_its_start_without_a_click()
    {
        foreach (var clip in rendered.Clips.Values.Where(c => c.Loops))
        {
            var s = clip.Samples;
            var channels = clip.Channels;
            var steepest = 0f;
            // Samples of the channels are interleaved, so the previous sample of the same channel
            // lies one frame, not one index, back. The steepest step inside the clip becomes the
            // measure of what its own sound makes normal.
            for (var i = channels; i < s.Length; i++) steepest = MathF.Max(steepest, MathF.Abs(s[i] - s[i - channels]));
            // The jump from the last frame to the first is checked per channel. With 2 channels
            // and 8 samples, s[0] is held against s[6] and s[1] against s[7].
            for (var c = 0; c < channels; c++)
                Assert.True(MathF.Abs(s[c] - s[s.Length - channels + c]) <= steepest, $"{clip.Name} jumps at its seam");
        }
    }

    [Fact]
    public void The_music_of_the_map_is_brighter_than_the_calm_music_of_a_level()
    {
        double Centroid(string name) => SoundMeasure.SpectralCentroid(SoundMeasure.Mono(rendered.Clips[name]), AudioFormat.SampleRate);
        // The ranges in the design table overlap (1500 to 4500 Hz and 600 to 2500 Hz), so they
        // alone would let the map be the darker one. With a level at 1000 Hz, the map must lie
        // above 1300 Hz.
        Assert.True(Centroid(SoundCues.MapMusic) > 1.3 * Centroid(SoundCues.LevelMusic));
    }
}
