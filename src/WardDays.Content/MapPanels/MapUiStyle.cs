using WardDays.Content.Look;
using WardDays.Content.Map;
using WardDays.Platform;

namespace WardDays.Content.MapPanels;

/// <summary>The map panels' look: warm paper cards with ink text, gold for money, green to go, orange for what is new.</summary>
public static class MapUiStyle
{
    public static readonly Color Card = Palette.Paper.WithAlpha(0.96f);
    public static readonly Color Shade = Palette.Ink.WithAlpha(0.45f);
    public static readonly Color Ink = Palette.Ink;
    public static readonly Color InkSoft = Palette.InkSoft;
    public static readonly Color Play = Palette.Positive;
    public static readonly Color Upgrade = Palette.Trim;
    public static readonly Color Highlight = Palette.Accent;
    public static readonly Color Gold = MapPalette.Gold;
    public static readonly Color GoldDark = MapPalette.GoldDark;
    public static readonly Color Waiting = Color.FromHex("#C9D1DA");
    public static readonly Color Unaffordable = Color.FromHex("#E0565B");
    public static readonly Color Pill = Palette.Ink.WithAlpha(0.82f);
}
