/*
 * Steps rigid bodies through simulated time and compares position, velocity and contacts with
 * figures worked out by hand. Floor and Body build the objects and give each a ContactJournal that
 * writes into the one _journal, so callbacks from both sides of a contact appear in a single
 * order. Most tests use steps of 0.02 s, so that the effect of one step, or of fifty making one
 * second, can be calculated.
 */
using System.Numerics;
using WardDays.Platform.Physics;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _test.Dispose();

    private BoxCollider Floor()
    {
        var floor = new SceneObject("floor") { Tag = "Floor" };
        // With a thickness of 1 and its centre at -0.5, the floor's top is at y = 0, so a resting
        // body's height is half its own size.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<ContactJournal>().journal = _journal;
        var box = floor.AddComponent<BoxCollider>();
        box.size = new Vector3(20, 1, 20);
        return box;
    }

    private Rigidbody Body(string name, Vector3 position, bool sphere = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<ContactJournal>().journal = _journal;
        // Both shapes reach 0.25 below their centre, which is why the two cases expect the same
        // resting height.
        if (sphere) o.AddComponent<SphereCollider>().radius = 0.25f;
        else o.AddComponent<BoxCollider>().size = new Vector3(0.5f);
        return o.AddComponent<Rigidbody>();
    }

    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0.25f)]
    public void A_falling_body_comes_to_rest_on_the_floor_and_reports_the_contact_once(bool sphere, float restingHeight)
    {
        Floor();
        var body = Body("crate", new Vector3(0, 3, 0), sphere);

        // The fall from 3 to 0.25 takes about 0.75 s, which leaves more than 2 s to settle.
        _test.Advance(3f);

        Assert.Equal(restingHeight, body.Position.Y, 2);
        Assert.True(body.Velocity.Length() < 0.2f, $"still moving at {body.Velocity}");
        // The body goes on touching the floor while it rests, so a contact reported anew would add
        // lines here.
        Assert.Equal(["floor.collision(crate)", "crate.collision(floor)"], _journal);
    }

    [Fact]
    public void A_body_falls_as_gravity_says_until_it_lands()
    {
        var body = Body("stone", new Vector3(0, 10, 0));
        _test.Step(50, 0.02f);
        // One second of semi-implicit Euler steps: v = g t, y drops by about g t² / 2.
        Assert.Equal(-9.81f, body.Velocity.Y, 2);
        // Exactly, the drop is 9.81 × 0.02² × (1 + 2 + ... + 50) = 5.003, slightly more than g t²
        // / 2 = 4.905.
        Assert.InRange(body.Position.Y, 10f - 5.1f, 10f - 4.8f);
    }

    [Fact]
    public void An_impulse_a_force_and_drag_change_the_velocity_by_their_rules()
    {
        var body = Body("flap", Vector3.Zero);
        body.useGravity = false;
        body.mass = 2f;
        // An impulse is divided by the mass and not by time: 4 / 2 = 2 m/s.
        body.AddForce(new Vector3(0, 4, 0), ForceMode.Impulse);
        _test.Step(1, 0.02f);
        Assert.Equal(2f, body.Velocity.Y, 4);

        // The default mode is a force acting over the step: 100 / 2 × 0.02 = 1 m/s.
        body.AddForce(new Vector3(100, 0, 0));
        _test.Step(1, 0.02f);
        Assert.Equal(1f, body.Velocity.X, 4);

        // Drag takes off a share of 10 × 0.02 = 0.2, leaving 0.8. Exponential decay would give
        // 0.819 and fail.
        body.drag = 10f;
        _test.Step(1, 0.02f);
        Assert.Equal(0.8f, body.Velocity.X, 4);
    }

    [Fact]
    public void A_kinematic_body_stays_where_code_puts_it_and_pushes_a_dynamic_one_aside()
    {
        Floor();
        var wall = Body("wall", new Vector3(0, 0.25f, 0));
        wall.isKinematic = true;
        var crate = Body("crate", new Vector3(0.6f, 0.25f, 0));
        _test.Step(10, 0.02f);

        // The half widths add up to 0.5, so the crate at 0.6 starts 0.1 clear. With the wall at
        // 0.3 it has to give way to about 0.8; the check allows 0.01 of remaining overlap.
        wall.MovePosition(new Vector3(0.3f, 0.25f, 0));
        _test.Step(5, 0.02f);

        Assert.Equal(new Vector3(0.3f, 0.25f, 0), wall.Position);
        Assert.True(crate.Position.X >= 0.79f, $"the crate was not pushed: {crate.Position}");
    }

    [Fact]
    public void A_body_added_at_run_time_takes_its_children_with_it_and_removing_it_leaves_them_still()
    {
        var holder = new SceneObject("foreign body");
        holder.Transform.Position = new Vector3(0, 2, 0);
        var child = new SceneObject("shard", holder.Transform);
        var shard = child.AddComponent<SphereCollider>();
        _test.Step(5, 0.02f);
        Assert.Null(shard.AttachedRigidbody);

        var body = holder.AddComponent<Rigidbody>();
        // The child's collider must report the new body at once, before any step.
        Assert.Same(body, shard.AttachedRigidbody);
        _test.Step(10, 0.02f);
        Assert.True(holder.Transform.Position.Y < 2f);

        body.Destroy();
        _test.Step(1, 0.02f);
        var fallen = holder.Transform.Position.Y;
        _test.Step(5, 0.02f);
        Assert.Null(shard.AttachedRigidbody);
        Assert.Equal(fallen, holder.Transform.Position.Y, 3);
    }

    [Fact]
    public void Frozen_axes_do_not_move()
    {
        var runner = Body("runner", new Vector3(0, 1, 0));
        // Gravity would lower the body by about 5 m in this second and the spin would turn it by 3
        // radians; only the motion along z may remain.
        runner.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        runner.Velocity = new Vector3(0, 0, 5);
        runner.AngularVelocity = new Vector3(0, 3, 0);
        _test.Step(50, 0.02f);
        Assert.Equal(1f, runner.Position.Y, 4);
        Assert.Equal(5f, runner.Position.Z, 2);
        Assert.Equal(Quaternion.Identity, runner.Rotation);
    }
}
