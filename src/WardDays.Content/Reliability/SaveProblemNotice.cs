using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.Reliability;

/// <summary>
/// A banner along the foot of every scene while the player's progress cannot be saved ("Progress cannot be saved: disk
/// full"). It stays as long as saves fail — the game keeps trying — and goes the moment one succeeds. It lets every
/// tap through to what is under it. Its canvas also carries the <see cref="DamagedSaveNotice"/>.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    /// <summary>Above every panel and the bot's finger.</summary>
    public const int SortOrder = 2000;

    // A thin strip along the very foot of the screen, below the map's Play button and a level's day card, clear of
    // everything the player reads or presses.
    private static readonly Vector2 Size = new(1060f, 42f);
    private static readonly Vector2 Position = new(0f, Size.Y / 2f + 2f);
    private static readonly Color Background = Palette.CrossRed.WithAlpha(0.94f);
    private const float FontSize = 28f;

    public SceneObject? banner;
    public Text? message;

    private string? _shown;

    /// <summary>The notice on a canvas of its own that lives across scene loads, hidden until a save fails.</summary>
    public static SaveProblemNotice Build()
    {
        var canvas = Ui.Canvas("Save problem notice", SortOrder);
        canvas.SceneObject.KeepAcrossLoads();
        var panel = Ui.Panel(canvas.Transform, "Banner", new Vector2(0.5f, 0f), Position, Size, Background, cornerRadius: Size.Y / 2f);
        panel.raycastTarget = false;
        var text = Ui.Label(panel.Transform, "Message", "", FontSize, Palette.Paper, new Vector2(0.5f), Vector2.Zero, Size, bold: true);
        text.raycastTarget = false;
        var notice = canvas.SceneObject.AddComponent<SaveProblemNotice>();
        // A save that could not be read at all is told on the same canvas, as a card the player closes.
        DamagedSaveNotice.Build(canvas.Transform);
        notice.banner = panel.SceneObject;
        notice.message = text;
        panel.SceneObject.SetActive(false);
        return notice;
    }

    /// <summary>True while the banner is up.</summary>
    public bool IsShown => banner is { ActiveSelf: true };

    protected override void OnLateUpdate()
    {
        var problem = SceneObject.Host!.SaveHealth.Problem;
        if (ReferenceEquals(problem, _shown)) return;
        _shown = problem;
        if (message is not null && problem is not null) message.Value = problem;
        banner?.SetActive(problem is not null);
    }
}
