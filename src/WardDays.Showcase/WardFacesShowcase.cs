/*
 * Lays the patients' heads out on a grid by the number of the face tile and writes the tile's enum
 * name under each. Build places the camera first, because the labels are found by projecting world
 * points through it. Each patient is posed, stripped to its head, turned and only then moved,
 * since the move is worked out from where the head has ended up.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Patients;
using WardDays.Content.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>The eight expressions of the face flipbook on the patients' heads, two columns by four rows, each named.</summary>
public static class WardFacesShowcase
{
    public const string Name = "Showcase/WardFaces";

    private const float ColumnSpacing = 0.5f, RowSpacing = 0.52f;

    public static void Build(Scene scene)
    {
        WardStage.Light(scene, 0.8f);
        var camera = WardStage.Camera(new Vector3(0, 0, -4.6f), Vector3.Zero, 30f, Palette.Sky);
        var canvas = Ui.Canvas("Faces UI");
        var host = GameHost.Current;
        // Turns screen pixels into units of a canvas 1080 wide: a screen 540 pixels wide gives 2,
        // so pixel 135 lands at 270.
        var toCanvas = 1080f / host.ScreenWidth;

        for (var tile = 0; tile < FaceFlipbook.TileCount; tile++)
        {
            var column = tile % 2;
            var row = tile / 2;
            // Columns fall at x = -0.25 and 0.25. Rows run downwards from y = 0.84 for row 0 to
            // -0.72 for row 3; the 1.5 centres four rows, so another row count needs another
            // number.
            var centre = new Vector3((column - 0.5f) * ColumnSpacing, (1.5f - row) * RowSpacing + 0.06f, 0);
            var gender = column == 0 ? Gender.Boy : Gender.Girl;
            // Passing a pose instead of a state name turns the animator off, so the head stays
            // where it is measured below.
            var patient = WardStage.Patient(gender, tile * 7 + 1, PatientPoses.Stand, (FaceTile)tile);
            ShowHeadOnly(patient);
            var head = PatientRig.Of(patient).Head;
            patient.Transform.EulerAngles = new Vector3(0, 180f + (column == 0 ? 12f : -12f), 0);
            // The bracket is the offset from the patient's origin to its head centre, which
            // depends on the turn above; taking it from the cell's centre puts the head there,
            // whatever the patient's height.
            patient.Transform.Position = centre - (head.TransformPoint(PatientBuilder.HeadCentre) - patient.Transform.Position);

            var screen = camera.WorldToScreenPoint(centre - new Vector3(0, 0.24f, 0));
            // Taking off (210, 30), half the label's size, centres the box on the projected point.
            Ui.Label(canvas.Transform, $"{(FaceTile)tile} label", ((FaceTile)tile).ToString(), 44f, Palette.Ink, Vector2.Zero, new Vector2(screen.X, screen.Y) * toCanvas - new Vector2(210, 30), new Vector2(420, 60), bold: true);
        }
    }

    private static void ShowHeadOnly(SceneObject patient)
    {
        var head = PatientRig.Of(patient).Head;
        // Only the renderers are switched off, so the objects and the transforms that place the
        // head stay as they are.
        foreach (var renderer in patient.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (!renderer.Transform.IsChildOf(head)) renderer.Enabled = false;
    }
}
