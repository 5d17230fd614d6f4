using System.Runtime.InteropServices;

namespace WardDays.Desktop;

/// <summary>
/// SIGTERM, SIGHUP and SIGINT (Ctrl+C) ask the game to quit rather than ending it on the spot: the loop finishes its
/// frame and the game quits as Esc does, saving first.
/// </summary>
internal sealed class QuitRequest : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile string? _signal;

    public QuitRequest()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
        ];
    }

    /// <summary>The signal that asked the game to quit, or null.</summary>
    public string? Signal => _signal;

    public bool Requested => _signal is not null;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        _signal = context.Signal.ToString();
    }
}
