using WardDays.Content.UI;
using WardDays.Game.Minigames.Psychology;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Minigames.Psychology;

/// <summary>
/// The psychology round's own panels: the start panel (the patient's plea over the room, "Tap to start") and, while
/// the grid is played, a pill at the top with the level's line and a key to the outline colours.
/// </summary>
public static class PsychologyPanels
{
    public const string Plea = "I feel a bit low today… Can you help me smile again?";
    public const string GoodKey = "Good";
    public const string NotKey = "Not these";

    public static (PsychologyStartView Start, PsychologyInGameView InGame) Build(Transform canvas)
    {
        var (start, _) = TapToStartPanel.Build<PsychologyStartView>(canvas, UIViewName.PsychologyStart, Plea);
        var (inGame, line) = InGameLinePanel.Build<PsychologyInGameView>(canvas, "Psychology In Game", UIViewName.PsychologyInGame,
            (EmojiGridTemplates.RightOutline, GoodKey, true), (EmojiGridTemplates.WrongOutline, NotKey, true));
        inGame.startText = line;
        return (start, inGame);
    }
}
