using System.Numerics;

namespace WardDays.Platform.Rendering;

/// <summary>
/// Particles simulated on the CPU in a fixed pool of <see cref="maxParticles"/> (the capacity: emission beyond it is
/// dropped), drawn by the frontend as soft round sprites facing the camera. While playing, the system emits
/// <see cref="emissionRate"/> particles per second and its bursts, over cycles of <see cref="duration"/> seconds
/// (one cycle unless it loops). Each particle gets a lifetime, speed, size and colour from its ranges, leaves the
/// shape in its direction, falls by <see cref="gravityModifier"/> times the world's gravity, slows by
/// <see cref="drag"/>, and scales and tints over its life. Stopping ends emission and lets the live particles finish;
/// clearing removes them. It updates after the late updates' turn, with the frame's game time.
/// </summary>
public sealed class ParticleSystem : Component
{
    public float duration = 5f;
    public bool loop = true;
    public float startDelay;
    public bool playOnAwake = true;
    public int maxParticles = 1000;
    public float emissionRate = 10f;
    public List<ParticleBurst> bursts = [];
    public ValueRange startLifetime = 5f;
    public ValueRange startSpeed = 5f;
    public ValueRange startSize = 1f;
    public Color startColor = Color.White;

    /// <summary>Each particle's colour is picked between <see cref="startColor"/> and this one.</summary>
    public Color startColor2 = Color.White;
    public float sizeAtStart = 1f;
    public float sizeAtEnd = 1f;
    public Color colorAtStart = Color.White;
    public Color colorAtEnd = Color.White;
    public float gravityModifier;
    public float drag;
    public ParticleShape shape = ParticleShape.Cone;
    public float shapeRadius = 0.25f;
    public Vector3 shapeSize = Vector3.One;
    public float coneAngle = 25f;
    public ParticleSpace simulationSpace = ParticleSpace.Local;

    /// <summary>Adds light instead of covering (sparkles, glows).</summary>
    public bool additive;
    public int randomSeed = 1;

    private Particle[] _particles = [];
    private int _count;
    private int _emitted;
    private bool _playing;
    private bool _playedOnAwake;
    private double _time;
    private double _emittedUntil;
    private float _emitDebt;
    private RandomSource? _random;

    public bool IsPlaying => _playing;

    /// <summary>Playing, or still showing particles after it stopped.</summary>
    public bool IsAlive => _playing || _count > 0;

    public int ParticleCount => _count;

    /// <summary>
    /// Particles emitted since the system was last cleared, those that have lived out their time included: how much a
    /// system has given, where its live count says only how much is still to be seen.
    /// </summary>
    public int EmittedCount => _emitted;

    public int MaxParticles => maxParticles;

    public float Duration => duration;

    /// <summary>The live particles, in this system's simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts emitting from the beginning of a cycle; a system that is already playing carries on.</summary>
    public void Play()
    {
        if (_playing) return;
        EnsurePool();
        _playing = true;
        _time = 0;
        _emittedUntil = -1e-9;
        _emitDebt = 0f;
    }

    /// <summary>Stops emitting; the live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) Clear();
    }

    public void Clear()
    {
        _count = 0;
        _emitted = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now, as far as the capacity allows.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        for (var i = 0; i < count && _count < _particles.Length; i++) Spawn();
    }

    public Vector3 WorldPositionOf(in Particle particle) =>
        simulationSpace == ParticleSpace.World ? particle.Position : Transform.TransformPoint(particle.Position);

    public float SizeOf(in Particle particle) => particle.StartSize * (sizeAtStart + (sizeAtEnd - sizeAtStart) * particle.Progress);

    public Color ColorOf(in Particle particle) => particle.StartColor * Color.LerpUnclamped(colorAtStart, colorAtEnd, particle.Progress);

    protected override void OnEnable()
    {
        SceneObject.Host!.Render.ParticleSystems.Add(this);
        if (_playedOnAwake || !playOnAwake) return;
        _playedOnAwake = true;
        Play();
    }

    protected override void OnDisable() => SceneObject.Host!.Render.ParticleSystems.Remove(this);

    protected override void OnLateUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (_playing) Emit(dt);
    }

    private void Simulate(float dt)
    {
        var gravity = SceneObject.Host!.Physics.Gravity * gravityModifier;
        var keep = MathF.Max(0f, 1f - drag * dt);
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
        }
    }

    private void Emit(float dt)
    {
        _time += dt;
        var now = _time - startDelay;
        if (now < 0) return;
        var cycle = Math.Max(duration, 1e-3f);
        var before = _emittedUntil;
        var end = loop ? now : Math.Min(now, cycle);
        _emittedUntil = end;
        _emitDebt += (float)((end - Math.Max(before, 0)) * emissionRate);
        var due = (int)_emitDebt;
        _emitDebt -= due;
        Emit(due);
        foreach (var burst in bursts)
        for (var k = 0; k < Math.Max(1, burst.cycles); k++)
            if (Passed(burst.time + k * burst.interval, before, end, cycle)) Emit(burst.count);
        if (!loop && now >= cycle) _playing = false;
    }

    /// <summary>Did the cycle time <paramref name="at"/> come round after <paramref name="before"/> and by <paramref name="now"/> (every cycle when looping)?</summary>
    private bool Passed(double at, double before, double now, double cycle)
    {
        if (at >= cycle) return false;
        if (!loop) return before < at && at <= now;
        return now >= at && Math.Floor((now - at) / cycle) > Math.Floor((before - at) / cycle);
    }

    private void Spawn()
    {
        var random = _random ??= new RandomSource(randomSeed);
        var direction = Vector3.UnitY;
        var position = Vector3.Zero;
        switch (shape)
        {
            case ParticleShape.Sphere:
                direction = RandomDirection(random);
                position = direction * shapeRadius * MathF.Cbrt(random.Value);
                break;
            case ParticleShape.Box:
                position = (new Vector3(random.Value, random.Value, random.Value) - new Vector3(0.5f)) * shapeSize;
                direction = InCone(random);
                break;
            case ParticleShape.Cone:
                var angle = random.Value * MathF.Tau;
                var reach = shapeRadius * MathF.Sqrt(random.Value);
                position = new Vector3(MathF.Cos(angle) * reach, 0f, MathF.Sin(angle) * reach);
                direction = InCone(random);
                break;
            case ParticleShape.Ring:
                var round = random.Value * MathF.Tau;
                direction = new Vector3(MathF.Cos(round), 0f, MathF.Sin(round));
                position = direction * shapeRadius;
                break;
            default:
                direction = InCone(random);
                break;
        }
        var velocity = direction * startSpeed.Pick(random);
        if (simulationSpace == ParticleSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        _emitted++;
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(1e-3f, startLifetime.Pick(random)),
            StartSize = startSize.Pick(random),
            StartColor = startColor == startColor2 ? startColor : Color.LerpUnclamped(startColor, startColor2, random.Value),
        };
    }

    private Vector3 InCone(RandomSource random)
    {
        var spread = coneAngle * GameMath.Deg2Rad;
        var cosine = 1f - random.Value * (1f - MathF.Cos(spread));
        var sine = MathF.Sqrt(MathF.Max(0f, 1f - cosine * cosine));
        var around = random.Value * MathF.Tau;
        return new Vector3(MathF.Cos(around) * sine, cosine, MathF.Sin(around) * sine);
    }

    private static Vector3 RandomDirection(RandomSource random)
    {
        var y = random.Value * 2f - 1f;
        var around = random.Value * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        return new Vector3(MathF.Cos(around) * r, y, MathF.Sin(around) * r);
    }

    private void EnsurePool()
    {
        var capacity = Math.Max(0, maxParticles);
        if (_particles.Length == capacity) return;
        var resized = new Particle[capacity];
        _count = Math.Min(_count, capacity);
        Array.Copy(_particles, resized, _count);
        _particles = resized;
    }
}
