using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace WardDays.Platform.Persistence;

/// <summary>
/// The save file: a version and one object per kind of entry, keys sorted, one entry a line, so a player or a
/// developer can read and edit it by hand:
/// <code>
/// {
///   "version": 1,
///   "ints": { "day": 3 },
///   "floats": { "music.volume": 0.8 },
///   "strings": { "player.name": "Ada" }
/// }
/// </code>
/// Floats are written in the shortest text that reads back to the same value; the non-finite ones, which JSON numbers
/// cannot hold, as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class SaveFileFormat
{
    public const int Version = 1;

    private const string VersionName = "version";
    private const string IntsName = "ints";
    private const string FloatsName = "floats";
    private const string StringsName = "strings";
    private const string NaNText = "NaN";
    private const string InfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is never embedded in a web page; keeping accents and quotes as they are keeps it readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // A hand edit that leaves a trailing comma or a comment should not cost the player their save.
    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Writes entries, which must come sorted by key, as a save file.</summary>
    public static void Write(Stream stream, IReadOnlyList<KeyValuePair<string, StoredValue>> entries)
    {
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber(VersionName, Version);
            WriteSection(writer, IntsName, StoredKind.Int, entries);
            WriteSection(writer, FloatsName, StoredKind.Float, entries);
            WriteSection(writer, StringsName, StoredKind.String, entries);
            writer.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
    }

    /// <summary>Reads the entries of a save file.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a save file this game can read; the message says why.</exception>
    public static List<KeyValuePair<string, StoredValue>> Read(ReadOnlyMemory<byte> bytes)
    {
        JsonDocument document;
        try
        {
            document = OutsideJson.Parse(bytes, ReaderOptions);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"it is not valid JSON: {e.Message}", e);
        }
        using (document)
        {
            try
            {
                return ReadRoot(document.RootElement);
            }
            catch (Exception e) when (e is not InvalidDataException && OutsideJson.IsBadInput(e))
            {
                // A text that is not valid UTF-8, or a lone surrogate such as "\ud800", fails only when it is read.
                throw new InvalidDataException($"it holds a value that cannot be read: {e.Message}", e);
            }
        }
    }

    private static void WriteSection(Utf8JsonWriter writer, string name, StoredKind kind, IReadOnlyList<KeyValuePair<string, StoredValue>> entries)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in entries)
        {
            if (value.Kind != kind) continue;
            switch (kind)
            {
                case StoredKind.Int:
                    writer.WriteNumber(key, value.Int);
                    break;
                case StoredKind.Float when float.IsFinite(value.Float):
                    writer.WritePropertyName(key);
                    writer.WriteRawValue(value.Float.ToString("R", CultureInfo.InvariantCulture), skipInputValidation: true);
                    break;
                case StoredKind.Float:
                    writer.WriteString(key, float.IsNaN(value.Float) ? NaNText : value.Float > 0f ? InfinityText : NegativeInfinityText);
                    break;
                case StoredKind.String:
                    writer.WriteString(key, value.Text);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    private static List<KeyValuePair<string, StoredValue>> ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw Broken($"it holds {Describe(root)} where an object belongs");
        var version = -1;
        var entries = new List<KeyValuePair<string, StoredValue>>();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var sections = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            if (!sections.Add(property.Name)) throw Broken($"\"{property.Name}\" appears twice");
            switch (property.Name)
            {
                case VersionName:
                    if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out version)) throw Broken($"\"{VersionName}\" is {Describe(property.Value)}, not a whole number");
                    break;
                case IntsName:
                    ReadSection(property.Value, StoredKind.Int, entries, keys);
                    break;
                case FloatsName:
                    ReadSection(property.Value, StoredKind.Float, entries, keys);
                    break;
                case StringsName:
                    ReadSection(property.Value, StoredKind.String, entries, keys);
                    break;
                default:
                    throw Broken($"it has an unknown entry \"{property.Name}\"");
            }
        }
        if (version == -1) throw Broken($"it has no \"{VersionName}\"");
        if (version > Version) throw Broken($"it is version {version}, written by a newer game than this one (version {Version})");
        if (version != Version) throw Broken($"its version {version} is not one this game wrote");
        return entries;
    }

    private static void ReadSection(JsonElement section, StoredKind kind, List<KeyValuePair<string, StoredValue>> into, HashSet<string> keys)
    {
        var sectionName = kind switch { StoredKind.Int => IntsName, StoredKind.Float => FloatsName, _ => StringsName };
        if (section.ValueKind != JsonValueKind.Object) throw Broken($"\"{sectionName}\" is {Describe(section)}, not an object");
        foreach (var property in section.EnumerateObject())
        {
            if (!keys.Add(property.Name)) throw Broken($"the key \"{property.Name}\" appears twice");
            var value = kind switch
            {
                StoredKind.Int => ReadInt(property),
                StoredKind.Float => ReadFloat(property),
                _ => ReadString(property),
            };
            into.Add(new KeyValuePair<string, StoredValue>(property.Name, value));
        }
    }

    private static StoredValue ReadInt(JsonProperty property) =>
        property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var value)
            ? StoredValue.Of(value)
            : throw Broken($"\"{property.Name}\" in \"{IntsName}\" is {Describe(property.Value)}, not a whole number that fits an int");

    private static StoredValue ReadFloat(JsonProperty property)
    {
        var element = property.Value;
        if (element.ValueKind == JsonValueKind.Number)
        {
            // Parsing the text ourselves gives the nearest float to it, which is exactly the value that was written.
            var value = float.Parse(element.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture);
            if (float.IsFinite(value)) return StoredValue.Of(value);
        }
        else if (element.ValueKind == JsonValueKind.String)
        {
            switch (element.GetString())
            {
                case NaNText: return StoredValue.Of(float.NaN);
                case InfinityText: return StoredValue.Of(float.PositiveInfinity);
                case NegativeInfinityText: return StoredValue.Of(float.NegativeInfinity);
            }
        }
        throw Broken($"\"{property.Name}\" in \"{FloatsName}\" is {Describe(element)}, not a number in the range of a float");
    }

    private static StoredValue ReadString(JsonProperty property) =>
        property.Value.ValueKind == JsonValueKind.String
            ? StoredValue.Of(property.Value.GetString()!)
            : throw Broken($"\"{property.Name}\" in \"{StringsName}\" is {Describe(property.Value)}, not a text");

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => $"the text {Shorten(element.GetRawText())}",
        JsonValueKind.Null => "null",
        _ => Shorten(element.GetRawText()),
    };

    private static string Shorten(string text) => text.Length <= 40 ? text : string.Concat(text.AsSpan(0, 40), "…");

    private static InvalidDataException Broken(string reason) => new(reason);
}
