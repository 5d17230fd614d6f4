using System.Text;
using WardDays.Content.Bots;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Map;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.Reliability;

/// <summary>
/// What a stalled game is waiting on, in words, from what can be seen of it: the scene and the patient, a scene load
/// under way, the map's camera and money counter, the panels on screen, the instruction, the phase of the level, and
/// what the bot last did. Built only when a stall is reported, so it may allocate.
/// </summary>
internal static class StallReport
{
    public static string Describe()
    {
        var host = GameHost.Current;
        var text = new StringBuilder();
        text.Append($"Scene {host.Scenes.ActiveScene.Name}");
        if (GameDataManager.HasPlayerInfo)
        {
            var info = GameDataManager.PlayerInfo;
            text.Append($", day {info.chapter}, patient {info.level}, ${info.Money}");
        }
        text.Append(". Waiting on: ");
        var waits = new List<string>();
        if (host.Scenes.IsLoadPending) waits.Add("a scene load that has not finished");
        if (MapExplorer.Instance is { } explorer && (explorer.isMoving || !explorer.toggleZooming)) waits.Add("the map camera, still travelling");
        foreach (var counter in SceneObject.FindObjectsOfType<MoneyInfo>())
            if (counter.IsCounting) waits.Add($"the money counter of {counter.SceneObject.Path}, still counting up");
        if (PhaseManager.Instance is { } phases && phases.IsAlive()) waits.Add($"the level in phase {phases.currentPhase}");
        if (BotScreen.Instruction() is { } instruction) waits.Add($"the player to follow \"{instruction}\"");
        var panels = new List<string>();
        foreach (var panel in SceneObject.FindObjectsOfType<AnimatedPanel>())
            if (panel.IsVisible) panels.Add(panel.SceneObject.Path);
        if (panels.Count > 0) waits.Add($"a press on the panels on screen ({string.Join(", ", panels)})");
        if (SceneObject.FindFirstObjectOfType<Bot>() is { } bot)
        {
            var player = bot.CurrentPlayer;
            waits.Add(player is null ? "the bot, which has no player for this scene" : $"the bot's {player.GetType().Name}");
            if (player is MapBot { LastAction.Length: > 0 } map) waits.Add($"(its last action: {map.LastAction})");
        }
        text.Append(waits.Count == 0 ? "nothing that can be seen" : string.Join("; ", waits));
        text.Append('.');
        return text.ToString();
    }
}
