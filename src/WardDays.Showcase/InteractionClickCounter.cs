using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Showcase;

/// <summary>Counts the clicks on the interaction panel's buttons and the taps that reach the ward behind it, and shows both.</summary>
public sealed class InteractionClickCounter : Component
{
    public Text? status;

    public int Clicks { get; private set; }
    public int SceneTaps { get; private set; }

    public void Click()
    {
        Clicks++;
        Show();
    }

    public void SceneTap()
    {
        SceneTaps++;
        Show();
    }

    protected override void OnCreate() => Show();

    private void Show()
    {
        if (status is not null) status.text = $"Clicks: {Clicks}   Ward taps: {SceneTaps}";
    }
}
