using System.Collections;
using System.Text;
using WardDays.Game.Economy;
using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;

namespace WardDays.Game.GameFlow;

/// <summary>
/// The start-up: waits, one physics step at a time, until the four long-lived managers exist, five seconds have
/// passed, or the advert network is ready, and then opens the first level's scene for a new player and the map for
/// everyone else. Managers still missing by then are logged as an error, and the game goes on.
/// </summary>
public sealed class IntroController : Component
{
    public const float Timeout = 5.0f;

    private const string MissingPrefix = "KELVORA ===> Instances of ";
    private const string MissingSuffix = "are empty!";

    protected override void OnStart() => StartRoutine(WaitForManagers());

    /// <summary>The error logged when managers are missing, e.g. "KELVORA ===> Instances of AdsManager are empty!".</summary>
    public static string MissingManagersText()
    {
        var text = new StringBuilder(MissingPrefix);
        if (!GameManager.Instance.IsAlive()) text.Append("GameManager ");
        if (!LevelManager.Instance.IsAlive()) text.Append("LevelManager ");
        if (!GameDataManager.Instance.IsAlive()) text.Append("GameDataManager ");
        if (!AdsManager.Instance.IsAlive()) text.Append("AdsManager ");
        return text.Append(MissingSuffix).ToString();
    }

    private static bool IsReady() =>
        GameManager.Instance.IsAlive() && LevelManager.Instance.IsAlive() && GameDataManager.Instance.IsAlive() && AdsManager.Instance.IsAlive();

    private static bool IsAdsInitialized() => AdsManager.Instance.IsAlive() && AdsManager.Instance.isInitialized;

    private IEnumerator WaitForManagers()
    {
        var passedTime = 0f;
        while (!IsReady() && !(passedTime > Timeout) && !IsAdsInitialized())
        {
            yield return Wait.PhysicsStep;
            passedTime += Time.FixedDeltaTime;
        }
        if (!IsReady()) Log.Error(MissingManagersText());
        OpenProperScene();
    }

    /// <summary>
    /// The first level's scene for a new player, the map for everyone else. Until the game has a map, a returning
    /// player goes straight on to their next patient, the way the map's Play button would take them.
    /// </summary>
    private static void OpenProperScene()
    {
        if (Prefs.IsFirstOpen)
        {
            var level = LevelManager.CurrentLevel;
            if (level is not null)
            {
                SceneManager.LoadScene(level.SceneName);
                return;
            }
            Log.Error("No level was chosen for the first day, so the first patient cannot be opened.");
        }
        if (SceneManager.RegisteredScenes.Contains(Consts.MAP_SCENE))
        {
            SceneManager.LoadScene(Consts.MAP_SCENE);
            return;
        }
        if (LevelManager.CurrentLevel is null) return;
        Log.Info("There is no hospital map in this build; the next patient's room opens instead.");
        GameManager.ChangeSceneToMain();
    }
}
