using WardDays.Game.Services;

namespace WardDays.Game.Economy;

/// <summary>An event that carries the player record.</summary>
public sealed class UEventPlayerInfo : UEvent<PlayerInfo>;
