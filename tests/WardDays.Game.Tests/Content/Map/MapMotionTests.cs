/*
 * Plays the map's small animations in a test host, moving game time forward by hand and reading
 * transforms, switches and particle counts in between. The host is created first in each test,
 * before the scene objects it is to run. The waits add up within a test, so changing one of them
 * shifts the moment at which the later checks look.
 */
using System.Numerics;
using WardDays.Content.Map;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Testing;

namespace WardDays.Game.Tests.Content.Map;

/// <summary>What moves on the map: the lock cover's unlock and the money bubble's idle motion.</summary>
public sealed class MapMotionTests
{
    [Fact]
    public void A_cover_waits_locked_until_the_unlock_trigger_then_pops_its_padlock_puffs_and_is_gone()
    {
        using var game = new TestHost();
        var cover = LockCoverArt.Build(new SceneObject("Room").Transform, MapLayout.Hospital[RoomTitle.Dentistry]);
        // Three idle seconds show that the cover does not unlock by itself.
        game.Advance(3f);
        Assert.True(cover.Tarp.ActiveSelf && cover.Padlock.ActiveSelf);
        Assert.Equal(LockCoverAnimation.LockedState, cover.Animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(Vector3.One, cover.Tarp.Transform.LocalScale);

        cover.Animator.SetTrigger(LockCoverAnimation.UnlockTrigger);
        game.Advance(0.4f);
        Assert.True(cover.Shackle.Transform.LocalPosition.Y > LockCoverAnimation.ShackleHeight + 0.1f, "the shackle springs open");
        // At 0.4 seconds the shackle is already up but the dust must not have started, which fixes
        // the order of the two.
        Assert.Equal(0, cover.Puff.ParticleCount);
        // The clock now stands at 0.4 seconds plus PuffTime after the trigger, shortly past the
        // burst, while the tarp is still on its way up.
        game.Advance(LockCoverAnimation.PuffTime);
        Assert.True(cover.Puff.ParticleCount > 10, "the dust bursts as the tarp lifts");
        Assert.False(cover.Padlock.ActiveSelf);
        Assert.True(cover.Tarp.ActiveSelf && cover.Tarp.Transform.LocalPosition.Y > 0.1f, "the tarp lifts");

        // Waiting a further full Duration puts the clock past the end of the animation, whatever
        // had already been played.
        game.Advance(LockCoverAnimation.Duration);
        Assert.False(cover.Tarp.ActiveSelf);
        Assert.True(cover.Root.ActiveSelf, "the cover object stays on for the dust to settle");
        Assert.Equal(LockCoverAnimation.UnlockState, cover.Animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void A_bubble_bobs_while_playing_and_holds_still_when_paused()
    {
        using var game = new TestHost();
        var bubble = MoneyBubbleArt.Build(new SceneObject("Room").Transform);
        game.Advance(0.45f);
        var risen = bubble.Face.Transform.LocalPosition.Y;
        Assert.True(risen > 0.05f, "the face rises");
        Assert.True(bubble.Motion.IsPlaying);

        bubble.Motion.Pause();
        // Taken after the pause, with no time passing in between, so any later change can only
        // come from motion that did not stop.
        var angle = bubble.AnimatedMoney.Transform.LocalEulerAngles.Z;
        game.Advance(0.5f);
        Assert.Equal(risen, bubble.Face.Transform.LocalPosition.Y, 3);
        Assert.Equal(angle, bubble.AnimatedMoney.Transform.LocalEulerAngles.Z, 3);

        bubble.Motion.Play();
        game.Advance(0.3f);
        // The bob passes the same height again and again, so a different wait here could land on
        // the old value and fail although the bubble moves.
        Assert.NotEqual(risen, bubble.Face.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_bubble_switched_off_and_on_again_bobs_from_its_rest_point()
    {
        using var game = new TestHost();
        var bubble = MoneyBubbleArt.Build(new SceneObject("Room").Transform);
        game.Advance(0.6f);
        bubble.Root.SetActive(false);
        // Checked without advancing time, so the face has to return to its rest point during the
        // switching off itself and not on a later frame.
        Assert.Equal(Vector3.Zero, bubble.Face.Transform.LocalPosition);
        bubble.Root.SetActive(true);
        game.Advance(2.2f);
        // A bob that had started from a raised face would leave this range, which runs from the
        // rest point to one bobHeight above it with a little slack for rounding.
        Assert.InRange(bubble.Face.Transform.LocalPosition.Y, -0.001f, bubble.Motion.bobHeight + 0.001f);
    }
}
