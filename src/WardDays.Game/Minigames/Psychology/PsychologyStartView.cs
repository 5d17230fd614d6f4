using WardDays.Game.GameFlow;

namespace WardDays.Game.Minigames.Psychology;

/// <summary>The psychology round's full-screen start panel: a tap anywhere starts the round.</summary>
public sealed class PsychologyStartView : TapToStartView;
