namespace WardDays.Content.Bots;

/// <summary>How the bot plays: as a careful doctor who takes every step slowly and aims well, or as one in a rush.</summary>
public enum BotStyle
{
    Careful,
    Hasty,
}
