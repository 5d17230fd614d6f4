namespace WardDays.Content.Reliability;

/// <summary>The window's keys the monkey presses (the game's own keys, back and mute, it gives the game's input itself).</summary>
public enum MonkeyKey
{
    FullScreen,
    Screenshot,
}
