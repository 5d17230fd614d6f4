using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Map;

/// <summary>
/// The parts of a room's lock cover that the map's logic and animation use. <see cref="Root"/> is the lock cover's
/// scene object (what a room switches on and off) and carries <see cref="Animator"/>, whose trigger
/// <see cref="LockCoverAnimation.UnlockTrigger"/> plays the unlock; <see cref="Puff"/> is the dust the unlock throws up.
/// </summary>
public sealed record LockCover(SceneObject Root, SceneObject Tarp, SceneObject Padlock, SceneObject Shackle, Animator Animator, ParticleSystem Puff);
