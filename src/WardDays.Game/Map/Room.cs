using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;

namespace WardDays.Game.Map;

/// <summary>
/// A room of the hospital map. Locked, its lock cover hides it; unlocked at once, the cover is simply switched off;
/// unlocked while the player watches, the cover plays its unlock animation.
/// </summary>
public class Room : Component
{
    /// <summary>The trigger of the lock cover's animator that plays the unlock.</summary>
    public const string UnlockTrigger = "unlock";

    public static readonly int UnlockHash = Animator.StringToHash(UnlockTrigger);

    /// <summary>The name players read.</summary>
    public string title = "";

    public RoomTitle roomTitle;
    public bool isUnlocked;

    /// <summary>The animator of the lock cover; a room without a cover opens without animation.</summary>
    public Animator? lockedObjectAnimator;

    public virtual void LockImmediately()
    {
        if (lockedObjectAnimator is not null) lockedObjectAnimator.SceneObject.SetActive(true);
        isUnlocked = false;
    }

    public virtual void UnlockImmediately()
    {
        if (lockedObjectAnimator is not null) lockedObjectAnimator.SceneObject.SetActive(false);
        isUnlocked = true;
    }

    public virtual void UnlockByAnimation()
    {
        if (lockedObjectAnimator is not null && !isUnlocked)
        {
            lockedObjectAnimator.SetTrigger(UnlockHash);
            Sound.Play(SoundCues.RoomUnlock);
        }
        isUnlocked = true;
    }

    protected override void OnEnable()
    {
        if (isUnlocked) UnlockImmediately();
    }
}
