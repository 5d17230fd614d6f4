using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using WardDays.Game.GameFlow;
using WardDays.Platform;

namespace WardDays.Content.Catalogue;

/// <summary>
/// How data assets are read from JSON. A member of the JSON is an authored field of the class: a public field, or a
/// non-public one marked <see cref="AuthoredAttribute"/>, under its own name; properties are never read. Levels and
/// tasks name their kind in a <c>"$kind"</c> member. Enumerations are written by member name. A member the class does
/// not have is an error, so a misspelt field never goes unnoticed.
/// </summary>
public static class DataAssetJson
{
    public const string KindMember = "$kind";

    public static readonly JsonSerializerOptions Options = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            AllowOutOfOrderMetadataProperties = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { AuthoredFieldsOnly, Kinds } },
        };
        options.Converters.Add(new NamedEnumConverter());
        options.MakeReadOnly();
        return options;
    }

    private static void AuthoredFieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (var i = info.Properties.Count - 1; i >= 0; i--)
            if (info.Properties[i].AttributeProvider is not FieldInfo) info.Properties.RemoveAt(i);
        for (var type = info.Type; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.GetCustomAttribute<AuthoredAttribute>() is null) continue;
                var property = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
                property.Get = field.GetValue;
                property.Set = field.SetValue;
                property.AttributeProvider = field;
                info.Properties.Add(property);
            }
        }
    }

    private static void Kinds(JsonTypeInfo info)
    {
        if (info.Type == typeof(Level)) AddKinds(info, DataKinds.Levels);
        else if (info.Type == typeof(Task)) AddKinds(info, DataKinds.Tasks);
    }

    private static void AddKinds(JsonTypeInfo info, Type[] kinds)
    {
        var polymorphism = new JsonPolymorphismOptions
        {
            TypeDiscriminatorPropertyName = KindMember,
            UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization,
        };
        foreach (var kind in kinds) polymorphism.DerivedTypes.Add(new JsonDerivedType(kind, kind.Name));
        info.PolymorphismOptions = polymorphism;
    }
}
