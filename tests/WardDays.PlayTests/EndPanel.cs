using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform.UI;

namespace WardDays.PlayTests;

/// <summary>The level's end panel as the player sees it.</summary>
internal static class EndPanel
{
    /// <summary>The end panel once it is fully on screen with its Finish button showing; none before that.</summary>
    public static CompleteView? Shown() =>
        ViewLookup.TryFindPanel<CompleteView>(UICategoryName.EndSection, UIViewName.LevelComplete, out var panel)
        && panel is { _finishButton.SceneObject.ActiveInHierarchy: true, View.Visibility: PanelVisibility.Visible } ? panel : null;
}
