using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;

namespace WardDays.Game.Treatment;

/// <summary>
/// The patient's body animations, as triggers of its animator, the gesture it ends a level with, and the moments the
/// sit, get-out and wrist-turn clips end (their clips' events call the three completion methods).
/// </summary>
public sealed class CharacterAnimationHandler : Component
{
    public Animator? anim;
    public CharacterFace? face;

    /// <summary>Raised when the get-out clip ends.</summary>
    public event Action? OnGetOutComplete;

    /// <summary>Raised when the sit clip ends.</summary>
    public event Action? OnSitComplete;

    /// <summary>Raised when a wrist-turn clip ends; the cannula spot waits for it.</summary>
    public event Action? OnRotateWristComplete;

    public void Sit() => Trigger(Consts.SitCharacterTrigger);

    public void SleepInFrontCharacter() => Trigger(Consts.SleepInFrontCharacterTrigger);

    public void RollOver() => Trigger(Consts.RollOverCharacterTrigger);

    public void RollOverFinish() => Trigger(Consts.RollOverFinishCharacterTrigger);

    public void RightWristRotate() => Trigger(Consts.RightWristRotateTrigger);

    public void LeftWristRotate() => Trigger(Consts.LeftWristRotateTrigger);

    public void WristRotateTaskFinish() => Trigger(Consts.WristRotateTaskFinishTrigger);

    public void AngryReaction() => Trigger(Consts.AngryStateTrigger);

    public void ThumbsUpReaction() => Trigger(Consts.ThumbsUpStateTrigger);

    /// <summary>
    /// The gesture and the face the patient leaves with, by the level's final satisfaction (a whole number): a threat and
    /// an angry face up to 50, a huff and tears up to 70, a thumbs up up to 90, a heart up to 100, each face kept; above
    /// 100 nothing changes.
    /// </summary>
    public void EndingAnimationHandler(float satisfaction)
    {
        if (satisfaction <= 50f)
        {
            Trigger(Consts.ThreatStateTrigger);
            face?.SetAngryReaction(false);
        }
        else if (satisfaction <= 70f)
        {
            Trigger(Consts.AngryStateTrigger);
            face?.SetCryingReaction(false);
        }
        else if (satisfaction <= 90f)
        {
            Trigger(Consts.ThumbsUpStateTrigger);
            face?.SetPositiveReaction(false);
        }
        else if (satisfaction <= 100f)
        {
            Trigger(Consts.ShowHeartStateTrigger);
            face?.SetPositiveReaction(false);
        }
    }

    /// <summary>Called by the event at the end of the sit clip.</summary>
    public void OnSitAnimationComplete() => OnSitComplete?.Invoke();

    /// <summary>Called by the event at the end of the get-out clip.</summary>
    public void OnGetOutAnimationComplete() => OnGetOutComplete?.Invoke();

    /// <summary>Called by the event at the end of a wrist-turn clip.</summary>
    public void WristRotateAnimationFinish() => OnRotateWristComplete?.Invoke();

    private void Trigger(string name) => anim?.SetTrigger(name);
}
