namespace WardDays.Platform.Input;

/// <summary>Where fingers come from: the mouse in the window, or a script in tests and for the bot.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="snapshot"/> (already cleared) with this frame's pointers.</summary>
    void Poll(InputSnapshot snapshot);
}
