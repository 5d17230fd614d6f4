namespace WardDays.Platform.Input;

/// <summary>The keys the game itself listens to, whatever device they come from (the desktop maps Esc and M).</summary>
public enum GameKey
{
    /// <summary>Pause, or go back out of the pause menu.</summary>
    Back,

    /// <summary>Sound off, or on again.</summary>
    Mute,
}
