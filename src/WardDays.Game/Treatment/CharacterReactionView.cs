using WardDays.Platform.UI;

namespace WardDays.Game.Treatment;

/// <summary>
/// The in-game reaction corner: the live picture of the patient's copy, the speech bubble (up for 0.5 + 1 + 0.5 s) and
/// the inject button, which stays hidden except between an injection's aiming and the player's press.
/// </summary>
public sealed class CharacterReactionView : ReactionBubbleView
{
    public const float BubbleHoldTime = 1f;

    /// <summary>The button an injection offers once the needle is aimed.</summary>
    public Button? injectButton;

    public Button? InjectButton => injectButton;

    protected override float HoldTime => BubbleHoldTime;

    /// <summary>Shows the inject button (and hides the instruction text), or hides it and drops its actions.</summary>
    public void InjectButtonPanel(bool toggle)
    {
        if (!toggle)
        {
            HideInjectButton();
            return;
        }
        TutorialManager.instance?.HideTutorialText();
        injectButton?.SceneObject.SetActive(true);
    }

    public void HideInjectButton()
    {
        if (injectButton is null) return;
        injectButton.RemoveAllListeners();
        injectButton.SceneObject.SetActive(false);
    }

    /// <summary>Adds what a press of the inject button does.</summary>
    public void SetInjectAction(Action action) => injectButton?.AddListener(action);

    protected override void OnEnable()
    {
        base.OnEnable();
        StartListening();
        HideInjectButton();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopListening();
    }
}
