using WardDays.Platform;
using WardDays.Platform.Animation;

namespace WardDays.Content.Map;

/// <summary>
/// The lock covers' animator: while locked the padlock sways gently; on the trigger "unlock" the padlock shakes, its
/// shackle springs open and the lock pops away, then the tarp swells, lifts and shrinks to nothing while a puff of dust
/// bursts from the room. At the end the tarp and padlock are switched off; the cover object itself stays on, so the
/// dust can finish, until the room switches it off on the next visit.
/// </summary>
public static class LockCoverAnimation
{
    public const string UnlockTrigger = "unlock";
    public const string LockedState = "Locked";
    public const string UnlockState = "Unlock";

    /// <summary>When the dust bursts: as the tarp starts to lift.</summary>
    public const float PuffTime = 0.45f;

    /// <summary>Seconds from the trigger until the cover is gone.</summary>
    public const float Duration = 1.2f;

    /// <summary>The padlock's height over the floor, which the clip lifts it from.</summary>
    public const float PadlockHeight = MapLayout.CoverHeight + 0.45f;

    /// <summary>The shackle's resting height over the middle of the lock body.</summary>
    public const float ShackleHeight = 0.27f;

    private const string ResourceName = "Animator/Map Lock Cover";

    /// <summary>The shared controller, made the first time a host asks for it.</summary>
    public static AnimatorController Controller
    {
        get
        {
            var resources = GameHost.Current.Resources;
            if (!resources.Contains(ResourceName)) resources.RegisterInstance(ResourceName, Build());
            return resources.LoadRequired<AnimatorController>(ResourceName);
        }
    }

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Map Lock Cover").AddTrigger(UnlockTrigger);
        var layer = controller.AddLayer("Base");
        var locked = layer.AddState(LockedState, IdleClip());
        layer.AddState(UnlockState, UnlockClip());
        locked.AddTransition(UnlockState).When(UnlockTrigger);
        controller.Validate();
        return controller;
    }

    public static AnimationClip IdleClip() => new AnimationClip("Lock Cover Idle", loop: true)
        .Curve("Padlock", ClipProperty.LocalEulerZ, AnimationCurve.Smooth(new(0f, -5f), new(1.2f, 5f), new(2.4f, -5f)));

    public static AnimationClip UnlockClip()
    {
        var clip = new AnimationClip("Lock Cover Unlock")
            .Curve("Padlock", ClipProperty.LocalEulerZ, AnimationCurve.Linear(new(0f, 0f), new(0.06f, -14f), new(0.12f, 14f), new(0.18f, -10f), new(0.24f, 0f)))
            .Curve("Padlock/Shackle", ClipProperty.LocalPositionY, AnimationCurve.Smooth(new(0f, ShackleHeight), new(0.22f, ShackleHeight), new(0.3f, ShackleHeight + 0.22f)))
            .Curve("Padlock", ClipProperty.LocalPositionY, AnimationCurve.Smooth(new(0.3f, PadlockHeight), new(0.6f, PadlockHeight + 0.7f)))
            .Curve("Padlock", ClipProperty.Active, AnimationCurve.Constant(new(0f, 1f), new(0.62f, 0f)))
            .Curve("Tarp", ClipProperty.LocalPositionY, AnimationCurve.Smooth(new(0.35f, 0f), new(1.1f, 1.4f)))
            .Curve("Tarp", ClipProperty.Active, AnimationCurve.Constant(new(0f, 1f), new(Duration, 0f)))
            .Event(new AnimationEvent(PuffTime, nameof(LockCoverPuff.Puff)));
        foreach (var axis in new[] { ClipProperty.LocalScaleX, ClipProperty.LocalScaleY, ClipProperty.LocalScaleZ })
        {
            clip.Curve("Padlock", axis, AnimationCurve.Smooth(new(0.3f, 1f), new(0.42f, 1.35f), new(0.6f, 0f)));
            var swell = axis == ClipProperty.LocalScaleY ? 1.1f : 1.06f;
            clip.Curve("Tarp", axis, AnimationCurve.Smooth(new(0.35f, 1f), new(0.55f, swell), new(1.1f, 0f)));
        }
        return clip;
    }
}
