namespace WardDays.Platform;

/// <summary>
/// One value of <typeparamref name="T"/> kept by each host: a manager's single instance, the level being played. The
/// game's static facades read it through the host running on this thread, so two hosts in one process never share a
/// game. Without a running host it reads as nothing.
/// </summary>
public static class PerHost<T> where T : class
{
    public static T? Value
    {
        get => GameHost.CurrentOrNull?.State<Holder>().Value;
        set => GameHost.Current.State<Holder>().Value = value;
    }

    private sealed class Holder
    {
        public T? Value;
    }
}
