using WardDays.Content.UI;
using WardDays.Game.GameFlow;
using WardDays.Platform;
using Timer = WardDays.Game.Services.Timer;

namespace WardDays.Content.Scenes;

/// <summary>
/// What every mini-game scene with a scene of its own shares: the shared timer, a satisfaction manager (fresh, at 50:
/// the patient's end panel pays by it) and a canvas for the game's own panels; then, over them, the shell's panels
/// (tutorial layer, end panel, day-complete panel, Report pop-up, black and loading covers). A scene builds its world
/// and its own panels between <see cref="Begin"/> and <see cref="End"/>, so the covers lie over everything.
/// </summary>
public static class MiniGameScene
{
    public static Transform Begin(string canvasName)
    {
        new SceneObject("Timer").AddComponent<Timer>();
        new SceneObject("Satisfaction Manager").AddComponent<SatisfactionManager>();
        return Ui.Canvas(canvasName).Transform;
    }

    public static LevelPanelSet End(Transform canvas) => LevelPanels.Build(canvas);
}
