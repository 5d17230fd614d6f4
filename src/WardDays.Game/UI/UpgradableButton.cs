using System.Globalization;
using WardDays.Game.Map;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Game.UI;

/// <summary>One upgrade line's button: the upgrades bought so far and the next one's price, or "Max" once the line is complete.</summary>
public sealed class UpgradableButton : Component
{
    public const string FORMAT_LEVEL_NUMBER = "Lvl {0}";
    public const string FORMAT_PRICE = "${0}";
    public const string MaxText = "Max";

    public Text? txtLevelNumber;
    public Text? txtPrice;
    public Button? btn;
    public Color normalTextColor = Color.White;
    public Color unavailableTextColor = Color.Grey;

    /// <summary>
    /// Shows the level and the price, the price in the unavailable colour when the player cannot pay it. The button
    /// stays clickable either way; a click the player cannot pay for buys nothing.
    /// </summary>
    public void UpdateUI(int level, ulong price, bool isAvailable)
    {
        if (txtPrice is not null)
        {
            txtPrice.color = isAvailable ? normalTextColor : unavailableTextColor;
            txtPrice.Value = MoneyText.Whole(FORMAT_PRICE, price);
        }
        if (txtLevelNumber is not null) txtLevelNumber.Value = string.Format(CultureInfo.CurrentCulture, FORMAT_LEVEL_NUMBER, level);
    }

    /// <summary>The line is complete: "Max" for price and level, and the button no longer clicks.</summary>
    public void MaxFormat()
    {
        if (txtPrice is not null)
        {
            txtPrice.color = normalTextColor;
            txtPrice.Value = MaxText;
        }
        if (txtLevelNumber is not null) txtLevelNumber.Value = string.Format(CultureInfo.CurrentCulture, FORMAT_LEVEL_NUMBER, MaxText);
        if (btn is not null) btn.interactable = false;
    }
}
