using System.Numerics;
using WardDays.Content.UI;
using WardDays.Game.Map;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.MapPanels;

/// <summary>
/// The upgrade panel: a sheet over the bottom of the screen, so the map stays in view above it and the player sees
/// each upgrade arrive. A row per line — staff, beds, equipment — shows its level and next price; the whole row is the
/// button. It opens on "onUpgradeView" and steps aside when the camera travels to a room.
/// </summary>
public static class UpgradePanel
{
    public const string ViewName = "Upgrades";
    public const string StaffRowName = "Staff Upgrade";
    public const string BedsRowName = "Beds Upgrade";
    public const string EquipmentRowName = "Equipment Upgrade";
    public const string CloseButtonName = "Close Upgrades";

    private const float RowHeight = 160f;
    private static readonly Color PriceNormal = Color.FromHex("#1F8F5C");

    public static UpgradeView Build(Transform canvas)
    {
        var sheet = Ui.Element(canvas, "Upgrade Panel").Anchor(Anchors.Bottom).At(0, 24).Size(1020, 780).Colour(MapUiStyle.Card).Round(56f).Image();
        var view = sheet.SceneObject.AddComponent<UIView>();
        view.category = UICategoryName.General;
        view.viewName = ViewName;
        view.startHidden = true;
        view.showOnMessages = [CollectMoneyButton.UpgradeViewMessage];
        view.hideOnMessages = [MapExplorer.OnRoomUnlockMessage];

        Ui.Element(sheet.Transform, "Title").Anchor(Anchors.TopLeft).At(50, -40).Size(420, 90).Font(66f, bold: true).Colour(MapUiStyle.Ink).Align(TextAlignment.Left).Text("Upgrades");
        var close = Ui.Element(sheet.Transform, CloseButtonName).Anchor(Anchors.TopRight).At(-30, -30).Size(100, 100).Colour(MapUiStyle.InkSoft).Button("\u2716");
        close.AddListener(() => view.Hide());
        var balance = MoneyCounterWidget.Build(sheet.Transform, Anchors.TopRight, new Vector2(-150, -30), animated: false, coinSource: null);

        var upgrades = sheet.SceneObject.AddComponent<UpgradeView>();
        upgrades.moneyInfo = balance;
        upgrades.btnUpgradeStaff = Row(sheet.Transform, StaffRowName, "Staff", "Nurses and doctors", "\u271A", Color.FromHex("#F08A4B"), -170);
        upgrades.btnUpgradeCapacity = Row(sheet.Transform, BedsRowName, "Beds", "More patients at once", "\u2665", Color.FromHex("#E84C4F"), -170 - RowHeight - 20);
        upgrades.btnUpgradeEquipment = Row(sheet.Transform, EquipmentRowName, "Equipment", "Machines that heal faster", "\u2605", Color.FromHex("#3A86D0"), -170 - 2 * (RowHeight + 20));
        return upgrades;
    }

    /// <summary>
    /// A row: the line's icon, its name with its level beside it and what it does under them, and the price pill at the
    /// right end; the description runs under the level, clear of the price.
    /// </summary>
    private static UpgradableButton Row(Transform sheet, string name, string line, string description, string glyph, Color colour, float y)
    {
        var row = Ui.Element(sheet, name).Anchor(Anchors.Top).At(0, y).Size(940, RowHeight).Colour(Color.FromHex("#F1ECE1")).Round(40f).Image();
        var button = row.SceneObject.AddComponent<Button>();

        var icon = Ui.Element(row.Transform, "Icon").Anchor(Anchors.Left).At(24, 0).Size(112, 112).Colour(colour).Round(56f).Image();
        icon.raycastTarget = false;
        Ui.Element(icon.Transform, "Glyph").Fill(UiElement.TextInset).Font(60f, bold: true).Colour(MapUiStyle.Card).Text(glyph);
        Ui.Element(row.Transform, "Line").Anchor(Anchors.Left).At(160, 24).Size(340, 64).Font(52f, bold: true).Colour(MapUiStyle.Ink).Align(TextAlignment.Left).Text(line);
        Ui.Element(row.Transform, "About").Anchor(Anchors.Left).At(160, -30).Size(500, 48).Font(34f).Colour(MapUiStyle.InkSoft).Align(TextAlignment.Left).Text(description);

        var level = Ui.Element(row.Transform, "Level").Anchor(Anchors.Right).At(-290, 24).Size(140, 56).Font(38f, bold: true).Colour(MapUiStyle.InkSoft)
            .Align(TextAlignment.Right).SingleLine().Text("Lvl 0");
        var pricePill = Ui.Element(row.Transform, "Price").Anchor(Anchors.Right).At(-22, 0).Size(250, 104).Colour(MapUiStyle.Card).Round(52f).Image();
        pricePill.raycastTarget = false;
        pricePill.outlineWidth = 5f;
        pricePill.outlineColor = Color.FromHex("#DCD4C4");
        var price = Ui.Element(pricePill.Transform, "Amount").Fill(UiElement.TextInset).Font(48f, bold: true).Colour(PriceNormal).SingleLine().Text("$0");

        var upgradable = row.SceneObject.AddComponent<UpgradableButton>();
        upgradable.btn = button;
        upgradable.txtLevelNumber = level;
        upgradable.txtPrice = price;
        upgradable.normalTextColor = PriceNormal;
        upgradable.unavailableTextColor = MapUiStyle.Unaffordable;
        return upgradable;
    }
}
