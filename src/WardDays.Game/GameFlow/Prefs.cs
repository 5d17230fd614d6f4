using WardDays.Platform;

namespace WardDays.Game.GameFlow;

/// <summary>The one stored flag that is not part of the player record.</summary>
public static class Prefs
{
    private const string IsFirstOpenKey = "IsFirstOpen";

    /// <summary>True until the first level has been started after installation (the key holds 1, its default).</summary>
    public static bool IsFirstOpen
    {
        get => GameHost.Current.Store.GetInt(IsFirstOpenKey, 1) == 1;
        set => GameHost.Current.Store.SetInt(IsFirstOpenKey, value ? 1 : 0);
    }
}
