using System.Numerics;
using WardDays.Platform;

namespace WardDays.Content.Patients;

/// <summary>
/// How a garment slides aside to bare the hip for an injection: one offset per vertex of its mesh at full weight
/// (blend shape 0, weight 100). The seat of the trousers drops at the back over both buttocks and the shirt's hem lifts
/// at the back; the front never moves, so the patient stays dressed from the camera's side.
/// </summary>
public sealed class GarmentSlide : Component
{
    public const string ShapeName = "SlideAside";

    public Vector3[] deltas = [];
}
