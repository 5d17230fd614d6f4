namespace WardDays.Platform.Services;

/// <summary>
/// An advert network: initialised once with the application's ID, it loads interstitial adverts for a placement and
/// plays them. Everything it reports arrives as an event on the main thread, inside a frame.
/// </summary>
public interface IAdNetwork
{
    /// <summary>The IDs this build was configured with (from the settings file or the program's defaults).</summary>
    AdSettings Settings { get; }

    void Initialize(string appId);

    /// <summary>Starts loading an advert for <paramref name="placementId"/>; <see cref="PlayabilityChanged"/> tells when it is ready.</summary>
    void Load(string placementId);

    bool IsReady(string placementId);

    void Show(string placementId);

    /// <summary>An advert began to play (placement).</summary>
    event Action<string>? AdStarted;

    /// <summary>An advert finished (placement, whether its call to action was clicked, whether it was watched to the end).</summary>
    event Action<string, bool, bool>? AdFinished;

    /// <summary>A placement became ready or stopped being ready (placement, ready).</summary>
    event Action<string, bool>? PlayabilityChanged;

    event Action? Initialized;

    /// <summary>The player clicked the advert (placement).</summary>
    event Action<string>? AdClicked;

    /// <summary>The advert earned its reward (placement); interstitials raise it only on networks that reward them.</summary>
    event Action<string>? RewardGranted;

    /// <summary>The advert closed (placement).</summary>
    event Action<string>? AdEnded;

    /// <summary>Something went wrong (a message for the log).</summary>
    event Action<string>? Error;
}
