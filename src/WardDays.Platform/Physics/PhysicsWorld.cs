using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using WardDays.Platform.Rendering;

namespace WardDays.Platform.Physics;

/// <summary>
/// The host's physics: its colliders and bodies, the step that moves bodies and reports contacts, and the queries
/// (ray casts, sphere overlaps). One step, in order: scheduled kinematic moves and dynamic bodies integrate; the broad
/// phase pairs overlapping boxes; solid contacts involving a dynamic body are resolved; trigger overlaps and contact
/// starts are compared with the last step; then the callbacks run (trigger enter/stay/exit on both sides, collision
/// enter once per contact start). A collider takes part from the step after its object's first frame, so every
/// component on it has started before it hears of a contact. A contact with a collider that was switched off or
/// destroyed ends with an exit for the side that is still there.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>How far apart two solids may be and still count as touching, so a body at rest keeps its contact.</summary>
    private const float ContactSlop = 0.005f;

    private readonly List<Collider> _colliders = new(128);
    private readonly List<Rigidbody> _bodies = new(32);
    private readonly SweepAndPrune _broadPhase = new();
    private readonly List<(Collider, Collider)> _candidates = new(256);
    private readonly Dictionary<ulong, ContactPair> _contacts = new(128);
    private readonly List<PhysicsEvent> _events = new(64);
    private int _nextId = 1;
    private long _step;

    /// <summary>Acceleration of every body that uses gravity, in metres per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>
    /// World height under which a falling body's scene object is destroyed, so nothing the game forgot to clear away
    /// falls for ever (a <see cref="Debris"/> mark clears it sooner).
    /// </summary>
    public float FallLimit { get; set; } = -50f;

    /// <summary>How much sliding a solid contact takes away (0: ice, 1: rubber).</summary>
    public float Friction { get; set; } = 0.4f;

    public int ColliderCount => _colliders.Count;
    public int BodyCount => _bodies.Count;

    /// <summary>Wall-clock milliseconds of the last step, for the benchmark and the curious.</summary>
    public double LastStepMilliseconds { get; private set; }

    /// <summary>Bumped when a body comes or goes, so colliders look for their body again.</summary>
    internal int BodyVersion { get; private set; }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsLayers.DefaultRaycastLayers, bool includeTriggers = true)
    {
        hit = default;
        var direction = GameMath.NormalizeSafe(ray.Direction);
        if (direction == Vector3.Zero) return false;
        var found = false;
        var nearest = maxDistance;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            ref readonly var shape = ref c.Shape;
            if (!RayMeetsBox(ray.Origin, direction, shape.Min, shape.Max, nearest)) continue;
            if (!ShapeMath.Raycast(shape, ray.Origin, direction, nearest, out var distance, out var normal)) continue;
            nearest = distance;
            hit = new RaycastHit(c, ray.Origin + direction * distance, normal, distance);
            found = true;
        }
        return found;
    }

    /// <summary>Fills <paramref name="results"/> with the hits along the ray, nearest first; when there are more hits than
    /// room, the nearest are kept. Returns how many were written.</summary>
    public int RaycastAll(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsLayers.DefaultRaycastLayers, bool includeTriggers = true)
    {
        var direction = GameMath.NormalizeSafe(ray.Direction);
        if (direction == Vector3.Zero || results.Length == 0) return 0;
        var count = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            ref readonly var shape = ref c.Shape;
            var limit = count == results.Length ? results[count - 1].Distance : maxDistance;
            if (!RayMeetsBox(ray.Origin, direction, shape.Min, shape.Max, limit)) continue;
            if (!ShapeMath.Raycast(shape, ray.Origin, direction, limit, out var distance, out var normal)) continue;
            var slot = count < results.Length ? count++ : count - 1;
            while (slot > 0 && results[slot - 1].Distance > distance)
            {
                results[slot] = results[slot - 1];
                slot--;
            }
            results[slot] = new RaycastHit(c, ray.Origin + direction * distance, normal, distance);
        }
        return count;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders that overlap the sphere (as many as fit); returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = PhysicsLayers.AllLayers, bool includeTriggers = true)
    {
        var count = 0;
        for (var i = 0; i < _colliders.Count && count < results.Length; i++)
        {
            var c = _colliders[i];
            if (Accepts(c, layerMask, includeTriggers) && SphereTouches(c, center, radius)) results[count++] = c;
        }
        return count;
    }

    /// <summary>Replaces the contents of <paramref name="results"/> with every collider that overlaps the sphere.</summary>
    public void OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = PhysicsLayers.AllLayers, bool includeTriggers = true)
    {
        results.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (Accepts(c, layerMask, includeTriggers) && SphereTouches(c, center, radius)) results.Add(c);
        }
    }

    internal void Add(Collider collider)
    {
        if (collider._registrySlot >= 0) return;
        if (collider._id == 0) collider._id = _nextId++;
        collider._registrySlot = _colliders.Count;
        _colliders.Add(collider);
        _broadPhase.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        var slot = collider._registrySlot;
        if (slot < 0) return;
        var last = _colliders[^1];
        _colliders[slot] = last;
        last._registrySlot = slot;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider._registrySlot = -1;
        _broadPhase.Remove(collider);
    }

    internal void Add(Rigidbody body)
    {
        if (!_bodies.Contains(body)) _bodies.Add(body);
        BodyVersion++;
    }

    internal void Remove(Rigidbody body)
    {
        _bodies.Remove(body);
        BodyVersion++;
    }

    internal void Step(float dt)
    {
        var started = Stopwatch.GetTimestamp();
        _step++;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.Integrate(dt, Gravity);
            if (!body.isKinematic && body.Transform.Position.Y < FallLimit) body.SceneObject.Destroy();
        }

        _broadPhase.FindPairs(_candidates);
        for (var i = 0; i < _candidates.Count; i++)
        {
            var (a, b) = _candidates[i];
            Narrow(a, b);
        }
        _candidates.Clear();
        EndStaleContacts();
        LastStepMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;

        for (var i = 0; i < _events.Count; i++) Deliver(_events[i]);
        _events.Clear();
    }

    private void Narrow(Collider a, Collider b)
    {
        if (a.SceneObject == b.SceneObject) return;
        var bodyA = a.AttachedRigidbody;
        var bodyB = b.AttachedRigidbody;
        if (bodyA is not null && bodyA == bodyB) return;
        ref readonly var shapeA = ref a.Shape;
        ref readonly var shapeB = ref b.Shape;

        if (a.isTrigger || b.isTrigger)
        {
            if (ShapeMath.Overlap(shapeA, shapeB)) Touch(a, b, trigger: true, default, default, default);
            return;
        }

        var dynamicA = bodyA is { IsDynamic: true };
        var dynamicB = bodyB is { IsDynamic: true };
        if (!dynamicA && !dynamicB) return;
        ShapeMath.Contact(shapeA, shapeB, out var normal, out var depth, out var point);
        if (depth < -ContactSlop) return;
        var velocityA = dynamicA ? bodyA!.Velocity : Vector3.Zero;
        var velocityB = dynamicB ? bodyB!.Velocity : Vector3.Zero;
        Separate(dynamicA ? bodyA : null, dynamicB ? bodyB : null, normal, depth, velocityA - velocityB);
        Touch(a, b, trigger: false, point, normal, velocityA - velocityB);
    }

    /// <summary>Pushes the two bodies apart along the normal (shared by inverse mass) and stops them closing in, with friction.</summary>
    private void Separate(Rigidbody? a, Rigidbody? b, Vector3 normal, float depth, Vector3 relative)
    {
        var inverseA = a?.InverseMass ?? 0f;
        var inverseB = b?.InverseMass ?? 0f;
        var total = inverseA + inverseB;
        if (total <= 0f) return;
        var push = MathF.Max(0f, depth);
        var closing = Vector3.Dot(relative, normal);
        var change = Vector3.Zero;
        if (closing < 0f)
        {
            var impulse = -closing / total;
            change = normal * impulse;
            var sliding = relative - normal * closing;
            var speed = sliding.Length();
            if (speed > GameMath.Epsilon) change -= sliding / speed * (MathF.Min(speed, Friction * -closing) / total);
        }
        a?.Resolve(normal, push * inverseA / total, change * inverseA);
        b?.Resolve(-normal, push * inverseB / total, -change * inverseB);
    }

    private void Touch(Collider a, Collider b, bool trigger, Vector3 point, Vector3 normal, Vector3 relative)
    {
        // A fixed order for the two sides: the trigger volume first, then the collider that was made first.
        if (HearsFirst(b, a))
        {
            (a, b) = (b, a);
            normal = -normal;
            relative = -relative;
        }
        var key = a._id < b._id ? (ulong)(uint)a._id << 32 | (uint)b._id : (ulong)(uint)b._id << 32 | (uint)a._id;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, key, out var existed);
        if (existed && pair.Trigger == trigger)
        {
            pair.Step = _step;
            if (trigger) _events.Add(new PhysicsEvent(true, ContactPhase.Stay, a, b, point, normal, relative));
            return;
        }
        if (existed && pair.Trigger) _events.Add(new PhysicsEvent(true, ContactPhase.Exit, pair.A, pair.B, default, default, default));
        pair = new ContactPair { A = a, B = b, Trigger = trigger, Step = _step };
        _events.Add(new PhysicsEvent(trigger, ContactPhase.Enter, a, b, point, normal, relative));
    }

    private static bool HearsFirst(Collider x, Collider y) => x.isTrigger != y.isTrigger ? x.isTrigger : x._id < y._id;

    private void EndStaleContacts()
    {
        foreach (var (key, pair) in _contacts)
        {
            if (pair.Step == _step) continue;
            if (pair.Trigger) _events.Add(new PhysicsEvent(true, ContactPhase.Exit, pair.A, pair.B, default, default, default));
            _contacts.Remove(key);
        }
    }

    private static void Deliver(in PhysicsEvent e)
    {
        if (e.Trigger)
        {
            DeliverTrigger(e.A, e.Phase, e.B);
            DeliverTrigger(e.B, e.Phase, e.A);
            return;
        }
        DeliverCollision(e.A, new Collision(e.B, e.Point, e.Normal, e.RelativeVelocity));
        DeliverCollision(e.B, new Collision(e.A, e.Point, -e.Normal, -e.RelativeVelocity));
    }

    /// <summary>Tells the components of the collider's object, and of its body's object when that is another one.</summary>
    private static void DeliverTrigger(Collider receiver, ContactPhase phase, Collider other)
    {
        var target = receiver.SceneObject;
        GameHost.InvokeTrigger(target, phase, other);
        var body = receiver.AttachedRigidbody;
        if (body is not null && body.SceneObject != target) GameHost.InvokeTrigger(body.SceneObject, phase, other);
    }

    private static void DeliverCollision(Collider receiver, in Collision collision)
    {
        var target = receiver.SceneObject;
        GameHost.InvokeCollision(target, collision);
        var body = receiver.AttachedRigidbody;
        if (body is not null && body.SceneObject != target) GameHost.InvokeCollision(body.SceneObject, collision);
    }

    private static bool Accepts(Collider c, int layerMask, bool includeTriggers) =>
        (includeTriggers || !c.isTrigger) && PhysicsLayers.Contains(layerMask, c.SceneObject.Layer);

    private static bool SphereTouches(Collider c, Vector3 center, float radius)
    {
        ref readonly var shape = ref c.Shape;
        var nearest = Vector3.Clamp(center, shape.Min, shape.Max);
        return Vector3.DistanceSquared(nearest, center) <= radius * radius && ShapeMath.OverlapSphere(shape, center, radius);
    }

    /// <summary>The cheap test first: does the ray reach the collider's world box within <paramref name="limit"/>?</summary>
    private static bool RayMeetsBox(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, float limit)
    {
        var enter = 0f;
        var exit = limit;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = axis == 0 ? origin.X : axis == 1 ? origin.Y : origin.Z;
            var d = axis == 0 ? direction.X : axis == 1 ? direction.Y : direction.Z;
            var lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            var hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        return true;
    }
}
