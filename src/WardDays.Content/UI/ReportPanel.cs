using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.UI;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// The "Report" pop-up over the end panel: the player can ask not to be given treatments like the one this patient
/// started with, or take that back. Either button closes it.
/// </summary>
public static class ReportPanel
{
    public static ReportPopUp Build(Transform canvas)
    {
        var root = Ui.Stretch(canvas, "Report Pop-up");
        root.SceneObject.SetActive(false);
        var popup = root.SceneObject.AddComponent<UIPopup>();
        popup.popupName = CompleteView.ReportPopupName;
        var report = root.SceneObject.AddComponent<ReportPopUp>();

        var dim = Ui.Stretch(root.Transform, "Dim").SceneObject.AddComponent<Image>();
        dim.color = Palette.Ink.WithAlpha(0.5f);
        var card = Ui.Panel(root.Transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(860f, 700f), Palette.Paper, 64f);
        card.outlineWidth = 8f;
        card.outlineColor = Palette.WallShade;
        var t = card.Transform;
        Ui.Label(t, "Title", "Report", 72f, Palette.Ink, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(760f, 100f), bold: true);
        var body = Ui.Label(t, "Body", "Not a treatment you enjoy? We can leave patients like this one out of the days to come.", 44f, Palette.InkSoft, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(740f, 220f));
        body.wrap = true;
        report.skipLevelBtn = Ui.Button(t, "Skip button", "Skip these", new Vector2(0.5f, 0f), new Vector2(-190f, 130f), new Vector2(340f, 140f), Palette.Accent);
        report.resumeBtn = Ui.Button(t, "Resume button", "Keep them", new Vector2(0.5f, 0f), new Vector2(190f, 130f), new Vector2(340f, 140f), Palette.Positive);
        root.SceneObject.SetActive(true);
        return report;
    }
}
