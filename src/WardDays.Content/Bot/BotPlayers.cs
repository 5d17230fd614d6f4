namespace WardDays.Content.Bot;

/// <summary>The players the bot has: one per kind of scene the game plays.</summary>
public static class BotPlayers
{
    /// <summary>The treatments the bot knows; each treatment adds its skill here.</summary>
    public static IReadOnlyList<TreatmentSkill> Skills(BotStyle style) => [new ImInjectionSkill(style)];

    public static List<SceneBot> All(BotStyle style) => [new LevelBot(Skills(style)), new MapBot()];
}
