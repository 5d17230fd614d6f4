using WardDays.Platform;
using WardDays.Platform.Services;

namespace WardDays.Game.Services;

/// <summary>
/// What each haptic request sounds like, so every sub-step's result is heard as it is felt: a bell for work done well
/// (brighter for a big share), a soft falling "boop-boop" for work done poorly, a rising pair when a task is done, a
/// glitter for something fixed for good. Good steps in quick succession climb a semitone each, like a run of coins.
/// </summary>
public sealed class HapticSounds
{
    /// <summary>A good step within this many seconds of the last one climbs; a longer pause starts the run again.</summary>
    public const float RunGap = 1.2f;

    /// <summary>The most semitones a run climbs.</summary>
    public const int RunTop = 7;

    private double _lastGood = double.NegativeInfinity;
    private int _run;

    public static string CueFor(HapticTypes kind) => kind switch
    {
        HapticTypes.Selection => SoundCues.TaskDone,
        HapticTypes.Success => SoundCues.Sparkle,
        HapticTypes.LightImpact => SoundCues.StepGood,
        HapticTypes.MediumImpact => SoundCues.StepGreat,
        HapticTypes.HeavyImpact => SoundCues.Thud,
        _ => SoundCues.StepPoor,
    };

    public void Play(HapticTypes kind)
    {
        var pitch = 1f;
        if (kind is HapticTypes.LightImpact or HapticTypes.MediumImpact)
        {
            var now = Time.GameTimePrecise;
            _run = now - _lastGood <= RunGap ? Math.Min(_run + 1, RunTop) : 0;
            _lastGood = now;
            pitch = Sound.Semitones(_run);
        }
        Sound.Play(CueFor(kind), pitch: pitch);
    }
}
