namespace WardDays.Content.Rooms;

/// <summary>The tiles of a room's picture texture (see <see cref="RoomPictures"/>).</summary>
public enum RoomPicture
{
    PosterA = 0,
    PosterB = 1,
    WindowView = 2,
    Monitor = 3,
}
