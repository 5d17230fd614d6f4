using WardDays.Platform.Audio;

namespace WardDays.Platform;

/// <summary>The running host's sound, for game code: <c>Sound.Play(SoundCues.Coin)</c>. Without a host nothing plays.</summary>
public static class Sound
{
    public static void Play(string cue, float volume = 1f, float pitch = 1f) => GameHost.CurrentOrNull?.Audio.Play(cue, volume, pitch);

    public static SoundLoop StartLoop(string cue, float volume = 1f) => GameHost.CurrentOrNull?.Audio.StartLoop(cue, volume) ?? SoundLoop.None;

    public static void StopLoop(SoundLoop loop) => GameHost.CurrentOrNull?.Audio.StopLoop(loop);

    /// <summary>The pitch ratio of a step of <paramref name="semitones"/>: 12 is an octave up, twice the pitch.</summary>
    public static float Semitones(float semitones) => MathF.Pow(2f, semitones / 12f);
}
