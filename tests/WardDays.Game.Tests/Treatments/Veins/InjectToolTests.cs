/*
 * Pushes a bare needle at trigger boxes in an otherwise empty game, so the contacts are checked
 * without a patient. The Needle helper builds the scene and returns the needle with a list that
 * its events fill in the order they fire. OnCunnulationFinish starts a push, and advancing the
 * game by PushTime, or twice that for a push that is withdrawn, plays it out.
 */
using System.Numerics;
using WardDays.Game.Treatments.Injections;
using WardDays.Platform;
using WardDays.Platform.Physics;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Veins;

/// <summary>An aimed needle on its own: what its contacts do during a push, and how its yaw reads.</summary>
public sealed class InjectToolTests
{
    /// <summary>
    /// Whole turns are taken off until the angle lies above -180 and up to 180: 190 - 360 gives
    /// -170, 725 - 720 gives 5, and 180 itself keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(350f, -10f)]
    [InlineData(190f, -170f)]
    [InlineData(180f, 180f)]
    [InlineData(-30f, -30f)]
    [InlineData(725f, 5f)]
    public void Euler_yaw_reads_as_a_signed_angle_so_limits_either_side_of_0_compare_as_they_read(float euler, float signed) =>
        Assert.Equal(signed, InjectTool.SignedYaw(euler), 3);

    [Fact]
    public void A_needle_that_meets_the_skin_and_then_a_vein_in_one_push_scores_both_and_stays_in_the_vein()
    {
        using var game = new TestHost();
        // The skin box reaches from 0.008 to 0.058 ahead of the point and the vein from 0.02 to
        // 0.05, so the vein lies within the skin and is met second.
        var (needle, events) = Needle(game, skinAt: 0.008f, veinAt: 0.02f);
        needle.OnCunnulationFinish();
        game.Advance(InjectTool.PushTime + 0.1f);
        Assert.Equal(["skin", "vein", "placed"], events);
        var pushed = needle.Transform.Position;
        // This wait is longer than a withdrawal takes, so an unchanged position shows that a hit
        // on the vein cancels the way back.
        game.Advance(InjectTool.PushTime + 0.5f);
        Assert.Equal(pushed, needle.Transform.Position);
        Assert.True(needle.IsPlaced);
        Assert.False(needle.dragRotate!.Enabled, "a placed needle no longer turns");
    }

    [Fact]
    public void A_needle_into_the_skin_comes_back_out_and_can_be_aimed_again()
    {
        using var game = new TestHost();
        var (needle, events) = Needle(game, skinAt: 0.008f, veinAt: null);
        var start = needle.Transform.Position;
        needle.OnCunnulationFinish();
        // Out and back take one PushTime each.
        game.Advance(InjectTool.PushTime * 2f + 0.1f);
        Assert.Equal(["skin"], events);
        Assert.True(Vector3.Distance(start, needle.Transform.Position) < 1e-4f, "the needle is back where it was aimed from");
        Assert.True(needle.dragRotate!.Enabled && needle.fingerUpdate!.Enabled, "the player aims again");
        // The second push must report the skin again, so what the first one touched may not be
        // remembered.
        needle.OnCunnulationFinish();
        game.Advance(InjectTool.PushTime + 0.1f);
        Assert.Equal(["skin", "skin"], events);
    }

    [Fact]
    public void An_overlap_while_no_push_runs_is_no_injection()
    {
        using var game = new TestHost();
        // A negative distance starts the box just behind the centre of the needle's point, so the
        // two overlap from the first frame without any push.
        var (needle, events) = Needle(game, skinAt: -0.002f, veinAt: null);
        game.Advance(0.5f);
        Assert.Empty(events);
        Assert.False(needle.IsPushing);
    }

    /// <summary>A needle pointing along −z at the origin, a skin and a vein trigger ahead of its point at the given distances.</summary>
    private static (InjectTool Needle, List<string> Events) Needle(TestHost game, float skinAt, float? veinAt)
    {
        var events = new List<string>();
        var tool = new SceneObject("Needle");
        var point = tool.AddComponent<SphereCollider>();
        point.isTrigger = true;
        point.radius = 0.0015f;
        var needle = tool.AddComponent<AngiocatheterTool>();
        needle.needleCollider = point;
        needle.dragRotate = tool.AddComponent<Platform.Input.DragRotate>();
        needle.fingerUpdate = tool.AddComponent<Platform.Input.FingerUpdate>();
        Box("Skin", InjectTool.SkinTag, skinAt, 0.05f);
        if (veinAt is { } vein) Box("Vein", InjectTool.VeinTag, vein, 0.03f);
        needle.onSkinInjection += () => events.Add("skin");
        needle.onVeinInjection += () => events.Add("vein");
        needle.onInjectFinish += () => events.Add("placed");
        // The handlers are attached before this frame, so an event raised while the needle is
        // still at rest would also show in the list.
        game.Step();
        return (needle, events);
    }

    private static void Box(string name, string tag, float from, float depth)
    {
        var box = new SceneObject(name) { Tag = tag };
        // Half the depth and the point's radius of 0.0015 are added so that the near face lies
        // exactly the given distance from the point's surface. For 0.008 and a depth of 0.05 the
        // centre is at z = -0.0345 and the near face at -0.0095.
        box.Transform.Position = new Vector3(0, 0, -from - depth / 2f - 0.0015f);
        var collider = box.AddComponent<BoxCollider>();
        collider.isTrigger = true;
        collider.size = new Vector3(0.02f, 0.02f, depth);
    }
}
