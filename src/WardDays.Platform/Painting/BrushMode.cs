namespace WardDays.Platform.Painting;

public enum BrushMode
{
    /// <summary>Moves the texture towards the brush colour.</summary>
    Paint,

    /// <summary>Moves the texture's channels towards 0 (a wiped-off layer becomes see-through).</summary>
    Erase,
}
