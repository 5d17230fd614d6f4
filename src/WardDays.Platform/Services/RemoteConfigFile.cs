using System.Text.Json;
using WardDays.Platform.Persistence;

namespace WardDays.Platform.Services;

/// <summary>
/// Reads <c>remote-config.json</c>: one JSON object whose members are the remote values, for example
/// <c>{ "surg_active": "true" }</c>. Values are texts; a number or true/false written without quotes is taken as its
/// text, so a hand-edited file still says what its author meant.
/// </summary>
public static class RemoteConfigFile
{
    public const string FileName = "remote-config.json";

    /// <summary>
    /// True with the values when the file could be read. False when it is absent (<paramref name="problem"/> null) or
    /// broken (<paramref name="problem"/> says why).
    /// </summary>
    public static bool TryRead(string dataDirectory, out Dictionary<string, string> values, out string? problem)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        problem = null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path.Combine(dataDirectory, FileName));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{FileName} could not be read: {e.Message}";
            return false;
        }
        return TryParse(bytes, FileName, out values, out problem);
    }

    /// <summary>
    /// True with the values when <paramref name="bytes"/> hold one object of texts; false with <paramref name="problem"/>
    /// saying why (naming <paramref name="source"/>) when they do not.
    /// </summary>
    public static bool TryParse(byte[] bytes, string source, out Dictionary<string, string> values, out string? problem)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        problem = null;
        try
        {
            using var document = OutsideJson.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"{source} must hold one object of named values, not {Describe(document.RootElement.ValueKind)}.";
                return false;
            }
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (!TryText(member.Value, out var text))
                {
                    problem = $"{source}: the value of \"{member.Name}\" must be a text, not {Describe(member.Value.ValueKind)}.";
                    values.Clear();
                    return false;
                }
                values[member.Name] = text;
            }
            return true;
        }
        catch (JsonException e)
        {
            problem = $"{source} is not valid JSON: {e.Message}";
            values.Clear();
            return false;
        }
        catch (Exception e)
        {
            problem = OutsideJson.IsBadInput(e)
                ? $"{source} holds a value that cannot be read: {e.Message}"
                : $"reading {source} failed: {e.GetType().Name}: {e.Message}";
            values.Clear();
            return false;
        }
    }

    private static bool TryText(JsonElement value, out string text)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                text = value.GetString()!;
                return true;
            case JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False:
                text = value.GetRawText();
                return true;
            default:
                text = "";
                return false;
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.Null => "null",
        _ => kind.ToString().ToLowerInvariant(),
    };
}
