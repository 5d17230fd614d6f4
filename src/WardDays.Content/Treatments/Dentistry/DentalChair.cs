using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The dentist's chair: a white shell on a round foot and column, reclined almost flat, with soft aqua cushions for the
/// legs, the seat, the back and the head, and an armrest either side; the patient lies on it head to the back wall. The
/// cushions' tops make one gentle slope, higher at the head, on which the patient's placement lies.
/// </summary>
public static class DentalChair
{
    public static readonly Color Cushion = Color.FromHex("#2BB3C0");
    public static readonly Color CushionSeam = Color.FromHex("#1F96A3");
    public static readonly Color Shell = Color.FromHex("#FBFBF8");
    public static readonly Color Steel = Color.FromHex("#A9B6C3");

    /// <summary>Where the patient's placement lies, in the chair's space: the middle of the cushions' top, towards the seat.</summary>
    public static readonly Vector3 PatientPoint = new(0, 0.64f, 0f);

    /// <summary>How much the cushions rise towards the head, in degrees.</summary>
    public const float Recline = 6f;


    /// <summary>Builds the chair under <paramref name="room"/> at <paramref name="position"/>, and returns the placement the patient lies on.</summary>
    public static Transform Build(Transform room, Vector3 position)
    {
        var chair = RoomPropsGroup(room, "Dental chair", position);
        Shapes.Cylinder(chair, "Foot", Shell, new Vector3(0, 0.025f, -0.05f), 0.36f, 0.05f);
        Shapes.Cylinder(chair, "Column", Steel, new Vector3(0, 0.24f, -0.05f), 0.085f, 0.4f);
        Shapes.Rounded(chair, "Column cover", Shell, new Vector3(0, 0.42f, -0.05f), new Vector3(0.34f, 0.1f, 0.4f), 0.04f);

        // The cushions lie on a slope through the patient's point, rising towards the head.
        var slope = new SceneObject("Cushions", chair) { IsStatic = true }.Transform;
        slope.LocalPosition = PatientPoint;
        slope.LocalEulerAngles = new Vector3(-Recline, 0, 0);
        Shapes.Rounded(slope, "Shell", Shell, new Vector3(0, -0.11f, 0.02f), new Vector3(0.64f, 0.1f, 1.5f), 0.045f);
        Shapes.Rounded(slope, "Seat cushion", Cushion, new Vector3(0, -0.045f, -0.05f), new Vector3(0.6f, 0.09f, 0.62f), 0.04f);
        Shapes.Rounded(slope, "Back cushion", Cushion, new Vector3(0, -0.045f, 0.56f), new Vector3(0.58f, 0.09f, 0.6f), 0.04f);
        Shapes.Rounded(slope, "Seam", CushionSeam, new Vector3(0, -0.052f, 0.255f), new Vector3(0.56f, 0.08f, 0.02f), 0.02f);
        Shapes.Rounded(slope, "Head cushion", Cushion, new Vector3(0, -0.035f, 0.98f), new Vector3(0.36f, 0.1f, 0.3f), 0.045f);
        Shapes.Rounded(slope, "Head rest", Shell, new Vector3(0, -0.1f, 0.98f), new Vector3(0.3f, 0.06f, 0.32f), 0.025f);

        // The leg rest bends down from the seat towards the feet.
        var legs = new SceneObject("Leg rest", slope) { IsStatic = true }.Transform;
        legs.LocalPosition = new Vector3(0, 0, -0.36f);
        legs.LocalEulerAngles = new Vector3(8f, 0, 0);
        Shapes.Rounded(legs, "Leg cushion", Cushion, new Vector3(0, -0.05f, -0.23f), new Vector3(0.5f, 0.09f, 0.46f), 0.04f);
        Shapes.Rounded(legs, "Leg shell", Shell, new Vector3(0, -0.11f, -0.23f), new Vector3(0.54f, 0.06f, 0.48f), 0.03f);

        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Rounded(slope, "Armrest", Shell, new Vector3(side * 0.37f, 0.06f, 0.02f), new Vector3(0.09f, 0.06f, 0.46f), 0.028f);
            Shapes.Rounded(slope, "Armrest pad", Cushion, new Vector3(side * 0.37f, 0.095f, 0.02f), new Vector3(0.08f, 0.025f, 0.4f), 0.012f);
            Shapes.Rounded(slope, "Armrest post", Steel, new Vector3(side * 0.37f, -0.04f, 0.02f), new Vector3(0.035f, 0.16f, 0.035f), 0.012f);
        }

        var placement = new SceneObject("CharacterPlacement", chair).Transform;
        placement.LocalPosition = PatientPoint;
        placement.LocalEulerAngles = new Vector3(-Recline, 0, 0);
        return placement;
    }

    private static Transform RoomPropsGroup(Transform room, string name, Vector3 position) => Rooms.RoomProps.Group(room, name, position);
}
