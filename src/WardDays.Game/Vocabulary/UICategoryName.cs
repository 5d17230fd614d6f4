namespace WardDays.Game.Vocabulary;

/// <summary>The categories the UI views are filed under; a view is looked up by category and name.</summary>
public static class UICategoryName
{
    public static readonly string InGame = "InGame";
    public static readonly string General = "General";
    public static readonly string EndSection = "End Section";
}
