namespace WardDays.Game.Services;

/// <summary>
/// A list of listeners without an argument, which content fills when it builds a scene and code adds to. A listener
/// added or removed while the event is raised takes effect from the next raise.
/// </summary>
public class UEvent
{
    private Action? _listeners;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners += listener;
    }

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke() => _listeners?.Invoke();
}
