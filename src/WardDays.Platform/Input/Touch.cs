/*
 * Forwards static finger events and readings to the input of the host that is current at each
 * call, keeping no state of its own. Subscribing goes through GameHost.Current, so handlers belong
 * to the host running at that moment. Unsubscribing goes through CurrentOrNull and does nothing
 * when there is no host, which lets teardown code remove its handlers late.
 */
namespace WardDays.Platform.Input;

/// <summary>The running host's fingers and finger events.</summary>
public static class Touch
{
    public static event Action<Finger>? FingerDown
    {
        add => GameHost.Current.Input.FingerDown += value;
        remove { if (GameHost.CurrentOrNull is { } host) host.Input.FingerDown -= value; }
    }

    public static event Action<Finger>? FingerUpdate
    {
        add => GameHost.Current.Input.FingerUpdate += value;
        remove { if (GameHost.CurrentOrNull is { } host) host.Input.FingerUpdate -= value; }
    }

    public static event Action<Finger>? FingerUp
    {
        add => GameHost.Current.Input.FingerUp += value;
        remove { if (GameHost.CurrentOrNull is { } host) host.Input.FingerUp -= value; }
    }

    public static event Action<Finger>? FingerTap
    {
        add => GameHost.Current.Input.FingerTap += value;
        remove { if (GameHost.CurrentOrNull is { } host) host.Input.FingerTap -= value; }
    }

    public static IReadOnlyList<Finger> Fingers => GameHost.Current.Input.Fingers;

    public static float Zoom => GameHost.Current.Input.Zoom;
}
