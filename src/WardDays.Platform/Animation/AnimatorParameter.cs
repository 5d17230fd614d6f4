namespace WardDays.Platform.Animation;

/// <summary>A named value of an animator that transitions test; each animator starts from <see cref="DefaultValue"/>.</summary>
public sealed class AnimatorParameter(string name, AnimatorParameterType type, double defaultValue = 0)
{
    public string Name { get; } = name;
    public int NameHash { get; } = Animator.StringToHash(name);
    public AnimatorParameterType Type { get; } = type;

    /// <summary>The starting value: the number for a float or int, 1 or 0 for a bool (a trigger always starts unset).</summary>
    public double DefaultValue { get; } = type == AnimatorParameterType.Trigger ? 0 : defaultValue;
}
