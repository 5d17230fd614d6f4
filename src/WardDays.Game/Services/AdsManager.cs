using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;
using WardDays.Platform;
using WardDays.Platform.Services;

namespace WardDays.Game.Services;

/// <summary>
/// Interstitial adverts between levels. It starts the advert network with the game's Android IDs, loads the
/// interstitial placement, logs what the network reports, and shows an advert at the end of a level at most once per
/// cooldown. Whoever waits for the advert adds a continuation to <see cref="onFinishAction"/>: it runs when the advert
/// is over, or at once when none is shown. IDs that do not have the form the network expects switch adverts off with
/// a warning, and the game goes on without them.
/// </summary>
public sealed partial class AdsManager : Component
{
    public string appID = "";
    public string iosAppID = "";
    public string androidAppID = "";
    public string placementIDIOS = "";
    public string placementIDAndroid = "";
    public string placementId = "";

    /// <summary>The continuations to run when an advert is over or skipped; callers add and remove their own.</summary>
    public Action? onFinishAction;

    /// <summary>Minutes that must pass between the starts of two adverts.</summary>
    public float coolDown = 0.3f;

    private long _lastSeen = DateTime.MinValue.Ticks;
    private IAdNetwork? _network;

    public static AdsManager? Instance

    {

        get => PerHost<AdsManager>.Value;

        private set => PerHost<AdsManager>.Value = value;

    }

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the rest of the game reads it by.")]
    public bool isInitialized { get; private set; }

    /// <summary>Shows an advert when the cooldown has passed and one is ready; otherwise runs the continuation at once.</summary>
    public void ShowInterstitialAd()
    {
        if (IsAdsCooldown())
        {
            if (_network is not null && isInitialized && _network.IsReady(placementId))
            {
                _network.Show(placementId);
                _lastSeen = GameHost.Current.WallClock.LocalTicks;
                return;
            }
            Log.Info("Interstitial ad not ready at the moment! Please try again later!");
        }
        onFinishAction?.Invoke();
    }

    /// <summary>Takes the Android IDs, listens to the network and starts it; IDs of the wrong form switch adverts off.</summary>
    public void Initialize()
    {
        var network = GameHost.Current.AdNetwork;
        if (androidAppID.Length == 0) androidAppID = network.Settings.AndroidAppId;
        if (placementIDAndroid.Length == 0) placementIDAndroid = network.Settings.AndroidPlacementId;
        appID = androidAppID;
        placementId = placementIDAndroid;
        if (!AppIdForm().IsMatch(appID))
        {
            Log.Warning($"Adverts are off: the Android app ID \"{appID}\" is not 24 lower-case hexadecimal characters.");
            return;
        }
        if (!PlacementIdForm().IsMatch(placementId))
        {
            Log.Warning($"Adverts are off: the Android placement ID \"{placementId}\" is not an upper-case name, a hyphen and seven digits (21 characters).");
            return;
        }
        Listen(network);
        network.Initialize(appID);
    }

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossLoads();
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (_network is not null) Unlisten(_network);
    }

    /// <summary>
    /// True when the last advert started at least <see cref="coolDown"/> minutes ago, or none has. The minutes are
    /// compared in single precision, like the cooldown itself, so 18 s passes a cooldown of 0.3 minutes.
    /// </summary>
    private bool IsAdsCooldown() =>
        (float)TimeSpan.FromTicks(GameHost.Current.WallClock.LocalTicks - _lastSeen).TotalMinutes >= coolDown;

    private void Listen(IAdNetwork network)
    {
        if (_network is not null) Unlisten(_network);
        _network = network;
        Log.Info("^^^^^^^^^^^^^^^^^^^^ Ad event subscriber called ^^^^^^^^^^^^^^^^^^^^");
        network.AdStarted += OnAdStarted;
        network.AdFinished += OnAdFinished;
        network.PlayabilityChanged += OnPlayabilityChanged;
        network.Initialized += OnInitialized;
        network.AdClicked += OnAdClicked;
        network.RewardGranted += OnRewardGranted;
        network.AdEnded += OnAdEnded;
        network.Error += OnError;
    }

    private void Unlisten(IAdNetwork network)
    {
        network.AdStarted -= OnAdStarted;
        network.AdFinished -= OnAdFinished;
        network.PlayabilityChanged -= OnPlayabilityChanged;
        network.Initialized -= OnInitialized;
        network.AdClicked -= OnAdClicked;
        network.RewardGranted -= OnRewardGranted;
        network.AdEnded -= OnAdEnded;
        network.Error -= OnError;
        _network = null;
    }

    private void OnAdStarted(string placement) =>
        Log.Info("Ad " + placement + " is starting!  Pause your game  animation or sound here.");

    private void OnAdFinished(string placement, bool clicked, bool completed)
    {
        Log.Info("Ad finished - placementID " + placement + ", was call to action clicked:" + clicked + ", is completed view:" + completed);
        onFinishAction?.Invoke();
    }

    private void OnPlayabilityChanged(string placement, bool ready) =>
        Log.Info("Ad's playable state has been changed! placementID " + placement + ". Now: " + ready);

    private void OnInitialized()
    {
        Log.Info("SDK initialized");
        isInitialized = true;
        _network?.Load(placementId);
    }

    private void OnAdClicked(string placement) => Log.Info("onClick - Log: " + placement);

    private void OnRewardGranted(string placement)
    {
        Log.Info("onAdRewardedEvent - Log: " + placement);
        onFinishAction?.Invoke();
    }

    private void OnAdEnded(string placement)
    {
        Log.Info("onAdEnd - Log: " + placement);
        onFinishAction?.Invoke();
    }

    private void OnError(string message) => Log.Warning(message);

    [GeneratedRegex("^[0-9a-f]{24}$")]
    private static partial Regex AppIdForm();

    /// <summary>An upper-case name (letters, digits after the first, underscores), a hyphen and seven digits: 21 characters.</summary>
    [GeneratedRegex("^(?=.{21}$)[A-Z][A-Z0-9_]*-[0-9]{7}$")]
    private static partial Regex PlacementIdForm();
}
