using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.UI;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// The testers' way past a patient on the map: an invisible square in the bottom-left corner that, pressed eleven
/// times, brings up a "Next patient" button above it (eleven more presses put it away again).
/// </summary>
public static class DevModeControls
{
    public const string HiddenControlName = "Developer Corner";
    public const string ButtonName = "Developer Button";

    public static DevModeEnabler Build(Transform canvas)
    {
        var corner = Vector2.Zero;
        var hidden = Ui.Rect(canvas, HiddenControlName, corner, Vector2.Zero, new Vector2(240f, 240f));
        hidden.SceneObject.AddComponent<Image>().color = Color.White.WithAlpha(0f);
        var enabler = hidden.SceneObject.AddComponent<DevModeEnabler>();
        hidden.SceneObject.AddComponent<Button>().Clicked += enabler.TryEnableDevMode;

        var button = Ui.Button(canvas, ButtonName, "Next patient", corner, new Vector2(36f, 280f), new Vector2(380f, 110f), Palette.Ink);
        button.Clicked += enabler.IncreaseLevelNumber;
        button.SceneObject.SetActive(false);
        enabler.devModeButton = button.SceneObject;
        return enabler;
    }
}
