namespace WardDays.Platform.UI;

/// <summary>
/// A screen panel that code finds by <see cref="category"/> and <see cref="viewName"/> (several views may share both;
/// they are found in the order they were created). It can also show or hide itself when a UI event message is sent.
/// </summary>
public sealed class UIView : AnimatedPanel
{
    public string category = "";
    public string viewName = "";

    /// <summary>UI event messages that show this view.</summary>
    public string[] showOnMessages = [];

    /// <summary>UI event messages that hide this view.</summary>
    public string[] hideOnMessages = [];

    private Action<string>? _onMessage;
    private GameHost? _host;

    /// <summary>Every view of the running host registered under that category and name, first created first.</summary>
    public static IReadOnlyList<UIView> FindViews(string category, string name) => GameHost.Current.Ui.Views.Find(category, name);

    public override string ToString() => $"{category}/{viewName} ({Name})";

    protected override void OnCreate()
    {
        _host = SceneObject.Host!;
        _host.Ui.Views.Add(this);
        _onMessage = OnMessage;
        _host.Ui.Messages.Sent += _onMessage;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        if (_host is null) return;
        _host.Ui.Views.Remove(this);
        _host.Ui.Messages.Sent -= _onMessage;
    }

    private void OnMessage(string message)
    {
        if (Array.IndexOf(showOnMessages, message) >= 0) Show();
        else if (Array.IndexOf(hideOnMessages, message) >= 0) Hide();
    }
}
