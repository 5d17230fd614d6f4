namespace WardDays.Platform.Services;

/// <summary>
/// The advert network built into the game. It answers like a real one, a moment later and inside a frame: it is
/// initialised shortly after it is asked, a placement is ready shortly after it is loaded, and its interstitial is the
/// <see cref="HouseAdvert"/>. After an advert closes, the placement loads again by itself, as networks refill their
/// interstitials. Like any network it decides when it has an advert to fill: told who the player is
/// (<see cref="Audience"/>), it fills none on the player's first day and then at most one every
/// <see cref="PatientsBetweenAdverts"/> patients, so a newcomer meets the game before its adverts.
/// </summary>
public sealed class HouseAdNetwork(AdSettings settings) : IAdNetwork
{
    /// <summary>Seconds of unscaled time from <see cref="Initialize"/> to <see cref="Initialized"/>.</summary>
    public const float InitializeDelay = 0.8f;

    /// <summary>Seconds of unscaled time from <see cref="Load"/> to the placement being ready.</summary>
    public const float LoadDelay = 0.5f;

    /// <summary>The first day of the player's on which the network fills an advert.</summary>
    public const int FirstFilledDay = 2;

    /// <summary>Patients the player sees after an advert before the network fills the next.</summary>
    public const int PatientsBetweenAdverts = 3;

    private readonly HashSet<string> _ready = new(StringComparer.Ordinal);
    private bool _initializing;
    private bool _initialized;
    private HouseAdvert? _showing;
    private int? _lastFilledAt;

    public AdSettings Settings { get; } = settings ?? throw new ArgumentNullException(nameof(settings));

    /// <summary>Who the player is, as the game tells it; without it the network fills every advert it is asked for.</summary>
    public Func<AdAudience?>? Audience { get; set; }

    public event Action<string>? AdStarted;
    public event Action<string, bool, bool>? AdFinished;
    public event Action<string, bool>? PlayabilityChanged;
    public event Action? Initialized;
    public event Action<string>? AdClicked;

    /// <summary>A house advert earns no reward, so this is never raised.</summary>
    public event Action<string>? RewardGranted
    {
        add { }
        remove { }
    }

    public event Action<string>? AdEnded;
    public event Action<string>? Error;

    /// <summary>The advert on screen, if one is.</summary>
    public HouseAdvert? Showing => _showing.IsAlive() ? _showing : null;

    public void Initialize(string appId)
    {
        if (_initializing || _initialized) return;
        if (string.IsNullOrEmpty(appId))
        {
            Error?.Invoke("The advert network needs an application ID to start.");
            return;
        }
        _initializing = true;
        Clock().After(InitializeDelay, OnInitialized);
    }

    public void Load(string placementId)
    {
        if (!_initialized)
        {
            Error?.Invoke($"Placement \"{placementId}\" cannot load before the advert network is initialised.");
            return;
        }
        Clock().After(LoadDelay, () => MarkReady(placementId));
    }

    public bool IsReady(string placementId) => Showing is null && _ready.Contains(placementId) && HasAdvertFor(Audience?.Invoke());

    /// <summary>
    /// Whether the network has an advert for <paramref name="audience"/>: none before <see cref="FirstFilledDay"/>,
    /// none until the player has seen <see cref="PatientsBetweenAdverts"/> patients since the last one; one for a player
    /// it knows nothing about.
    /// </summary>
    public bool HasAdvertFor(AdAudience? audience) =>
        audience is not { } player || player.Day >= FirstFilledDay && (_lastFilledAt is not { } last || player.PatientsSeen - last >= PatientsBetweenAdverts);

    public void Show(string placementId)
    {
        if (!IsReady(placementId))
        {
            Error?.Invoke($"No advert is ready for placement \"{placementId}\".");
            return;
        }
        _ready.Remove(placementId);
        if (Audience?.Invoke() is { } player) _lastFilledAt = player.PatientsSeen;
        _showing = HouseAdvert.Open(placementId, OnClicked, OnClosed);
        AdStarted?.Invoke(placementId);
        PlayabilityChanged?.Invoke(placementId, false);
    }

    private static ServiceClock Clock() => ServiceClock.For(GameHost.Current);

    private void OnInitialized()
    {
        _initializing = false;
        _initialized = true;
        Initialized?.Invoke();
    }

    private void MarkReady(string placementId)
    {
        if (!_ready.Add(placementId)) return;
        PlayabilityChanged?.Invoke(placementId, true);
    }

    private void OnClicked(string placementId) => AdClicked?.Invoke(placementId);

    private void OnClosed(string placementId, bool clicked)
    {
        _showing = null;
        AdFinished?.Invoke(placementId, clicked, true);
        AdEnded?.Invoke(placementId);
        Clock().After(LoadDelay, () => MarkReady(placementId));
    }
}
