/*
 * Forwards each call to the bus of whichever host is current then, so a listener must be removed
 * while its own host is current.
 */
namespace WardDays.Platform.UI;

/// <summary>The running host's UI event messages.</summary>
public static class UiMessages
{
    public static void Send(string message) => GameHost.Current.Ui.Messages.Send(message);

    public static void Subscribe(string message, Action listener) => GameHost.Current.Ui.Messages.Subscribe(message, listener);

    public static void Unsubscribe(string message, Action listener)
    {
        // With no current host, this does nothing.
        if (GameHost.CurrentOrNull is { } host) host.Ui.Messages.Unsubscribe(message, listener);
    }
}
