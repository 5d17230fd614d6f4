using System.Collections.Concurrent;
using System.Reflection;

namespace WardDays.Platform.Animation;

/// <summary>Calls an animation event's method on the components of a scene object; methods are looked up once per type.</summary>
internal static class AnimationEventDispatcher
{
    private static readonly ConcurrentDictionary<(Type Type, string Name, Type? Argument), MethodInfo?> Methods = new();

    /// <summary>Calls the method on every live component that has it; false when none does.</summary>
    public static bool Fire(SceneObject target, AnimationEvent animationEvent)
    {
        var received = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            var method = Methods.GetOrAdd((component.GetType(), animationEvent.FunctionName, animationEvent.ArgumentType), static key => Find(key.Type, key.Name, key.Argument));
            if (method is null) continue;
            received = true;
            try
            {
                method.Invoke(component, animationEvent.Arguments);
            }
            catch (TargetInvocationException e) when (e.InnerException is { } inner)
            {
                Log.Exception(inner, component);
            }
        }
        return received;
    }

    private static MethodInfo? Find(Type type, string name, Type? argument)
    {
        Type[] parameters = argument is null ? Type.EmptyTypes : [argument];
        return type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, parameters);
    }
}
