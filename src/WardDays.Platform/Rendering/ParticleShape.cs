namespace WardDays.Platform.Rendering;

/// <summary>Where a particle system's particles are born, and which way they set off.</summary>
public enum ParticleShape
{
    /// <summary>At the system's origin, heading up (+y) within the cone angle.</summary>
    Point,

    /// <summary>Anywhere in a ball of the shape radius, heading straight out from its centre.</summary>
    Sphere,

    /// <summary>Anywhere in a box of the shape size, heading up within the cone angle.</summary>
    Box,

    /// <summary>On a disc of the shape radius, heading up within the cone angle.</summary>
    Cone,

    /// <summary>On the rim of a circle of the shape radius across x and z, heading straight out from its centre: a ring that spreads.</summary>
    Ring,
}
