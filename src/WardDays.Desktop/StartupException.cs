namespace WardDays.Desktop;

/// <summary>The game cannot start as asked; the message is for the player, the status is the program's exit status.</summary>
public sealed class StartupException(string message, int exitStatus) : Exception(message)
{
    public int ExitStatus { get; } = exitStatus;
}
