namespace WardDays.Platform.UI;

/// <summary>
/// Named UI event messages ("onUpgradeView", "OnRoomUnlock"…): code sends a name, and whatever content bound to that
/// name runs at once. Sending a name nobody listens to does nothing.
/// </summary>
public sealed class UiMessageBus
{
    private readonly Dictionary<string, Action?> _listeners = new(StringComparer.Ordinal);

    /// <summary>Raised for every message sent, after its listeners.</summary>
    public event Action<string>? Sent;

    public void Send(string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // A delegate is immutable, so listeners added or removed while it runs take effect from the next message.
        if (_listeners.TryGetValue(message, out var listeners)) listeners?.Invoke();
        Sent?.Invoke(message);
    }

    public void Subscribe(string message, Action listener)
    {
        _listeners.TryGetValue(message, out var listeners);
        _listeners[message] = listeners + listener;
    }

    public void Unsubscribe(string message, Action listener)
    {
        if (!_listeners.TryGetValue(message, out var listeners)) return;
        listeners -= listener;
        if (listeners is null) _listeners.Remove(message);
        else _listeners[message] = listeners;
    }
}
