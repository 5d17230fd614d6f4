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
        var bottom = new Vector2(0.5f, 0f);
        var sheet = Ui.Panel(canvas, "Upgrade Panel", bottom, new Vector2(0, 24), new Vector2(1020, 780), MapUiStyle.Card, cornerRadius: 56f);
        var view = sheet.SceneObject.AddComponent<UIView>();
        view.category = UICategoryName.General;
        view.viewName = ViewName;
        view.startHidden = true;
        view.showOnMessages = [CollectMoneyButton.UpgradeViewMessage];
        view.hideOnMessages = [MapExplorer.OnRoomUnlockMessage];

        var top = new Vector2(0f, 1f);
        var title = Ui.Label(sheet.Transform, "Title", "Upgrades", 66f, MapUiStyle.Ink, top, new Vector2(50, -40), new Vector2(420, 90), bold: true, alignment: TextAlignment.Left);
        title.RectTransform.pivot = top;
        var close = Ui.Button(sheet.Transform, CloseButtonName, "\u2716", new Vector2(1f, 1f), new Vector2(-30, -30), new Vector2(100, 100), MapUiStyle.InkSoft);
        close.AddListener(() => view.Hide());
        var balance = MoneyCounterWidget.Build(sheet.Transform, new Vector2(1f, 1f), new Vector2(-150, -30), animated: false, coinSource: null);

        var upgrades = sheet.SceneObject.AddComponent<UpgradeView>();
        upgrades.moneyInfo = balance;
        upgrades.btnUpgradeStaff = Row(sheet.Transform, StaffRowName, "Staff", "Nurses and doctors", "\u271A", Color.FromHex("#F08A4B"), -170);
        upgrades.btnUpgradeCapacity = Row(sheet.Transform, BedsRowName, "Beds", "More patients at once", "\u2665", Color.FromHex("#E84C4F"), -170 - RowHeight - 20);
        upgrades.btnUpgradeEquipment = Row(sheet.Transform, EquipmentRowName, "Equipment", "Machines that heal faster", "\u2605", Color.FromHex("#3A86D0"), -170 - 2 * (RowHeight + 20));
        return upgrades;
    }

    private static UpgradableButton Row(Transform sheet, string name, string line, string description, string glyph, Color colour, float y)
    {
        var top = new Vector2(0.5f, 1f);
        var row = Ui.Panel(sheet, name, top, new Vector2(0, y), new Vector2(940, RowHeight), Color.FromHex("#F1ECE1"), cornerRadius: 40f);
        var button = row.SceneObject.AddComponent<Button>();

        var left = new Vector2(0f, 0.5f);
        var icon = Ui.Panel(row.Transform, "Icon", left, new Vector2(24, 0), new Vector2(112, 112), colour, cornerRadius: 56f);
        icon.raycastTarget = false;
        Ui.Fill(icon.Transform, "Glyph", glyph, 60f, MapUiStyle.Card, bold: true);
        var lineName = Ui.Label(row.Transform, "Line", line, 52f, MapUiStyle.Ink, left, new Vector2(160, 24), new Vector2(360, 64), bold: true, alignment: TextAlignment.Left);
        lineName.RectTransform.pivot = left;
        var about = Ui.Label(row.Transform, "About", description, 34f, MapUiStyle.InkSoft, left, new Vector2(160, -30), new Vector2(420, 48), alignment: TextAlignment.Left);
        about.RectTransform.pivot = left;

        var right = new Vector2(1f, 0.5f);
        var level = Ui.Label(row.Transform, "Level", "Lvl 0", 38f, MapUiStyle.InkSoft, right, new Vector2(-300, 0), new Vector2(130, 56), bold: true, alignment: TextAlignment.Right);
        level.RectTransform.pivot = right;
        var pricePill = Ui.Panel(row.Transform, "Price", right, new Vector2(-22, 0), new Vector2(250, 104), MapUiStyle.Card, cornerRadius: 52f);
        pricePill.raycastTarget = false;
        pricePill.outlineWidth = 5f;
        pricePill.outlineColor = Color.FromHex("#DCD4C4");
        var price = Ui.Fill(pricePill.Transform, "Amount", "$0", 48f, PriceNormal, bold: true);
        price.wrap = false;

        var upgradable = row.SceneObject.AddComponent<UpgradableButton>();
        upgradable.btn = button;
        upgradable.txtLevelNumber = level;
        upgradable.txtPrice = price;
        upgradable.normalTextColor = PriceNormal;
        upgradable.unavailableTextColor = MapUiStyle.Unaffordable;
        return upgradable;
    }
}
