/*
 * Checks that ParticleModel gathers the particle systems below its object, starts and stops them
 * together, and reports their length, counts and capacity. The System helper builds child systems
 * that do not start by themselves, and each test adds the model to their parent afterwards.
 * Capacity is worked out only when counts are asked for, so the order of the calls matters here.
 */
using WardDays.Game.Treatment;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatment;

public sealed class ParticleModelTests : IDisposable
{
    private readonly TestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_empty_bundle_lasts_nothing_and_counts_no_capacity_until_asked()
    {
        var model = new SceneObject("Empty").AddComponent<ParticleModel>();

        Assert.Equal(0f, model.GetLength());
        Assert.Equal(0, model.GetMaxParticlesCount());
        Assert.Empty(model.GetParticlesCount());
    }

    [Fact]
    public void A_bundle_takes_its_childrens_systems_and_reports_their_length_counts_and_capacity()
    {
        var root = new SceneObject("Sparkle");
        var a = System(root, "A", duration: 1.5f, capacity: 30);
        var b = System(root, "B", duration: 0.5f, capacity: 80);
        var model = root.AddComponent<ParticleModel>();
        // Still zero although the systems exist, because GetParticlesCount has not yet been
        // called.
        Assert.Equal(0, model.GetMaxParticlesCount());

        model.PlayParticlesAtPosition(new System.Numerics.Vector3(1f, 2f, 3f));
        _game.Advance(0.3f);
        var counts = model.GetParticlesCount();

        Assert.Equal([a, b], model.allParticles);
        Assert.Equal(new System.Numerics.Vector3(1f, 2f, 3f), root.Transform.Position);
        // The length is that of the longest system, 1.5 s, and not the sum of 2 s.
        Assert.Equal(1.5f, model.GetLength());
        Assert.Equal([a.ParticleCount, b.ParticleCount], counts);
        Assert.True(a.ParticleCount > 0 && b.ParticleCount > 0);
        // Capacity is likewise the largest single one, 80, and not 30 + 80 = 110.
        Assert.Equal(80, model.GetMaxParticlesCount());

        // With this system cut to 10 the largest would now be 30, but another count does not lower
        // the 80 already found.
        b.maxParticles = 10;
        model.GetParticlesCount();
        Assert.Equal(80, model.GetMaxParticlesCount());
    }

    [Fact]
    public void Stop_stops_every_system()
    {
        var root = new SceneObject("Sparkle");
        var a = System(root, "A", duration: 1f, capacity: 10);
        var model = root.AddComponent<ParticleModel>();
        model.Play();

        model.Stop();

        Assert.False(a.IsPlaying);
    }

    private static ParticleSystem System(SceneObject parent, string name, float duration, int capacity)
    {
        var system = new SceneObject(name, parent.Transform).AddComponent<ParticleSystem>();
        system.duration = duration;
        system.maxParticles = capacity;
        // With this off, only the model can start the system, so the particles counted come from
        // its call.
        system.playOnAwake = false;
        system.emissionRate = 50f;
        return system;
    }
}
