namespace WardDays.Platform;

/// <summary>
/// Numbers the kinds of state a host keeps for the game (see <see cref="GameHost.State{T}"/>): each kind gets its slot
/// the first time any host is asked for it, so a look-up is an array index rather than a search.
/// </summary>
internal static class HostState
{
    private static int _kinds;

    public static int Kinds => Volatile.Read(ref _kinds);

    public static int NewSlot() => Interlocked.Increment(ref _kinds) - 1;
}

/// <summary>The slot of one kind of host state.</summary>
internal static class HostState<T> where T : class, new()
{
    public static readonly int Slot = HostState.NewSlot();
}
