using System.Numerics;

namespace WardDays.Content.Treatments.CutWoundTreatment;

/// <summary>Where a wound's camera stands and how it is turned, in the patient's own space.</summary>
public readonly record struct WoundView(Vector3 Position, Quaternion Rotation);
