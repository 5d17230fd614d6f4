namespace WardDays.Platform.Scenes;

/// <summary>A scene load in progress; <see cref="Completed"/> runs once the new scene's objects are created and enabled.</summary>
public sealed class AsyncLoad
{
    internal AsyncLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool IsDone { get; private set; }

    /// <summary>Called with this operation when the load is done; a handler added after completion runs at once.</summary>
    public event Action<AsyncLoad>? Completed
    {
        add
        {
            if (IsDone) value?.Invoke(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    private Action<AsyncLoad>? _completed;

    internal void Complete()
    {
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
