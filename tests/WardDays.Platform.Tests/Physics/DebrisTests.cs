using System.Numerics;
using WardDays.Platform.Physics;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Physics;

/// <summary>What is thrown off the work does not fall for ever: a debris mark clears it at its floor or age, the world at its fall limit.</summary>
public sealed class DebrisTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// A flap flung up from the bed at 1 m: (floor, lifetime, seconds it lasts at least, at most). Flung at 3 m/s it
    /// falls below -2 after about 1.2 s and below the world's fall limit of -50 after about 3.5 s.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f, 1.1f, 1.3f)]
    [InlineData(-2f, 0.5f, 0.45f, 0.55f)]
    [InlineData(float.NegativeInfinity, 0f, 3.3f, 3.7f)]
    public void A_flung_body_is_destroyed_below_its_floor_or_at_its_age_or_at_the_worlds_fall_limit(float floor, float lifetime, float atLeast, float atMost)
    {
        var flap = new SceneObject("Flap");
        flap.Transform.Position = new Vector3(0, 1, 0);
        flap.AddComponent<Rigidbody>().Velocity = new Vector3(0, 3, 0);
        if (!float.IsNegativeInfinity(floor)) Debris.Mark(flap, floor, lifetime);

        _test.Advance(atLeast);
        Assert.False(flap.IsDestroyed, $"gone before {atLeast} s, at {flap.Transform.Position.Y:0.0} m");
        _test.Advance(atMost - atLeast);
        Assert.True(flap.IsDestroyed, $"still there after {atMost} s, at {flap.Transform.Position.Y:0.0} m");
    }

    [Fact]
    public void A_body_resting_in_the_tray_stays_and_a_kinematic_one_below_the_fall_limit_is_left_to_the_game()
    {
        var tray = new SceneObject("Kidney tray");
        tray.AddComponent<BoxCollider>().size = new Vector3(1, 0.2f, 1);
        var splinter = new SceneObject("Splinter");
        splinter.Transform.Position = new Vector3(0, 0.5f, 0);
        splinter.AddComponent<BoxCollider>().size = new Vector3(0.1f);
        splinter.AddComponent<Rigidbody>();
        Debris.Mark(splinter);

        var rig = new SceneObject("Camera rig under the map");
        rig.Transform.Position = new Vector3(0, -80, 0);
        rig.AddComponent<Rigidbody>().isKinematic = true;

        _test.Advance(3f);
        Assert.False(splinter.IsDestroyed);
        Assert.False(rig.IsDestroyed);
    }
}
