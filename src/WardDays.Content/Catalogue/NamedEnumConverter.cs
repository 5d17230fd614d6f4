using System.Text.Json;
using System.Text.Json.Serialization;

namespace WardDays.Content.Catalogue;

/// <summary>
/// Reads an enumeration by its exact member name; a number, or a name the enumeration does not have, is an error that
/// lists the names it does have.
/// </summary>
public sealed class NamedEnumConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    private sealed class Converter<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.String)
            {
                var name = reader.GetString()!;
                if (Enum.TryParse<T>(name, ignoreCase: false, out var value) && Enum.IsDefined(value) && !char.IsDigit(name[0]) && name[0] != '-') return value;
                throw new JsonException($"\"{name}\" is not a {typeof(T).Name}: use one of {Names()}.");
            }
            throw new JsonException($"a {typeof(T).Name} is written as one of {Names()} in quotes.");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());

        private static string Names() => string.Join(", ", Enum.GetNames<T>());
    }
}
