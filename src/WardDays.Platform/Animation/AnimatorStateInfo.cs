namespace WardDays.Platform.Animation;

/// <summary>
/// A layer's current state as an animator reports it. <see cref="NormalizedTime"/> counts the state's length from 0 at
/// its start to 1 at its end and goes on counting past 1 (a looping state at 2.5 is halfway through its third loop).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, float NormalizedTime, float Length, bool Loop, float Speed)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
