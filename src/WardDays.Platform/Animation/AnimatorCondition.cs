namespace WardDays.Platform.Animation;

/// <summary>One test of a transition: a parameter against a threshold (or a trigger being set).</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, double Threshold = 0)
{
    public int ParameterHash { get; } = Animator.StringToHash(Parameter);
}
