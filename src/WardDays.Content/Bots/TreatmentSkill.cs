using System.Collections;

namespace WardDays.Content.Bots;

/// <summary>
/// What the bot knows of one treatment: the instructions it asks the player to follow, and the gestures that follow
/// them. Each treatment teaches the bot its own steps with a skill of its own.
/// </summary>
public abstract class TreatmentSkill
{
    /// <summary>
    /// True while the treatment's own spot plays. Two treatments may ask for the same thing in the same words ("Draw to
    /// disinfect"); the bot follows an instruction with the skill of the treatment that is playing.
    /// </summary>
    public abstract bool IsPlaying { get; }

    /// <summary>True when this skill knows what <paramref name="instruction"/> asks for.</summary>
    public abstract bool Follows(string instruction);

    /// <summary>Does what <paramref name="instruction"/> asks, until it is done or the instruction is gone.</summary>
    public abstract IEnumerator Follow(Bot bot, string instruction);
}
