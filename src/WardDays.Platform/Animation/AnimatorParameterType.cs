namespace WardDays.Platform.Animation;

public enum AnimatorParameterType
{
    /// <summary>Set by code and kept set until a transition that tests it is taken.</summary>
    Trigger,
    Float,
    Int,
    Bool,
}
