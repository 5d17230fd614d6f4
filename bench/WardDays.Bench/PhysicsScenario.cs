/*
 * Builds a walled arena and keeps its physics busy. Populate creates the colliders and stores the
 * sweepers' transforms and the rigidbodies in static arrays; Drive, called before each host step,
 * moves the former and pushes the latter. BodiesOnTheFloorOrAbove reads the same bodies after a
 * run as a check on the result.
 */
using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Physics;

namespace WardDays.Bench;

/// <summary>
/// 500 colliders: a walled arena with 440 static boxes and spheres in all (some turned, some triggers), 10 kinematic trigger
/// sweepers moved by code, and 50 dynamic bodies that fall, collide and rest, kicked up again every second.
/// </summary>
internal static class PhysicsScenario
{
    public const int StaticCount = 440;
    public const int SweeperCount = 10;
    public const int BodyCount = 50;
    /// <summary>
    /// The floor and four walls are part of StaticCount, so the total is 440 + 10 + 50 = 500.
    /// </summary>
    public const int ColliderCount = StaticCount + SweeperCount + BodyCount;

    private static Rigidbody[] _bodies = [];
    private static Transform[] _sweepers = [];

    public static void Populate()
    {
        var arena = new SceneObject("Arena");
        var floor = new SceneObject("Floor", arena.Transform);
        // Half the height of 1 below zero, which puts the floor's top at y = 0, the level
        // BodiesOnTheFloorOrAbove compares with.
        floor.Transform.LocalPosition = new Vector3(10, -0.5f, 10);
        floor.AddComponent<BoxCollider>().size = new Vector3(24, 1, 24);
        for (var side = 0; side < 4; side++)
        {
            var wall = new SceneObject($"Wall {side}", arena.Transform);
            // The floor reaches from -2 to 22 on x and z. A wall centre at 10 + 12.5 = 22.5 with a
            // thickness of 1 has its inner face at 22, flush with the floor's edge.
            wall.Transform.LocalPosition = new Vector3(10, 2, 10) + (side switch { 0 => Vector3.UnitX, 1 => -Vector3.UnitX, 2 => Vector3.UnitZ, _ => -Vector3.UnitZ }) * 12.5f;
            // The walls on the x sides are turned a quarter so that their 26-unit length runs
            // along z.
            wall.Transform.LocalEulerAngles = new Vector3(0, side < 2 ? 90 : 0, 0);
            wall.AddComponent<BoxCollider>().size = new Vector3(26, 5, 1);
        }
        // Starts at 5 because the floor and the four walls are already the first five statics.
        for (var i = 5; i < StaticCount; i++)
        {
            var o = new SceneObject($"Static {i}", arena.Transform);
            // Fills a 21 by 21 grid. A third of the obstacles lie low at 0.3; the others hang
            // between 1.5 and 5.5, in the way of falling bodies.
            o.Transform.LocalPosition = new Vector3(i % 21, i % 3 == 0 ? 0.3f : 1.5f + i % 5, i / 21);
            o.Transform.LocalEulerAngles = new Vector3(0, i * 17 % 90, 0);
            Collider c = i % 4 == 0 ? o.AddComponent<SphereCollider>() : o.AddComponent<BoxCollider>();
            if (c is BoxCollider box) box.size = new Vector3(0.6f, 0.3f, 0.6f);
            else ((SphereCollider)c).radius = 0.3f;
            c.isTrigger = i % 7 == 0;
        }
        _sweepers = new Transform[SweeperCount];
        for (var i = 0; i < SweeperCount; i++)
        {
            var o = new SceneObject($"Sweeper {i}", arena.Transform);
            o.AddComponent<BoxCollider>().isTrigger = true;
            o.AddComponent<Rigidbody>().isKinematic = true;
            _sweepers[i] = o.Transform;
        }
        _bodies = new Rigidbody[BodyCount];
        for (var i = 0; i < BodyCount; i++)
        {
            var o = new SceneObject($"Body {i}", arena.Transform);
            // Five layers of ten, each a unit higher and three further along z: body 37 starts at
            // x = 15, y = 7, z = 11.
            o.Transform.LocalPosition = new Vector3(1 + i % 10 * 2, 4 + i / 10, 2 + i / 10 * 3);
            if (i % 2 == 0) o.AddComponent<SphereCollider>().radius = 0.25f;
            else o.AddComponent<BoxCollider>().size = new Vector3(0.4f);
            var body = o.AddComponent<Rigidbody>();
            body.drag = 0.1f;
            _bodies[i] = body;
        }
    }

    /// <summary>How many bodies are above the floor, so a run shows that nothing fell through.</summary>
    public static int BodiesOnTheFloorOrAbove()
    {
        var count = 0;
        // Position is the body's centre, and one resting on the floor has it at 0.2 or more, so
        // zero separates resting from fallen through.
        foreach (var body in _bodies)
            if (body.Position.Y > 0f) count++;
        return count;
    }

    public static void Drive(int frame)
    {
        for (var i = 0; i < _sweepers.Length; i++)
        {
            // The offset i keeps the sweepers out of step. Each swings between x = 1 and 19 while
            // staying within one unit of its own z row.
            var phase = frame * 0.02f + i;
            _sweepers[i].Position = new Vector3(10 + MathF.Sin(phase) * 9, 1f, i * 2 + MathF.Cos(phase));
        }
        // Frame 0 passes too, so the first kick comes at the very start; adding i to the angle
        // sends the bodies different ways.
        if (frame % 60 != 0) return;
        for (var i = 0; i < _bodies.Length; i++) _bodies[i].AddForce(new Vector3(MathF.Sin(frame + i) * 2, 5, MathF.Cos(frame + i) * 2), ForceMode.VelocityChange);
    }
}
