using WardDays.Platform.Services;

namespace WardDays.Desktop;

/// <summary>
/// The remote configuration the desktop edition is built with (<c>BuiltInRemoteConfig.json</c>, embedded in the
/// program): the defaults that the data folder's <c>remote-config.json</c> overrides.
/// </summary>
internal static class BuiltInRemoteConfig
{
    public const string ResourceName = "BuiltInRemoteConfig.json";

    /// <summary>The built-in values; a broken built-in file is a fault of the build and stops it at once.</summary>
    public static IReadOnlyDictionary<string, string> Values { get; } = Load();

    private static Dictionary<string, string> Load()
    {
        using var stream = typeof(BuiltInRemoteConfig).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The program was built without its {ResourceName}.");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return RemoteConfigFile.TryParse(bytes.ToArray(), ResourceName, out var values, out var problem)
            ? values
            : throw new InvalidOperationException($"The program's own {ResourceName} is broken: {problem}");
    }
}
