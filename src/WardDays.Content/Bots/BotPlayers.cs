using WardDays.Content.Modules;

namespace WardDays.Content.Bots;

/// <summary>The players the bot has: one per kind of scene the game plays, with the skills of every installed treatment.</summary>
public static class BotPlayers
{
    /// <summary>The treatments the bot knows: each installed module's skill.</summary>
    public static IReadOnlyList<TreatmentSkill> Skills(BotStyle style) => InstalledModules.Current.BotSkills(style);

    public static List<SceneBot> All(BotStyle style) => [new LevelBot(Skills(style), LevelBot.RetriesFor(style)), new MapBot(), .. InstalledModules.Current.BotPlayers(style)];
}
