/*
 * Builds one patient's slot with a picture for each of three states, all made up front and stacked
 * on the slot's centre. Build pairs each picture with its PatientType in the Patient component,
 * which is how a state finds its image. Passed and Figure both start from Disc and add their own
 * sign on top.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.MapPanels;

/// <summary>
/// One patient of the day's overview: a green tick once seen, a bigger orange figure for the patient up next, and a
/// grey figure for those still waiting.
/// </summary>
public static class PatientIcon
{
    public const float Size = 104f;

    public static Patient Build(Transform parent, int number)
    {
        var slot = Ui.Rect(parent, $"Patient {number}", Vector2.Zero, Vector2.Zero, new Vector2(Size, Size));
        var patient = slot.SceneObject.AddComponent<Patient>();
        // The current patient's disc fills the slot at 104 units; the other two take 0.82 of it,
        // about 85, so the current one stands out while the slots stay equally wide.
        patient._statusImage =
        [
            new PatientStatusImage { type = PatientType.Passed, image = Passed(slot.Transform) },
            new PatientStatusImage { type = PatientType.Current, image = Figure(slot.Transform, "Current", MapUiStyle.Highlight, Palette.Paper, Size, outline: true) },
            new PatientStatusImage { type = PatientType.InQueue, image = Figure(slot.Transform, "In Queue", MapUiStyle.Waiting, Palette.Paper, Size * 0.82f, outline: false) },
        ];
        return patient;
    }

    private static Image Passed(Transform slot)
    {
        var disc = Disc(slot, "Passed", MapUiStyle.Play, Size * 0.82f);
        Ui.Fill(disc.Transform, "Tick", "\u2714", Size * 0.46f, Palette.Paper, bold: true);
        return disc;
    }

    /// <summary>A round badge with a little person in it: a head over rounded shoulders.</summary>
    private static Image Figure(Transform slot, string name, Color colour, Color figure, float size, bool outline)
    {
        var disc = Disc(slot, name, colour, size);
        if (outline)
        {
            disc.outlineWidth = 7f;
            disc.outlineColor = Palette.Paper;
        }
        // Every measure is a share of size, so the person scales with its disc: at 104 the head is
        // 31.2 wide with a 15.6 radius, a full circle, raised 13.5 above the middle.
        var head = Ui.Panel(disc.Transform, "Head", new Vector2(0.5f), new Vector2(0, size * 0.13f), new Vector2(size * 0.3f), figure, cornerRadius: size * 0.15f);
        head.raycastTarget = false;
        var body = Ui.Panel(disc.Transform, "Body", new Vector2(0.5f), new Vector2(0, -size * 0.2f), new Vector2(size * 0.5f, size * 0.26f), figure, cornerRadius: size * 0.13f);
        body.raycastTarget = false;
        return disc;
    }

    private static Image Disc(Transform slot, string name, Color colour, float size)
    {
        // A corner radius of half the side turns the square panel into a circle; the centred pivot
        // keeps discs of different sizes concentric in the slot.
        var disc = Ui.Panel(slot, name, new Vector2(0.5f), Vector2.Zero, new Vector2(size), colour, cornerRadius: size / 2);
        disc.RectTransform.pivot = new Vector2(0.5f);
        disc.raycastTarget = false;
        return disc;
    }
}
