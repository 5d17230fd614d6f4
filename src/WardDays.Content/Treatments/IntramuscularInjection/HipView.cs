using System.Numerics;

namespace WardDays.Content.Treatments.IntramuscularInjection;

/// <summary>Where a hip spot's camera stands and how it is turned, in the patient's own space.</summary>
public readonly record struct HipView(Vector3 Position, Quaternion Rotation);
