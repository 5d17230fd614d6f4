/*
 * Holds the colours that the room's painters and prop builders read, with two ready-made styles.
 * Name also goes into the name of the room's picture texture, so it must differ between styles.
 */
using WardDays.Platform;

namespace WardDays.Content.Rooms;

/// <summary>The colours and the few props that make one treatment room different from another.</summary>
public sealed record RoomStyle(
    string Name,
    Color Floor,
    Color FloorStripe,
    Color Wall,
    Color WallLow,
    Color Trim,
    Color TrimDark,
    Color Curtain,
    Color Blanket,
    Color CabinetDoor,
    bool BurnCare)
{
    /// <summary>
    /// The colours are positional and share one type, so a swapped pair still compiles; keep them
    /// in the parameters' order.
    /// </summary>
    public static readonly RoomStyle Emergency = new("Emergency",
        Color.FromHex("#CFE3E8"), Color.FromHex("#A9D5CF"), Color.FromHex("#F7F3EA"), Color.FromHex("#D4EEE8"),
        Color.FromHex("#4FB3A9"), Color.FromHex("#2F8C84"), Color.FromHex("#FFB7A8"), Color.FromHex("#7CC7E8"),
        Color.FromHex("#8FD3CB"), BurnCare: false);

    public static readonly RoomStyle Burned = new("Burned",
        Color.FromHex("#EFE3D2"), Color.FromHex("#F6C9A8"), Color.FromHex("#FFF4EA"), Color.FromHex("#FFE0CC"),
        Color.FromHex("#FF9F6B"), Color.FromHex("#E07845"), Color.FromHex("#A8D8F0"), Color.FromHex("#FFD45C"),
        Color.FromHex("#FFC9A3"), BurnCare: true);
}
