using WardDays.Game.Services;
using WardDays.Game.Treatment;
using WardDays.Game.UI;

namespace WardDays.Content.UI;

/// <summary>The shell's panels of a level scene and its switch between the two looks, as <see cref="LevelPanels.Build"/> made them.</summary>
public sealed record LevelPanelSet(TutorialManager Tutorial, CompleteView EndPanel, ReportPopUp Report, BlackView Black, LoadingView Loading, GraphicSettingManager Graphics);
