namespace WardDays.Platform.Services;

/// <summary>
/// The advert network's test double: it records what it is asked to do and reports only what the test tells it to,
/// when the test tells it to.
/// </summary>
public sealed class ScriptedAdNetwork(AdSettings? settings = null) : IAdNetwork
{
    public AdSettings Settings { get; } = settings ?? AdSettings.BuiltIn;

    /// <summary>The app ID of every <see cref="Initialize"/> call, in order.</summary>
    public List<string> Initializations { get; } = [];

    public List<string> Loads { get; } = [];
    public List<string> Shows { get; } = [];

    /// <summary>Placements that <see cref="IsReady"/> answers true for.</summary>
    public HashSet<string> ReadyPlacements { get; } = new(StringComparer.Ordinal);

    public event Action<string>? AdStarted;
    public event Action<string, bool, bool>? AdFinished;
    public event Action<string, bool>? PlayabilityChanged;
    public event Action? Initialized;
    public event Action<string>? AdClicked;
    public event Action<string>? RewardGranted;
    public event Action<string>? AdEnded;
    public event Action<string>? Error;

    public void Initialize(string appId) => Initializations.Add(appId);

    public void Load(string placementId) => Loads.Add(placementId);

    public bool IsReady(string placementId) => ReadyPlacements.Contains(placementId);

    public void Show(string placementId) => Shows.Add(placementId);

    public void RaiseInitialized() => Initialized?.Invoke();
    public void RaiseStarted(string placementId) => AdStarted?.Invoke(placementId);
    public void RaiseFinished(string placementId, bool clicked, bool completed) => AdFinished?.Invoke(placementId, clicked, completed);
    public void RaisePlayabilityChanged(string placementId, bool ready) => PlayabilityChanged?.Invoke(placementId, ready);
    public void RaiseClicked(string placementId) => AdClicked?.Invoke(placementId);
    public void RaiseRewardGranted(string placementId) => RewardGranted?.Invoke(placementId);
    public void RaiseEnded(string placementId) => AdEnded?.Invoke(placementId);
    public void RaiseError(string message) => Error?.Invoke(message);
}
