/*
 * Loop stores a cover and its rest pose, and until then OnUpdate does nothing. After that OnUpdate
 * alternates between two steps, unlocking and restoring, with _unlocked choosing the step and
 * _next holding the game time at which it is due.
 */
using System.Numerics;
using WardDays.Content.Map;
using WardDays.Platform;

namespace WardDays.Showcase;

/// <summary>For the close showcase: unlocks a room's cover, waits, puts the cover back as it was, and unlocks it again.</summary>
public sealed class MapArtUnlockLoop : Component
{
    public float lockedSeconds = 2.5f;

    private LockCover? _cover;
    private Vector3 _padlockPosition;
    private Vector3 _shacklePosition;
    private float _next;
    private bool _unlocked;

    public void Loop(LockCover cover)
    {
        _cover = cover;
        // Read now as the pose to restore later, so the cover must still be in its locked pose
        // when Loop is called.
        _padlockPosition = cover.Padlock.Transform.LocalPosition;
        _shacklePosition = cover.Shackle.Transform.LocalPosition;
        _next = lockedSeconds;
    }

    protected override void OnUpdate()
    {
        if (_cover is null || Time.GameTime < _next) return;
        if (!_unlocked)
        {
            _cover.Animator.SetTrigger(LockCoverAnimation.UnlockTrigger);
            // Lets the unlock animation run its full length and shows the result for 1.5 seconds
            // before the reset.
            _next = (float)Time.GameTime + LockCoverAnimation.Duration + 1.5f;
        }
        else
        {
            _cover.Tarp.SetActive(true);
            _cover.Padlock.SetActive(true);
            _cover.Tarp.Transform.LocalPosition = Vector3.Zero;
            _cover.Tarp.Transform.LocalScale = Vector3.One;
            _cover.Padlock.Transform.LocalPosition = _padlockPosition;
            _cover.Padlock.Transform.LocalScale = Vector3.One;
            _cover.Shackle.Transform.LocalPosition = _shacklePosition;
            _cover.Animator.Play(LockCoverAnimation.LockedState);
            _next = (float)Time.GameTime + lockedSeconds;
        }
        _unlocked = !_unlocked;
    }
}
