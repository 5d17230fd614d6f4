/*
 * Reflects once per component type and caches the answer, which GameHost.SyncLive uses to pick the
 * update lists a component joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace WardDays.Platform;

/// <summary>Which per-frame callbacks a component type overrides, so the host only calls what does something.</summary>
internal sealed class ComponentKind
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> Cache = new();

    private ComponentKind(Type type)
    {
        HasUpdate = Overrides(type, "OnUpdate");
        HasLateUpdate = Overrides(type, "OnLateUpdate");
        HasFixedUpdate = Overrides(type, "OnFixedUpdate");
    }

    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasFixedUpdate { get; }

    public static ComponentKind Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentKind(t));

    /// <summary>
    /// The lookup finds the most derived version, so an override inherited from an intermediate
    /// base counts too. The names must match Component's methods: an unknown name yields null,
    /// which counts as overridden.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
