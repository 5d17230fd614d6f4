/*
 * Tells which kind of call an AudioRequest stands for.
 */
namespace WardDays.Platform.Audio;

public enum AudioRequestKind
{
    Play,
    StartLoop,
    StopLoop,
    Music,
    StopMusic,
}
