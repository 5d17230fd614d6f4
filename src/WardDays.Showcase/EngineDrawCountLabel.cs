using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Showcase;

/// <summary>Shows how many draws the last frame took, rewritten only when the number changes.</summary>
public sealed class EngineDrawCountLabel : Component
{
    public Text? label;
    public string caption = "";

    private int _shown = -1;

    protected override void OnUpdate()
    {
        var draws = SceneObject.Host!.Render.LastDrawCalls;
        if (draws == _shown || label is null) return;
        _shown = draws;
        label.text = $"{draws} draws a frame ({caption})";
    }
}
