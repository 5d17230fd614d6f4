namespace WardDays.Content.Patients;

/// <summary>One cross-section of a <see cref="BodyShapes.Tube"/>: a rounded oval at height <paramref name="Y"/>, centred at (0, y, <paramref name="CentreZ"/>).</summary>
public readonly record struct TubeRing(float Y, float HalfWidth, float HalfDepth, float CentreZ = 0f);
