namespace WardDays.Game.Tests.Treatment;

/// <summary>A spot of a class derived from <see cref="MarkerSpot"/>: it must not pass for one.</summary>
public sealed class DerivedMarkerSpot : MarkerSpot;
