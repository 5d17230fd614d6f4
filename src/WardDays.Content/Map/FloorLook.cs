using WardDays.Platform;

namespace WardDays.Content.Map;

/// <summary>The floor of a room: its pattern, its two tones and the size of one tile.</summary>
public sealed record FloorLook(FloorPattern Pattern, Color Light, Color Dark, float TileSize = 0.9f);
