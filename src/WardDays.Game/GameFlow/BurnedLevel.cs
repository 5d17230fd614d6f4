namespace WardDays.Game.GameFlow;

/// <summary>A patient of the burns room.</summary>
public sealed class BurnedLevel : CharacterBasedLevel
{
    public override RoomTitle Title => RoomTitle.Burned;
}
