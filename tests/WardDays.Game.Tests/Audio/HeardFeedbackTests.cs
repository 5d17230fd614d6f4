/*
 * Drives haptic requests and a moving finger through a test host and reads back what its audio
 * recorded, without judging any samples. The first test sends a series of haptics and checks the
 * cue and pitch of each sound. The second takes one touch loop through rubbing, resting, lifting,
 * a press on the interface and a stop. The order of its steps matters, since each phase starts
 * from the state the one before it left.
 */
using System.Numerics;
using WardDays.Game.Services;
using WardDays.Game.Treatment;
using WardDays.Platform;
using WardDays.Platform.Audio;
using WardDays.Platform.Services;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Game.Tests.Audio;

/// <summary>What the player hears of the work: each haptic request's sound, good steps climbing, and the loop of a rubbing finger.</summary>
public sealed class HeardFeedbackTests : IDisposable
{
    private readonly TestHost _test = new();

    /// <summary>
    /// The cues these tests trigger are filled with silent buffers, because only the requests and
    /// the playing loops are examined.
    /// </summary>
    public HeardFeedbackTests() => _test.Audio.Install(new SoundLibrary()
        .Add(SoundCues.StepGood, Silence).Add(SoundCues.StepGreat, Silence).Add(SoundCues.StepPoor, Silence)
        .Add(SoundCues.TaskDone, Silence).Add(SoundCues.WipeLoop, Silence));

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Good_steps_in_quick_succession_climb_a_semitone_each_and_a_pause_starts_the_run_again()
    {
        var haptics = new SceneObject("Haptics").AddComponent<HapticManager>();
        _test.Step();
        // The first three haptics are good steps 0.4 seconds apart, so their pitches go up by 0, 1
        // and 2 semitones, whether the step is light or medium. The warning and the selection play
        // other cues at pitch 1.
        foreach (var kind in new[] { HapticTypes.LightImpact, HapticTypes.MediumImpact, HapticTypes.LightImpact, HapticTypes.Warning, HapticTypes.Selection })
        {
            haptics.Haptic(kind);
            _test.Advance(0.4f);
        }
        // Waiting longer than RunGap ends the run, so the next good step is expected at pitch 1
        // again.
        _test.Advance(HapticSounds.RunGap + 0.1f);
        haptics.Haptic(HapticTypes.LightImpact);

        var played = _test.Audio.Requests.Where(r => r.Kind == AudioRequestKind.Play).Select(r => (r.Name, MathF.Round(r.Pitch, 3))).ToList();
        Assert.Equal(
            [(SoundCues.StepGood, 1f), (SoundCues.StepGreat, MathF.Round(Sound.Semitones(1), 3)), (SoundCues.StepGood, MathF.Round(Sound.Semitones(2), 3)),
             (SoundCues.StepPoor, 1f), (SoundCues.TaskDone, 1f), (SoundCues.StepGood, 1f)],
            played);
        // The sounds come in addition to the vibrations: all six requests must still reach the
        // device, in order.
        Assert.Equal([HapticTypes.LightImpact, HapticTypes.MediumImpact, HapticTypes.LightImpact, HapticTypes.Warning, HapticTypes.Selection, HapticTypes.LightImpact], _test.Haptics.Requests);
    }

    [Fact]
    public void A_rubbing_finger_is_heard_until_it_rests_or_lifts_and_not_when_the_press_began_on_the_interface_or_the_sub_step_is_over()
    {
        var wipe = new TouchLoop(SoundCues.WipeLoop);
        wipe.Listen();
        // A press that does not move makes no sound, even after three frames.
        _test.Input.Press(new Vector2(200, 400));
        _test.Step(3);
        Assert.False(wipe.IsSounding);
        Rub(10);
        Assert.True(wipe.IsSounding);
        Assert.Equal(1, _test.Audio.LoopsPlaying);
        // The finger stays down but rests for longer than RestSeconds, which silences the loop.
        // The next rub starts it again without a new press, hence the two starts counted below.
        _test.Advance(TouchLoop.RestSeconds + 0.05f);
        Assert.False(wipe.IsSounding);
        Rub(5);
        Assert.True(wipe.IsSounding);
        _test.Input.Release();
        _test.Step();
        Assert.False(wipe.IsSounding);
        Assert.Equal(0, _test.Audio.LoopsPlaying);
        Assert.Equal(2, _test.Audio.TimesStarted(SoundCues.WipeLoop));

        // A drag that began on the interface (a panel over the scene) is not work on the patient.
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var panel = new SceneObject("Panel", canvas.Transform);
        // Stretched over the canvas and given an image, the panel lies under the press position,
        // so the drag begins on the interface.
        panel.AddComponent<RectTransform>().Stretch();
        panel.AddComponent<Image>();
        _test.Input.Press(new Vector2(200, 400));
        Rub(10);
        Assert.False(wipe.IsSounding);
        _test.Input.Release();
        // With the finger lifted and the panel hidden, the next press lands on the scene again.
        // The silence expected at the end can then come only from Stop.
        panel.SetActive(false);
        _test.Step();

        wipe.Stop();
        _test.Input.Press(new Vector2(200, 400));
        Rub(10);
        Assert.False(wipe.IsSounding);
    }

    /// <summary>
    /// Moves the finger once per frame, 8 to the right and 8 back in turn while it creeps up by 3.
    /// Ten frames therefore end 30 higher at the same x, so the finger keeps moving without
    /// straying far.
    /// </summary>
    private void Rub(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _test.Input.MoveTo(_test.Input.PositionOf() + new Vector2(i % 2 == 0 ? 8f : -8f, 3f));
            _test.Step();
        }
    }

    private static Platform.Audio.Synthesis.SynthBuffer Silence() => new(0.1);
}
