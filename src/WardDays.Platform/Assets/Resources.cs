/*
 * Forwards to the registry of GameHost.Current, read anew on each call, so results follow the
 * current host.
 */
namespace WardDays.Platform.Assets;

/// <summary>Named assets of the running host.</summary>
public static class Resources
{
    public static T? Load<T>(string name) where T : class => GameHost.Current.Resources.Load<T>(name);

    public static T LoadRequired<T>(string name) where T : class => GameHost.Current.Resources.LoadRequired<T>(name);
}
