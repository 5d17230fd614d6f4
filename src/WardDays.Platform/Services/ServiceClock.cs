namespace WardDays.Platform.Services;

/// <summary>
/// Runs the services' delayed answers (remote configuration arriving, an advert network waking up) inside a frame, on
/// the main thread, as a real SDK's callbacks would arrive. It counts unscaled time, so a game paused with
/// <c>Time.Scale = 0</c> still hears back from its services. It lives on an object kept across scene loads.
/// </summary>
public sealed class ServiceClock : Component
{
    private readonly List<(double Due, Action Callback)> _pending = [];
    private readonly List<Action> _due = [];

    /// <summary>The clock of <paramref name="host"/>, created the first time a service asks for it.</summary>
    public static ServiceClock For(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var existing = host.Scenes.FindFirstObjectOfType<ServiceClock>(includeInactive: true);
        if (existing.IsAlive()) return existing;
        host.MakeCurrent();
        var holder = new SceneObject("Service Clock");
        holder.KeepAcrossLoads();
        return holder.AddComponent<ServiceClock>();
    }

    /// <summary>Runs <paramref name="callback"/> in the first frame at least <paramref name="seconds"/> of unscaled time from now.</summary>
    public void After(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _pending.Add((SceneObject.Host!.Clock.UnscaledTime + seconds, callback));
    }

    protected override void OnUpdate()
    {
        if (_pending.Count == 0) return;
        var now = SceneObject.Host!.Clock.UnscaledTime;
        // Collected first, because a callback may schedule another one.
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Due > now + 1e-9) continue;
            _due.Add(_pending[i].Callback);
            _pending.RemoveAt(i--);
        }
        for (var i = 0; i < _due.Count; i++)
        {
            try
            {
                _due[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, this);
            }
        }
        _due.Clear();
    }
}
