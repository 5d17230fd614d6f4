using System.Numerics;

namespace WardDays.Content.Treatments.IntravenousInjection;

/// <summary>Where a vein spot's camera stands and how it is turned, in the patient's own space.</summary>
public readonly record struct VeinView(Vector3 Position, Quaternion Rotation);
