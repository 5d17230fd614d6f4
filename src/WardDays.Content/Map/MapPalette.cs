/*
 * Gives the map's painters one shared set of colours, so a material that turns up in several
 * places keeps the same shade. Single colours come first, then one FloorLook per kind of room,
 * which joins a pattern, two colours and a number. The values are created once, never change and
 * do not refer to each other, so their order is free. Painting copies a colour into mesh vertices,
 * so it must be right before the painting is made. PaintedMesh sets alpha to 1 on its solid and
 * glowing layers, so transparency given here would be lost there.
 */
using WardDays.Platform;

namespace WardDays.Content.Map;

/// <summary>
/// The map's own colours. Every room has a floor of its own hue, going round the colour wheel, so a player learns the
/// hospital by colour before reading any furniture.
/// </summary>
public static class MapPalette
{
    /// <summary>
    /// Nearly grey: 238, 234 and 226 lie only 12 apart, against 36 for the first colour of
    /// ReceptionFloor, which leaves strong hue to the rooms.
    /// </summary>
    public static readonly Color Corridor = Color.FromHex("#EEEAE2");
    public static readonly Color CorridorDark = Color.FromHex("#E2DCD0");
    public static readonly Color GuideLine = Color.FromHex("#7FCBC3");
    public static readonly Color Plinth = Color.FromHex("#CFC8BA");
    public static readonly Color WallCap = Color.FromHex("#4FB3A9");
    public static readonly Color OuterWall = Color.FromHex("#F4EFE4");
    public static readonly Color Grass = Color.FromHex("#93D070");
    /// <summary>
    /// Dark and light variants are written out, not computed from their base, so a new Grass needs
    /// a new GrassDark chosen with it.
    /// </summary>
    public static readonly Color GrassDark = Color.FromHex("#7DBF5E");
    public static readonly Color Hedge = Color.FromHex("#58A848");
    public static readonly Color Path = Color.FromHex("#EADFC8");
    public static readonly Color Water = Color.FromHex("#7CCDEB");
    public static readonly Color WaterDeep = Color.FromHex("#5DB6DE");
    public static readonly Color Stone = Color.FromHex("#D6D2CA");
    public static readonly Color Flower = Color.FromHex("#FF8FA3");
    public static readonly Color FlowerYellow = Color.FromHex("#FFD56B");
    public static readonly Color FlowerViolet = Color.FromHex("#B99AF0");

    public static readonly Color Wood = Color.FromHex("#C98F58");
    public static readonly Color WoodLight = Color.FromHex("#DDB07A");
    public static readonly Color WoodDark = Color.FromHex("#9C6A3E");
    public static readonly Color Metal = Color.FromHex("#C3CAD3");
    public static readonly Color MetalDark = Color.FromHex("#8E98A6");
    public static readonly Color Sheet = Color.FromHex("#FFFFFF");
    public static readonly Color Blanket = Color.FromHex("#8EC9F0");
    public static readonly Color Curtain = Color.FromHex("#A8DCD5");
    public static readonly Color Screen = Color.FromHex("#6FE0F2");
    public static readonly Color ScreenDark = Color.FromHex("#2D3B4F");
    public static readonly Color Cushion = Color.FromHex("#5AA0D8");
    public static readonly Color Sofa = Color.FromHex("#F08A6C");
    public static readonly Color Plastic = Color.FromHex("#F6F7FA");

    public static readonly Color Scrubs = Color.FromHex("#5CC3B8");
    public static readonly Color ScrubsDark = Color.FromHex("#3FA79C");
    public static readonly Color Coat = Color.FromHex("#FAFBFD");
    public static readonly Color Skin = Color.FromHex("#F6CFAE");
    public static readonly Color SkinDark = Color.FromHex("#C98E66");
    public static readonly Color Hair = Color.FromHex("#5A3B2A");
    public static readonly Color HairBlonde = Color.FromHex("#E8C06A");
    public static readonly Color Trousers = Color.FromHex("#4A5B78");

    /// <summary>
    /// TarpLight is this colour raised by 20, 18 and 14 in red, green and blue; keep a similar gap
    /// when changing either.
    /// </summary>
    public static readonly Color Tarp = Color.FromHex("#9FB3CC");
    public static readonly Color TarpLight = Color.FromHex("#B3C5DA");
    public static readonly Color Rope = Color.FromHex("#E9D9B0");
    public static readonly Color Board = Color.FromHex("#D7A56B");
    public static readonly Color BoardDark = Color.FromHex("#B7834D");
    /// <summary>
    /// Close to Gold (green 207 against 200, blue 74 against 61) but a separate value, so either
    /// can be tuned alone.
    /// </summary>
    public static readonly Color Hazard = Color.FromHex("#FFCF4A");
    public static readonly Color HazardDark = Color.FromHex("#3A3F4B");
    /// <summary>
    /// The coin tones fall in the order GoldLight, Gold, GoldDark, CoinMark: green goes 227, 200,
    /// 154, 111. Keep that order, or highlights and shades trade places.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color GoldDark = Color.FromHex("#E59A1E");
    public static readonly Color GoldLight = Color.FromHex("#FFE38A");
    public static readonly Color CoinMark = Color.FromHex("#C46F0E");
    public static readonly Color Steel = Color.FromHex("#AEB8C6");
    /// <summary>
    /// Colours both the bubble's rim and the slightly larger cone behind its white tail, so the
    /// outline runs on round the tail.
    /// </summary>
    public static readonly Color BubbleRim = Color.FromHex("#3FB6A8");
    /// <summary>
    /// Used for the ring and disc of the "Full Upgraded" badge only; the other badge takes
    /// Palette.Accent. The check mark on it is painted in Palette.Paper, so this must stay dark
    /// enough for the mark to show.
    /// </summary>
    public static readonly Color Badge = Color.FromHex("#3CC68A");

    /// <summary>
    /// In every floor here the second colour is the darker one in all three channels, here 243,
    /// 231, 207 against 230, 212, 178. Both arguments have the same type, so swapping them still
    /// compiles.
    /// </summary>
    public static readonly FloorLook ReceptionFloor = new(FloorPattern.Checker, Color.FromHex("#F3E7CF"), Color.FromHex("#E6D4B2"), 1.0f);
    public static readonly FloorLook StaffFloor = new(FloorPattern.Planks, Color.FromHex("#E2B27C"), Color.FromHex("#D29C64"), 0.5f);
    public static readonly FloorLook EmergencyFloor = new(FloorPattern.Checker, Color.FromHex("#F8C6C0"), Color.FromHex("#EFAEA8"), 0.9f);
    public static readonly FloorLook OptometryFloor = new(FloorPattern.Checker, Color.FromHex("#DED2F4"), Color.FromHex("#CDBDEB"), 0.8f);
    public static readonly FloorLook PharmacyFloor = new(FloorPattern.Checker, Color.FromHex("#CBEED4"), Color.FromHex("#B3E2C1"), 0.8f);
    /// <summary>
    /// Shares the Bands pattern with RadiologyFloor, so only colour and the slightly different
    /// number tell the two apart; this one is the bluer.
    /// </summary>
    public static readonly FloorLook MriFloor = new(FloorPattern.Bands, Color.FromHex("#D5E9F7"), Color.FromHex("#BCD9EF"), 1.1f);
    public static readonly FloorLook PsychologyFloor = new(FloorPattern.Planks, Color.FromHex("#F3CEDF"), Color.FromHex("#EBBCD2"), 0.55f);
    public static readonly FloorLook LaboratoryFloor = new(FloorPattern.SmallTiles, Color.FromHex("#EAF7F9"), Color.FromHex("#CFEBF0"), 0.5f);
    public static readonly FloorLook BurnedFloor = new(FloorPattern.Checker, Color.FromHex("#FBD6B2"), Color.FromHex("#F5C194"), 0.9f);
    public static readonly FloorLook RadiologyFloor = new(FloorPattern.Bands, Color.FromHex("#C8DEDF"), Color.FromHex("#B1CDD0"), 1.0f);
    public static readonly FloorLook SurgeryFloor = new(FloorPattern.SmallTiles, Color.FromHex("#C6E8DB"), Color.FromHex("#AEDBCB"), 0.6f);
    public static readonly FloorLook OrthopedicFloor = new(FloorPattern.Checker, Color.FromHex("#F7EAB0"), Color.FromHex("#EEDB8E"), 0.9f);
    public static readonly FloorLook DentistryFloor = new(FloorPattern.Checker, Color.FromHex("#C3EEEC"), Color.FromHex("#A8E2E0"), 0.8f);
    public static readonly FloorLook PatientRoomFloor = new(FloorPattern.Planks, Color.FromHex("#FADFCB"), Color.FromHex("#F1CDB2"), 0.6f);
    /// <summary>
    /// White has no hue, so the second colour carries it: 207, 224, 246 drops red by 48 but blue by
    /// only 9, which reads as pale blue.
    /// </summary>
    public static readonly FloorLook WcFloor = new(FloorPattern.SmallTiles, Color.FromHex("#FFFFFF"), Color.FromHex("#CFE0F6"), 0.4f);
    public static readonly FloorLook XrayFloor = new(FloorPattern.Checker, Color.FromHex("#CCD0EE"), Color.FromHex("#B5BBE3"), 0.9f);
}
