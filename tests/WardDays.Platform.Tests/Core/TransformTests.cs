/*
 * Fixes the conventions of game space: which way Euler angles turn, how child and world values
 * convert, what reparenting keeps and where LookAt points. Points and directions are compared
 * within a small distance and rotations by the angle between them, as float arithmetic seldom
 * gives exact values. TestHost is needed because transforms live on scene objects.
 */
using System.Numerics;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    public static TheoryData<Vector3, Vector3, Vector3> EulerCases => new()
    {
        // Left-handed, y up, z forward: yaw +90 turns forward to the right, pitch +90 looks down, roll +90 turns right to up.
        { new Vector3(0, 90, 0), Vector3.UnitZ, Vector3.UnitX },
        { new Vector3(90, 0, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new Vector3(0, 0, 90), Vector3.UnitX, Vector3.UnitY },
        // Applied z, then x, then y.
        { new Vector3(90, 90, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new Vector3(90, 90, 0), Vector3.UnitX, -Vector3.UnitZ },
        { new Vector3(0, 90, 90), Vector3.UnitX, Vector3.UnitY },
    };

    /// <summary>
    /// Order matters for (90, 90, 0) on the x axis: pitch leaves it in place and yaw then turns it
    /// to -z. With yaw first it would end at +y.
    /// </summary>
    [Theory]
    [MemberData(nameof(EulerCases))]
    public void Euler_angles_rotate_the_way_the_game_space_expects(Vector3 euler, Vector3 direction, Vector3 expected) =>
        Near(expected, Vector3.Transform(direction, GameMath.Euler(euler)));

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 270)]
    [InlineData(90, 30, 0)]
    [InlineData(0, 0, 0)]
    public void Euler_angles_survive_a_round_trip_through_a_rotation(float x, float y, float z)
    {
        var back = GameMath.ToEuler(GameMath.Euler(x, y, z));
        // Compares rotations, not angles, since different angles can describe the same rotation.
        // At a pitch of 90, as in the third row, yaw and roll turn about the same line and cannot
        // be told apart.
        Assert.True(GameMath.Angle(GameMath.Euler(x, y, z), GameMath.Euler(back)) < 0.01f, $"{back}");
    }

    [Fact]
    public void Children_follow_their_parent_and_world_values_convert_both_ways()
    {
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(1, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Scale, then rotation, then position: (0, 0, 1) doubles to (0, 0, 2), yaw 90 turns it to
        // (2, 0, 0), and the parent's position makes it (3, 0, 0).
        Near(new Vector3(3, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        child.Transform.Position = new Vector3(1, 4, 0);
        // The way back: (1, 4, 0) less the parent's position is (0, 4, 0), yaw leaves it alone,
        // and half of it is (0, 2, 0).
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);
        Near(new Vector3(1, 4, 0), parent.Transform.TransformPoint(child.Transform.LocalPosition));
        Near(child.Transform.LocalPosition, parent.Transform.InverseTransformPoint(new Vector3(1, 4, 0)));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_values_as_asked()
    {
        var a = new SceneObject("a");
        a.Transform.Position = new Vector3(5, 0, 0);
        a.Transform.EulerAngles = new Vector3(0, 45, 0);
        var b = new SceneObject("b");
        b.Transform.Position = new Vector3(0, 1, 0);

        var kept = new SceneObject("kept");
        kept.Transform.Position = new Vector3(1, 1, 1);
        kept.Transform.SetParent(a.Transform, worldPositionStays: true);
        Near(new Vector3(1, 1, 1), kept.Transform.Position);
        // The world rotation stays as well, so the local one must cancel the parent's 45 degrees.
        Assert.True(GameMath.Angle(Quaternion.Identity, kept.Transform.Rotation) < 0.01f);

        var local = new SceneObject("local");
        local.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Keeps local (1, 0, 0) and reads it from b at (0, 1, 0), so the object moves to (1, 1,
        // 0).
        local.Transform.SetParent(b.Transform, worldPositionStays: false);
        Near(new Vector3(1, 1, 0), local.Transform.Position);

        // Without the second argument the world pose is kept, and an object without a parent
        // becomes a root of the active scene.
        kept.Transform.SetParent(null);
        Near(new Vector3(1, 1, 1), kept.Transform.Position);
        Assert.Contains(kept, _test.Host.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var o = new SceneObject("eye");
        o.Transform.Position = new Vector3(0, 2, -3);
        o.Transform.LookAt(new Vector3(0, 0, 0));
        // Target minus position, (0, 0, 0) - (0, 2, -3), is (0, -2, 3); Forward is that direction
        // at length one.
        Near(Vector3.Normalize(new Vector3(0, -2, 3)), o.Transform.Forward);
        // Forward alone leaves the roll open, so this rules out an eye that looks the right way
        // but hangs upside down.
        Assert.True(o.Transform.Up.Y > 0f);
    }
}
