using System.Numerics;
using WardDays.Platform.UI;

namespace WardDays.Game.UI;

/// <summary>
/// The patient's question with the answers to choose from: the dialog line above a column of option buttons, spaced
/// <see cref="spaceBetweenButtons"/> apart from the top of the panel down.
/// </summary>
public sealed class ChooseOptionView : BaseView
{
    public Button[] chooseTaskBtns = [];
    public Text? dialogText;
    public float spaceBetweenButtons = 10f;
    public RectTransform? rectTransform;

    public void SetPatientDialog(string dialog)
    {
        if (dialogText is not null) dialogText.Value = dialog;
    }

    /// <summary>Stacks the option buttons from the top of the panel, each below the one before with the spacing between them.</summary>
    public void ConfigureButtonsPlacement()
    {
        if (rectTransform is null) return;
        var top = rectTransform.Rect.Height / 2f;
        for (var i = 0; i < chooseTaskBtns.Length; i++)
        {
            if (chooseTaskBtns[i].GetComponent<RectTransform>() is not { } button) continue;
            button.anchorMin = button.anchorMax = new Vector2(0.5f, 0.5f);
            button.pivot = new Vector2(0.5f, 1f);
            button.anchoredPosition = new Vector2(0f, top);
            top -= button.sizeDelta.Y + spaceBetweenButtons;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        rectTransform = GetComponent<RectTransform>();
    }
}
