namespace WardDays.Platform.Assets;

/// <summary>Named assets of one host. Content registers factories; each asset is built on its first load and shared after.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    public void Register<T>(string name, Func<T> factory) where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(factory);
        _factories[name] = factory;
        _loaded.Remove(name);
    }

    public void RegisterInstance<T>(string name, T asset) where T : class
    {
        ArgumentNullException.ThrowIfNull(asset);
        _factories[name] = () => asset;
        _loaded[name] = asset;
    }

    public bool Contains(string name) => _factories.ContainsKey(name);

    /// <summary>The asset registered under <paramref name="name"/>, or null when there is none of that type.</summary>
    public T? Load<T>(string name) where T : class
    {
        if (_loaded.TryGetValue(name, out var existing)) return existing as T;
        if (!_factories.TryGetValue(name, out var factory)) return null;
        var asset = factory();
        if (asset is Asset named && string.IsNullOrEmpty(named.Name)) named.Name = name;
        _loaded[name] = asset;
        return asset as T;
    }

    /// <summary>Like <see cref="Load{T}"/> but a missing asset is an error that names what was asked for.</summary>
    public T LoadRequired<T>(string name) where T : class =>
        Load<T>(name) ?? throw new KeyNotFoundException(
            Contains(name)
                ? $"The asset \"{name}\" is not a {typeof(T).Name}."
                : $"No asset is registered as \"{name}\".");
}
