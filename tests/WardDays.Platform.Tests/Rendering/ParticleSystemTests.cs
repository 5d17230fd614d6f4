/*
 * Checks a particle system's emission, lifetimes, motion and play state by stepping the test host
 * in fixed frames. Most tests configure a system through a helper that holds its object inactive
 * until the settings are in place, then play it and count what is alive. Expected counts follow
 * from steps times frame length times rate, less the particles whose lifetime has run out. The
 * last test also measures memory allocated on the current thread.
 */
using System.Numerics;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Rendering;

/// <summary>
/// xUnit runs tests of the same collection one after another, so these do not overlap with others
/// that share the name.
/// </summary>
[Collection(MeasuredTests.Name)]
public sealed class ParticleSystemTests : IDisposable
{
    /// <summary>
    /// Seconds per step; 20 steps make one second, and the expected counts below depend on it.
    /// </summary>
    private const float Frame = 0.05f;
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    private static ParticleSystem Make(Action<ParticleSystem> setUp)
    {
        var o = new SceneObject("filling");
        // The object is inactive while it is set up, so playOnAwake is already false when the
        // system is first enabled and nothing is emitted before Play.
        o.SetActive(false);
        var system = o.AddComponent<ParticleSystem>();
        system.playOnAwake = false;
        setUp(system);
        o.SetActive(true);
        return system;
    }

    [Fact]
    public void The_live_count_rises_with_the_emission_rate_until_it_reaches_the_capacity_and_stays_there()
    {
        var system = Make(s =>
        {
            s.maxParticles = 40;
            s.emissionRate = 100f;
            s.startLifetime = 10f;
        });
        system.Play();
        _test.Step(4, Frame);
        // 4 steps of 0.05 s at 100 per second give 20 particles.
        Assert.Equal(20, system.ParticleCount);
        _test.Step(10, Frame);
        // 14 steps would give 70, but the capacity holds the count at 40; the 10 second lifetime
        // means none has died.
        Assert.Equal(40, system.ParticleCount);
        Assert.Equal(system.MaxParticles, system.ParticleCount);
    }

    [Fact]
    public void A_start_delay_holds_the_first_particles_back()
    {
        var system = Make(s =>
        {
            s.startDelay = 0.5f;
            s.emissionRate = 0f;
            s.bursts.Add(new ParticleBurst { time = 0f, count = 5 });
        });
        system.Play();
        // 9 steps reach 0.45 s, just short of the delay; two more reach 0.55 s and let the burst
        // at time 0 through.
        _test.Step(9, Frame);
        Assert.Equal(0, system.ParticleCount);
        _test.Step(2, Frame);
        Assert.Equal(5, system.ParticleCount);
    }

    [Fact]
    public void Bursts_come_at_their_time_in_every_cycle_and_a_one_shot_system_stops_after_its_duration()
    {
        var system = Make(s =>
        {
            s.duration = 1f;
            s.loop = false;
            s.emissionRate = 0f;
            s.startLifetime = 0.5f;
            s.bursts.Add(new ParticleBurst { time = 0f, count = 12 });
            s.bursts.Add(new ParticleBurst { time = 0.2f, count = 3, cycles = 2, interval = 0.1f });
        });
        system.Play();
        _test.Step(1, Frame);
        Assert.Equal(12, system.ParticleCount);
        _test.Step(6, Frame);
        // At 0.35 s the second burst has fired at 0.2 and 0.3 s: 12 + 3 + 3 = 18, with the first
        // 12 still inside their 0.5 s.
        Assert.Equal(18, system.ParticleCount);
        // This reaches 1.35 s, past the 1 s duration, and the last particles, born at about 0.3 s,
        // are gone by then.
        _test.Step(20, Frame);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void The_emitted_count_keeps_every_particle_given_those_that_lived_out_their_time_too_until_cleared()
    {
        var system = Make(s =>
        {
            s.maxParticles = 10;
            s.emissionRate = 40f;
            s.startLifetime = 0.1f;
        });
        system.Play();
        _test.Step(10, Frame);
        // Only about 0.1 s of emission is alive at once, 40 × 0.1 = 4 at the most.
        Assert.InRange(system.ParticleCount, 1, 4);
        // 40 per second for 0.5 s is 20, twice the capacity, so the total counts births and not
        // occupied slots.
        Assert.Equal(20, system.EmittedCount);
        system.Stop();
        _test.Step(10, Frame);
        Assert.Equal(0, system.ParticleCount);
        Assert.Equal(20, system.EmittedCount);
        system.Clear();
        Assert.Equal(0, system.EmittedCount);
    }

    [Fact]
    public void Stopping_keeps_the_live_particles_playing_again_carries_on_and_clearing_removes_them()
    {
        var system = Make(s =>
        {
            s.emissionRate = 40f;
            s.startLifetime = 10f;
        });
        system.Play();
        _test.Step(10, Frame);
        system.Stop();
        _test.Step(10, Frame);
        // The 20 particles from the first half second outlive the stop, which ends emission only.
        Assert.Equal(20, system.ParticleCount);
        Assert.False(system.IsPlaying);
        Assert.True(system.IsAlive);

        system.Play();
        // A second Play while playing must neither restart the system nor add particles: 5 more
        // steps add just 10.
        system.Play();
        _test.Step(5, Frame);
        Assert.Equal(30, system.ParticleCount);
        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Particles_leave_in_their_direction_fall_with_gravity_and_change_size_and_colour_over_their_life()
    {
        var system = Make(s =>
        {
            s.shape = ParticleShape.Point;
            s.coneAngle = 0f;
            s.emissionRate = 0f;
            s.startSpeed = 2f;
            s.startLifetime = 1f;
            s.startSize = 0.2f;
            s.sizeAtEnd = 0f;
            s.colorAtEnd = Color.Clear;
            s.gravityModifier = 1f;
            s.simulationSpace = ParticleSpace.World;
        });
        system.Transform.Position = new Vector3(0, 1, 0);
        system.Play();
        // With no emission rate, this one particle is the only one, so index 0 below is certain to
        // be it.
        system.Emit(1);
        _test.Step(10, Frame);

        var p = system.Particles[0];
        // Half a second of semi-implicit Euler steps: up at 2 m/s against 9.81 m/s².
        var rise = 0f;
        var v = 2f;
        for (var i = 0; i < 10; i++)
        {
            v -= 9.81f * Frame;
            rise += v * Frame;
        }
        Assert.Equal(1f + rise, system.WorldPositionOf(p).Y, 3);
        // Half of the 1 s life has passed, so the size is halfway from 0.2 to 0 and the alpha
        // halfway from 1 to 0.
        Assert.Equal(0.1f, system.SizeOf(p), 3);
        Assert.Equal(0.5f, system.ColorOf(p).A, 3);
    }

    [Fact]
    public void A_ring_is_born_on_the_rim_of_its_circle_and_spreads_straight_out_across_it()
    {
        var system = Make(s =>
        {
            s.shape = ParticleShape.Ring;
            s.shapeRadius = 0.5f;
            s.emissionRate = 0f;
            s.startSpeed = 1f;
            s.startLifetime = 5f;
            s.simulationSpace = ParticleSpace.World;
        });
        system.Transform.Position = new Vector3(2, 1, 0);
        system.Play();
        system.Emit(24);
        _test.Step(10, Frame);

        Assert.Equal(24, system.ParticleCount);
        foreach (var p in system.Particles)
        {
            var offset = system.WorldPositionOf(p) - system.Transform.Position;
            Assert.Equal(0f, offset.Y, 4);
            // The rim radius of 0.5 plus 0.5 s of travel at 1 m/s gives 1.
            Assert.Equal(0.5f + 0.5f, new Vector2(offset.X, offset.Z).Length(), 3);
        }
    }

    [Fact]
    public void A_system_that_plays_on_awake_starts_when_it_is_first_enabled_and_a_steady_system_allocates_nothing()
    {
        var o = new SceneObject("sparkles");
        var system = o.AddComponent<ParticleSystem>();
        system.emissionRate = 200f;
        system.startLifetime = 0.3f;
        Assert.True(system.IsPlaying);
        // Three seconds is ten lifetimes, so the system is in its steady state before allocation
        // is measured.
        _test.Step(60, Frame);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _test.Step(60, Frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 200 per second living 0.3 s settles at about 60.
        Assert.InRange(system.ParticleCount, 55, 61);
    }
}
