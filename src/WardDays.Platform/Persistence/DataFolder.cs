namespace WardDays.Platform.Persistence;

/// <summary>Where the game keeps the player's data when the program is not told otherwise.</summary>
public static class DataFolder
{
    public const string GameFolderName = "WardDays";

    /// <summary>
    /// <c>$XDG_DATA_HOME/WardDays</c> on Linux, falling back to <c>~/.local/share/WardDays</c> when the variable is unset
    /// or not an absolute path (as the XDG rules ask); the roaming application data folder elsewhere.
    /// </summary>
    public static string Default => For(
        OperatingSystem.IsLinux(),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <summary>The rule behind <see cref="Default"/>, given what the environment says.</summary>
    internal static string For(bool linux, string? xdgDataHome, string home, string applicationData)
    {
        if (!linux) return Path.Combine(applicationData, GameFolderName);
        var root = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(root, GameFolderName);
    }
}
