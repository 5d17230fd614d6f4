namespace WardDays.Game.Vocabulary;

/// <summary>
/// The names the UI views are looked up by. Several differ from the member names ("level Complete", "Day Complete",
/// "TapToStartRunner"): they are the names the authored panels carry.
/// </summary>
public static class UIViewName
{
    public static readonly string RunnerStart = "TapToStartRunner";
    public static readonly string PsychologyStart = "PsychologyStartView";
    public static readonly string PsychologyInGame = "PsychologyGamePlay";
    public static readonly string RunnerGamePlay = "RunnerGamePlay";
    public static readonly string CutScene = "CutScene";
    public static readonly string AvatarReaction = "AvatarReaction";
    public static readonly string LevelComplete = "level Complete";
    public static readonly string Gage = "Gage";
    public static readonly string Inject = "Inject";
    public static readonly string Lab = "Lab";
    public static readonly string Pharmacy = "Pharmacy";
    public static readonly string BlackView = "BlackView";
    public static readonly string DayComplete = "Day Complete";
    public static readonly string Fail = "Fail";
}
