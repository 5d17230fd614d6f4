using System.Numerics;

namespace WardDays.Content.Treatments.BurnWoundTreatment;

/// <summary>Where a burn's camera stands and how it is turned, in the patient's own space.</summary>
public readonly record struct BurnView(Vector3 Position, Quaternion Rotation);
