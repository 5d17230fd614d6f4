namespace WardDays.Platform.Animation;

/// <summary>
/// A call made when a clip reaches <see cref="Time"/> (seconds): the public method <see cref="FunctionName"/> of the
/// components on the animator's scene object, with no argument or the one argument given.
/// </summary>
public sealed class AnimationEvent
{
    private object?[]? _arguments;

    public AnimationEvent(float time, string functionName)
    {
        Time = time;
        FunctionName = functionName;
    }

    public AnimationEvent(float time, string functionName, int argument)
        : this(time, functionName)
    {
        Argument = AnimationEventArgument.Int;
        IntParameter = argument;
    }

    public AnimationEvent(float time, string functionName, float argument)
        : this(time, functionName)
    {
        Argument = AnimationEventArgument.Float;
        FloatParameter = argument;
    }

    public AnimationEvent(float time, string functionName, string argument)
        : this(time, functionName)
    {
        Argument = AnimationEventArgument.String;
        StringParameter = argument;
    }

    public float Time { get; }
    public string FunctionName { get; }
    public AnimationEventArgument Argument { get; }
    public int IntParameter { get; }
    public float FloatParameter { get; }
    public string StringParameter { get; } = "";

    /// <summary>The argument list, made once so firing the event again allocates nothing.</summary>
    internal object?[]? Arguments => Argument == AnimationEventArgument.None ? null : _arguments ??= [Argument switch
    {
        AnimationEventArgument.Int => IntParameter,
        AnimationEventArgument.Float => FloatParameter,
        _ => StringParameter,
    }];

    internal Type? ArgumentType => Argument switch
    {
        AnimationEventArgument.Int => typeof(int),
        AnimationEventArgument.Float => typeof(float),
        AnimationEventArgument.String => typeof(string),
        _ => null,
    };
}
