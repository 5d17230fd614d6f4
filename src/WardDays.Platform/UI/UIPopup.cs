namespace WardDays.Platform.UI;

/// <summary>
/// A pop-up over the other panels, shown and hidden by its <see cref="popupName"/>. It starts hidden unless told
/// otherwise; code inside it hides it with <c>GetComponentInParent&lt;UIPopup&gt;().Hide()</c>.
/// </summary>
public sealed class UIPopup : AnimatedPanel
{
    public string popupName = "";

    private GameHost? _host;

    public UIPopup() => startHidden = true;

    /// <summary>Shows the first pop-up of the running host with that name; false when there is none.</summary>
    public static bool ShowPopup(string name, bool instant = false)
    {
        if (Find(name) is not { } popup)
        {
            Log.Warning($"There is no pop-up named \"{name}\" to show.");
            return false;
        }
        popup.Show(instant);
        return true;
    }

    /// <summary>Hides every pop-up of the running host with that name; false when there is none.</summary>
    public static bool HidePopup(string name, bool instant = false)
    {
        var popups = GameHost.Current.Ui.Popups.Find("", name);
        for (var i = popups.Count - 1; i >= 0; i--) popups[i].Hide(instant);
        return popups.Count > 0;
    }

    /// <summary>The first pop-up of the running host with that name, or null.</summary>
    public static UIPopup? Find(string name)
    {
        var popups = GameHost.Current.Ui.Popups.Find("", name);
        return popups.Count > 0 ? popups[0] : null;
    }

    protected override void OnCreate()
    {
        _host = SceneObject.Host!;
        _host.Ui.Popups.Add(this);
        base.OnCreate();
    }

    protected override void OnDestroy() => _host?.Ui.Popups.Remove(this);
}
