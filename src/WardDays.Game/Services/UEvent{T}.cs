namespace WardDays.Game.Services;

/// <summary>
/// A list of listeners with one typed argument, which content fills when it builds a scene and code adds to. A
/// listener added or removed while the event is raised takes effect from the next raise.
/// </summary>
public class UEvent<T>
{
    private Action<T>? _listeners;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners += listener;
    }

    public void RemoveListener(Action<T> listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke(T argument) => _listeners?.Invoke(argument);
}
