namespace WardDays.Content.Reliability;

/// <summary>The keys the monkey presses: those the game answers to while it plays (quitting is not one of them).</summary>
public enum MonkeyKey
{
    FullScreen,
    Screenshot,
}
