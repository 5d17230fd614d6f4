using System.Text.Json;
using WardDays.Platform.Persistence;

namespace WardDays.Platform.Services;

/// <summary>
/// The advert IDs a build is shipped with: the Android application ID and interstitial placement ID, used on every
/// platform. <c>ads.json</c> in the data folder can replace either one, for example
/// <c>{ "androidAppID": "…", "placementIDAndroid": "…" }</c>; whatever the file leaves out keeps the built-in value.
/// The values are not checked here: the game checks their form before it hands them to the network.
/// </summary>
public sealed record AdSettings(string AndroidAppId, string AndroidPlacementId)
{
    public const string FileName = "ads.json";
    public const string AppIdKey = "androidAppID";
    public const string PlacementIdKey = "placementIDAndroid";

    /// <summary>The game's own IDs.</summary>
    public static readonly AdSettings BuiltIn = new("5f3a9c2e7b1d4068a2c4e6f8", "WARDDAYS_HALL-2026001");

    /// <summary>Why the settings file was not used, for the log; null when it was read or is absent.</summary>
    public string? Warning { get; init; }

    /// <summary>
    /// The settings of <c>ads.json</c> in <paramref name="dataDirectory"/>, laid over <paramref name="defaults"/>. A
    /// missing file gives the defaults; an unreadable or malformed one gives the defaults and a <see cref="Warning"/>.
    /// </summary>
    public static AdSettings Load(string dataDirectory, AdSettings defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        var path = Path.Combine(dataDirectory, FileName);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return defaults;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return defaults with { Warning = $"{FileName} could not be read ({e.Message}); the built-in advert IDs are used." };
        }
        try
        {
            return Read(bytes, defaults);
        }
        catch (Exception e)
        {
            var reason = OutsideJson.IsBadInput(e) ? e.Message : $"reading it failed: {e.GetType().Name}: {e.Message}";
            return defaults with { Warning = $"{FileName} is not valid: {reason} The built-in advert IDs are used." };
        }
    }

    private static AdSettings Read(byte[] bytes, AdSettings defaults)
    {
        using var document = OutsideJson.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("it must be one object of IDs.");
        return defaults with
        {
            AndroidAppId = Text(root, AppIdKey) ?? defaults.AndroidAppId,
            AndroidPlacementId = Text(root, PlacementIdKey) ?? defaults.AndroidPlacementId,
        };
    }

    private static string? Text(JsonElement root, string key)
    {
        if (!root.TryGetProperty(key, out var value)) return null;
        return value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : throw new JsonException($"\"{key}\" must be a text in quotes, not {value.ValueKind.ToString().ToLowerInvariant()}.");
    }
}
