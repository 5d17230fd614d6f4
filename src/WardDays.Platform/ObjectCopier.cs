using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using WardDays.Platform.Assets;

namespace WardDays.Platform;

/// <summary>
/// Deep copies of scene object trees, made the way designers expect:
/// <list type="bullet">
/// <item>each component is constructed anew (field initialisers run), then its authored fields are copied: public
/// fields and fields marked <see cref="AuthoredAttribute"/>; other private fields keep their initial values;
/// delegates are never copied;</item>
/// <item>references to scene objects or components inside the copied tree point to their copies; references outside
/// it (other templates, assets, objects elsewhere) are kept;</item>
/// <item>lists, arrays and dictionaries are new collections whose elements follow the same rules; classes marked
/// <see cref="SerializableAttribute"/> are data records and are copied by value (all their fields); any other object
/// is shared.</item>
/// </list>
/// The per-type copy code is made once and cached, so copying is cheap after the first time.
/// </summary>
public static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, TypeCopier> Copiers = new();

    internal static SceneObject CopyTree(SceneObject original, out Dictionary<object, object> map)
    {
        map = new Dictionary<object, object>(64, ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Original, Component Copy)>(64);
        var copy = CloneStructure(original, map, pairs);
        var context = new CopyContext(map);
        foreach (var (source, target) in pairs) CopierFor(source.GetType()).CopyFields(source, target, context);
        return copy;
    }

    /// <summary>A copy of a data record (a <see cref="SerializableAttribute"/> class), with the same rules as a template copy.</summary>
    public static T CopyRecord<T>(T record) where T : class
    {
        var context = new CopyContext(new Dictionary<object, object>(ReferenceEqualityComparer.Instance));
        return (T)context.CopyObject(record)!;
    }

    private static SceneObject CloneStructure(SceneObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = SceneObject.CreateTemplate(source.Name);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.IsStatic = source.IsStatic;
        copy._activeSelf = source._activeSelf;
        var t = source.Transform;
        copy.Transform.SetLocalPositionAndRotation(t.LocalPosition, t.LocalRotation);
        copy.Transform.LocalScale = t.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        foreach (var component in source._components)
        {
            if (component is Transform || component._destroyed) continue;
            var clone = CopierFor(component.GetType()).Construct();
            clone.SetEnabledWithoutLifecycle(component.Enabled);
            copy.Attach(clone);
            map[component] = clone;
            pairs.Add((component, clone));
        }

        foreach (var child in t.Children)
        {
            var childCopy = CloneStructure(child.SceneObject, map, pairs);
            childCopy.Transform.SetParent(copy.Transform, worldPositionStays: false);
        }
        return copy;
    }

    private static TypeCopier CopierFor(Type type) => Copiers.GetOrAdd(type, static t => new TypeCopier(t));

    /// <summary>The map from originals to copies for one copy operation, and the rules for a single value.</summary>
    internal sealed class CopyContext(Dictionary<object, object> map)
    {
        public object? CopyObject(object? value)
        {
            switch (value)
            {
                case null:
                case string:
                case Asset:
                    return value;
                case SceneObject or Component:
                    return map.TryGetValue(value, out var mapped) ? mapped : value;
                case Delegate:
                    return null;
            }
            if (map.TryGetValue(value, out var seen)) return seen;
            var type = value.GetType();
            if (type.IsValueType) return TypeCopier.NeedsDeepCopy(type) ? CopyStruct(value, type) : value;
            if (value is Array array) return CopyArray(array);
            if (type.IsGenericType)
            {
                var definition = type.GetGenericTypeDefinition();
                if (definition == typeof(List<>)) return CopyList((IList)value, type);
                if (definition == typeof(Dictionary<,>)) return CopyDictionary((IDictionary)value, type);
            }
            if (type.IsDefined(typeof(SerializableAttribute), inherit: false)) return CopyRecordObject(value, type);
            return value;
        }

        private object CopyStruct(object boxed, Type type)
        {
            var copy = RuntimeHelpers.GetUninitializedBoxed(type);
            foreach (var field in TypeCopier.AllInstanceFields(type))
                if (!typeof(Delegate).IsAssignableFrom(field.FieldType)) field.SetValue(copy, CopyObject(field.GetValue(boxed)));
            return copy;
        }

        private Array CopyArray(Array source)
        {
            var copy = Array.CreateInstance(source.GetType().GetElementType()!, source.Length);
            map[source] = copy;
            for (var i = 0; i < source.Length; i++) copy.SetValue(CopyObject(source.GetValue(i)), i);
            return copy;
        }

        private IList CopyList(IList source, Type type)
        {
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            map[source] = copy;
            for (var i = 0; i < source.Count; i++) copy.Add(CopyObject(source[i]));
            return copy;
        }

        private IDictionary CopyDictionary(IDictionary source, Type type)
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            map[source] = copy;
            foreach (DictionaryEntry entry in source) copy[CopyObject(entry.Key)!] = CopyObject(entry.Value);
            return copy;
        }

        private object CopyRecordObject(object source, Type type)
        {
            var copier = CopierFor(type);
            var copy = copier.ConstructRecord();
            map[source] = copy;
            copier.CopyFields(source, copy, this);
            return copy;
        }

        /// <summary>Fills a collection that a readonly field holds, since the field itself cannot be replaced.</summary>
        public void FillCollection(object? source, object? target)
        {
            switch (source, target)
            {
                case (IDictionary from, IDictionary to):
                    to.Clear();
                    foreach (DictionaryEntry entry in from) to[CopyObject(entry.Key)!] = CopyObject(entry.Value);
                    break;
                case (IList from, IList to) when !to.IsFixedSize:
                    to.Clear();
                    foreach (var item in from) to.Add(CopyObject(item));
                    break;
            }
        }
    }

    private static class RuntimeHelpers
    {
        public static object GetUninitializedBoxed(Type type) => System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>Compiled copy code for one type.</summary>
    private sealed class TypeCopier
    {
        private static readonly MethodInfo CopyObjectMethod = typeof(CopyContext).GetMethod(nameof(CopyContext.CopyObject))!;
        private static readonly MethodInfo FillCollectionMethod = typeof(CopyContext).GetMethod(nameof(CopyContext.FillCollection))!;
        private static readonly ConcurrentDictionary<Type, bool> DeepCopyNeeded = new();

        private readonly Type _type;
        private readonly bool _constructible;
        private Action<object, object, CopyContext> _copy;

        /// <summary>
        /// The copy code is interpreted at first, which is ready at once, and compiled to machine code on a worker
        /// thread meanwhile: compiling every type a level's templates hold would otherwise cost the start of the game
        /// tens of milliseconds. The compiled code takes over when it is ready; both copy alike.
        /// </summary>
        public TypeCopier(Type type)
        {
            _type = type;
            _constructible = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
            var isComponent = typeof(Component).IsAssignableFrom(type);
            var copy = CopyLambda(type, isComponent ? AuthoredFields(type) : AllInstanceFields(type).Where(f => !f.IsDefined(typeof(NonSerializedAttribute), inherit: false)));
            _copy = copy.Compile(preferInterpretation: true);
            ThreadPool.UnsafeQueueUserWorkItem(static state => Volatile.Write(ref state.Copier._copy, state.Lambda.Compile()), (Copier: this, Lambda: copy), preferLocal: false);
        }

        public Component Construct() => _constructible ? (Component)Activator.CreateInstance(_type, nonPublic: true)! : throw MissingConstructor();

        public object ConstructRecord() => _constructible ? Activator.CreateInstance(_type, nonPublic: true)! : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(_type);

        public void CopyFields(object source, object target, CopyContext context) => Volatile.Read(ref _copy)(source, target, context);

        public static bool NeedsDeepCopy(Type valueType) => DeepCopyNeeded.GetOrAdd(valueType, static t =>
            !t.IsPrimitive && !t.IsEnum && AllInstanceFields(t).Any(f => !f.FieldType.IsValueType || (f.FieldType != t && NeedsDeepCopy(f.FieldType))));

        public static IEnumerable<FieldInfo> AllInstanceFields(Type type)
        {
            for (var t = type; t is not null && t != typeof(object) && t != typeof(Component); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return field;
        }

        private static IEnumerable<FieldInfo> AuthoredFields(Type type) =>
            AllInstanceFields(type).Where(f => f.IsPublic || f.IsDefined(typeof(AuthoredAttribute), inherit: false));

        private InvalidOperationException MissingConstructor() =>
            new($"{_type.Name} has no parameterless constructor, so it cannot be copied from a template.");

        private static Expression<Action<object, object, CopyContext>> CopyLambda(Type type, IEnumerable<FieldInfo> fields)
        {
            var source = Expression.Parameter(typeof(object), "source");
            var target = Expression.Parameter(typeof(object), "target");
            var context = Expression.Parameter(typeof(CopyContext), "context");
            var typedSource = Expression.Variable(type, "s");
            var typedTarget = Expression.Variable(type, "t");
            var body = new List<Expression>
            {
                Expression.Assign(typedSource, Expression.Convert(source, type)),
                Expression.Assign(typedTarget, Expression.Convert(target, type)),
            };
            foreach (var field in fields)
            {
                var fieldType = field.FieldType;
                if (typeof(Delegate).IsAssignableFrom(fieldType)) continue;
                var from = Expression.Field(typedSource, field);
                var to = Expression.Field(typedTarget, field);
                if (field.IsInitOnly)
                {
                    if (!fieldType.IsValueType) body.Add(Expression.Call(context, FillCollectionMethod, Expression.Convert(from, typeof(object)), Expression.Convert(to, typeof(object))));
                    continue;
                }
                var plain = fieldType == typeof(string) || (fieldType.IsValueType && !NeedsDeepCopy(fieldType));
                body.Add(plain
                    ? Expression.Assign(to, from)
                    : Expression.Assign(to, Expression.Convert(Expression.Call(context, CopyObjectMethod, Expression.Convert(from, typeof(object))), fieldType)));
            }
            var block = Expression.Block([typedSource, typedTarget], body);
            return Expression.Lambda<Action<object, object, CopyContext>>(block, source, target, context);
        }
    }
}
