using WardDays.Game.Vocabulary;

namespace WardDays.Game.Map;

/// <summary>A room that opens on a given day (a day number as the record's <c>chapter</c> counts them).</summary>
[Serializable]
public sealed class UnlockingRoomData
{
    public RoomTitle RoomTitle;
    public int dayOfUnlock;
}
