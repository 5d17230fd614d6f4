using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using WardDays.Platform.Assets;

namespace WardDays.Content.Catalogue;

/// <summary>
/// Reads the data assets embedded in the content assembly (<c>Data/NAME.json</c>). Anything wrong with a file is a
/// <see cref="DataAssetException"/> whose message says which file, where in it (the JSON path and the line) and what.
/// </summary>
public static partial class DataAssetLoader
{
    private const string ResourcePrefix = "WardDays.Content.Data.";

    /// <summary>The asset <paramref name="name"/>, read from its embedded file.</summary>
    public static T Load<T>(string name) where T : Asset
    {
        var file = FileNameOf(name);
        using var stream = typeof(DataAssetLoader).Assembly.GetManifestResourceStream(ResourcePrefix + name + ".json")
            ?? throw new DataAssetException($"{file}: there is no such data file in the game's content.");
        using var reader = new MemoryStream();
        stream.CopyTo(reader);
        var asset = Parse<T>(file, reader.ToArray());
        asset.Name = name;
        return asset;
    }

    /// <summary>Reads an asset from JSON text; <paramref name="file"/> names it in error messages.</summary>
    public static T Parse<T>(string file, ReadOnlySpan<byte> json) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, DataAssetJson.Options)
                ?? throw new DataAssetException($"{file}: the file holds null instead of a {typeof(T).Name}.");
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is { } l ? $" (line {l + 1})" : "";
            throw new DataAssetException($"{file}: {e.Path ?? "$"}{line}: {Explain(e.Message)}", e);
        }
        catch (NotSupportedException e)
        {
            var line = LinePart().Match(e.Message) is { Success: true } m ? $" (line {int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) + 1})" : "";
            throw new DataAssetException($"{file}: {PathIn(e.Message)}{line}: {Explain(e.Message)}", e);
        }
    }

    /// <summary>The names of the data assets embedded in the content assembly.</summary>
    public static IEnumerable<string> EmbeddedNames()
    {
        foreach (var resource in typeof(DataAssetLoader).Assembly.GetManifestResourceNames())
            if (resource.StartsWith(ResourcePrefix, StringComparison.Ordinal) && resource.EndsWith(".json", StringComparison.Ordinal))
                yield return resource[ResourcePrefix.Length..^".json".Length];
    }

    private static string FileNameOf(string name) => $"Data/{name}.json";

    /// <summary>The serializer's message, without the position it repeats, and in the words of someone writing the file.</summary>
    private static string Explain(string message)
    {
        var text = PositionSuffix().Replace(message, "").Trim();
        if (UnknownMember().Match(text) is { Success: true } member)
            return $"{ShortName(member.Groups[2].Value)} has no field \"{member.Groups[1].Value}\".";
        if (UnknownKind().Match(text) is { Success: true } kind)
            return $"\"{kind.Groups[1].Value}\" is not a kind the game knows; \"{DataAssetJson.KindMember}\" names the class of a level or a task.";
        if (text.Contains("must specify a type discriminator", StringComparison.Ordinal))
            return $"a \"{DataAssetJson.KindMember}\" member is missing: it says which kind of level or task this is.";
        return text;
    }

    private static string ShortName(string typeName) => typeName[(typeName.LastIndexOf('.') + 1)..];

    private static string PathIn(string message)
    {
        var match = PathPart().Match(message);
        return match.Success ? match.Groups[1].Value : "$";
    }

    [GeneratedRegex(@"The JSON property '([^']*)' could not be mapped to any \.NET member contained in type '([^']*)'")]
    private static partial Regex UnknownMember();

    [GeneratedRegex(@"unrecognized type discriminator id '([^']*)'")]
    private static partial Regex UnknownKind();

    [GeneratedRegex(@"\s*Path: .*$", RegexOptions.Singleline)]
    private static partial Regex PositionSuffix();

    [GeneratedRegex(@"Path: (\S+?)\.?( |\||$)")]
    private static partial Regex PathPart();

    [GeneratedRegex(@"LineNumber: (\d+)")]
    private static partial Regex LinePart();
}
