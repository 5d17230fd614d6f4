/*
 * Builds the day card and its row of patient slots once, with placeholder text, and returns the
 * DayInfo component that holds the title and the icons for later updates.
 */
using System.Numerics;
using WardDays.Content.UI;
using WardDays.Game.UI;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.MapPanels;

/// <summary>The card under the top bar: "Day N" and a row of the day's patients.</summary>
public static class DayOverviewPanel
{
    /// <summary>Icons the card holds; no day of the catalogues has more patients.</summary>
    public const int MaxPatients = 6;

    public const string Name = "Day Overview";

    public static DayInfo Build(Transform parent, Vector2 position)
    {
        var top = new Vector2(0.5f, 1f);
        var card = Ui.Panel(parent, Name, top, position, new Vector2(860, 150), MapUiStyle.Card, cornerRadius: 48f);
        // With the pivot equal to the anchor, position measures from the parent's top middle to
        // the card's top edge, so a negative y lowers the card.
        card.RectTransform.pivot = top;
        card.raycastTarget = false;
        var title = Ui.Label(card.Transform, "Day", "Day 1", 54f, MapUiStyle.Ink, new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(200, 90), bold: true, alignment: TextAlignment.Left);
        title.RectTransform.pivot = new Vector2(0f, 0.5f);

        var row = Ui.Rect(card.Transform, "Patients", new Vector2(1f, 0.5f), new Vector2(-30, 0), new Vector2(600, PatientIcon.Size), new Vector2(1f, 0.5f));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 8;
        layout.childAlignment = TextAlignment.Right;

        var info = card.SceneObject.AddComponent<DayInfo>();
        info._titleText = title;
        // Numbers start at 1 and icons are added in order, so index 0 holds "Patient 1" and index
        // 5 "Patient 6".
        for (var n = 1; n <= MaxPatients; n++) info._patients.Add(PatientIcon.Build(row.Transform, n));
        return info;
    }
}
