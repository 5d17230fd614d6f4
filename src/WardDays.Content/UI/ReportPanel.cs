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
    private const float ChoiceHeight = 140f;

    /// <summary>The choices' captions stay on one line inside their pills.</summary>
    private const float ChoiceCaption = 48f;

    public static ReportPopUp Build(Transform canvas)
    {
        var root = Ui.Stretch(canvas, "Report Pop-up");
        root.SceneObject.SetActive(false);
        var popup = root.SceneObject.AddComponent<UIPopup>();
        popup.popupName = CompleteView.ReportPopupName;
        var report = root.SceneObject.AddComponent<ReportPopUp>();

        Ui.Element(root.Transform, "Dim").Fill().Colour(Palette.Ink.WithAlpha(0.5f)).Round(0f).Image();
        var card = Ui.Element(root.Transform, "Card").At(0f, -20f).Size(860f, 700f).Colour(Palette.Paper).Round(64f).Image();
        card.outlineWidth = 8f;
        card.outlineColor = Palette.WallShade;
        var t = card.Transform;
        Ui.Element(t, "Title").Anchor(Anchors.Top).At(0f, -100f).Size(760f, 100f).Font(72f, bold: true).Colour(Palette.Ink).Text("Report");
        Ui.Element(t, "Body").At(0f, 60f).Size(740f, 220f).Font(44f).Colour(Palette.InkSoft)
            .Text("Not a treatment you enjoy? We can leave patients like this one out of the days to come.");
        report.skipLevelBtn = Ui.Element(t, "Skip button").Anchor(Anchors.Bottom).At(-195f, 130f).Size(360f, ChoiceHeight)
            .Colour(Palette.Accent).Font(ChoiceCaption).Button("Skip these");
        report.resumeBtn = Ui.Element(t, "Resume button").Anchor(Anchors.Bottom).At(195f, 130f).Size(360f, ChoiceHeight)
            .Colour(Palette.Positive).Font(ChoiceCaption).Button("Keep them");
        root.SceneObject.SetActive(true);
        return report;
    }
}
