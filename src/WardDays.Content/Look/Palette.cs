/*
 * Keeps one colour per role, parsed from its hex string when the type is initialised, so that
 * everything naming a field changes together when its value is edited. MaterialLibrary.Solid names
 * a material after the red, green and blue bytes, so two entries with equal values end up sharing
 * one material.
 */
using WardDays.Platform;

namespace WardDays.Content.Look;

/// <summary>The game's colours: warm whites, soft mint and teal for the hospital, candy accents for what matters.</summary>
public static class Palette
{
    public static readonly Color Sky = Color.FromHex("#9FD4F0");
    public static readonly Color Lawn = Color.FromHex("#8CCB6B");
    public static readonly Color LawnDark = Color.FromHex("#6FB457");
    public static readonly Color Asphalt = Color.FromHex("#5B6270");
    /// <summary>
    /// Besides kerbs, this draws the thin joints across the forecourt's Paving, so the two need to
    /// stay distinguishable.
    /// </summary>
    public static readonly Color Kerb = Color.FromHex("#D9D4C8");
    public static readonly Color Paving = Color.FromHex("#E8DFCF");
    public static readonly Color Wall = Color.FromHex("#F7F3EA");
    public static readonly Color WallShade = Color.FromHex("#E6E0D2");
    public static readonly Color Trim = Color.FromHex("#4FB3A9");
    public static readonly Color TrimDark = Color.FromHex("#2F8C84");
    public static readonly Color Roof = Color.FromHex("#B8BEC8");
    public static readonly Color Glass = Color.FromHex("#8FD0EC");
    public static readonly Color GlassDark = Color.FromHex("#5FA9CF");
    public static readonly Color CrossRed = Color.FromHex("#E84C4F");
    public static readonly Color Door = Color.FromHex("#3E8FC4");
    public static readonly Color Trunk = Color.FromHex("#8A5A3B");
    /// <summary>
    /// Leaves fills the main crown of a round tree or potted plant and LeavesLight the smaller
    /// sphere overlapping it; the crown loses its highlight if the tones come too close.
    /// </summary>
    public static readonly Color Leaves = Color.FromHex("#5DAE4B");
    public static readonly Color LeavesLight = Color.FromHex("#7CC75E");
    public static readonly Color Tyre = Color.FromHex("#2D2F36");
    public static readonly Color Yellow = Color.FromHex("#FFD45C");

    public static readonly Color Ink = Color.FromHex("#243447");
    public static readonly Color InkSoft = Color.FromHex("#51667F");
    public static readonly Color Paper = Color.FromHex("#FFFDF7");
    public static readonly Color Accent = Color.FromHex("#FF8A5B");
    public static readonly Color Positive = Color.FromHex("#3CC68A");
}
