namespace WardDays.Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next physics step (divided by mass).</summary>
    Force,

    /// <summary>A change of velocity per second, applied over the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A push in newton-seconds, applied at once (divided by mass).</summary>
    Impulse,

    /// <summary>A change of velocity applied at once, whatever the mass.</summary>
    VelocityChange,
}
