using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.Reliability;

/// <summary>
/// Tells the player, once, that their saved game could not be read: a card over the game saying what was kept and
/// that a new game has started, closed by OK. It looks for the news until the save has been read, so it also comes
/// when the save is first read after the game has started.
/// </summary>
public sealed class DamagedSaveNotice : Component
{
    public const string Title = "Your saved game could not be read";
    public const string KeptFormat = "A copy was kept as {0} in the game's folder; a new game has started.";
    public const string Lost = "It could not be kept; a new game has started.";
    public const string Ok = "OK";

    public SceneObject? card;
    public Text? message;
    public Button? okButton;

    private bool _told;

    public bool IsShown => card is { ActiveSelf: true };

    /// <summary>The card on <paramref name="canvas"/>, hidden until there is something to tell.</summary>
    public static DamagedSaveNotice Build(Transform canvas)
    {
        var root = Ui.Stretch(canvas, "Damaged save notice");
        var shade = root.SceneObject.AddComponent<Image>();
        shade.color = Palette.Ink.WithAlpha(0.5f);
        var body = Ui.Element(root.Transform, "Card").Size(900f, 700f).Colour(Palette.Paper).Round(64f).Image();
        Ui.Element(body.Transform, "Title").Anchor(Anchors.Top).At(0f, -50f).Size(800f, 150f).Font(56f, bold: true).Colour(Palette.Ink).Text(Title);
        var text = Ui.Element(body.Transform, "Message").At(0f, 10f).Size(800f, 260f).Font(42f).Colour(Palette.InkSoft).Text("");
        var ok = Ui.Element(body.Transform, "OK").Anchor(Anchors.Bottom).Pivot(Anchors.Centre).At(0f, 110f).Size(380f, 130f).Colour(Palette.Positive).Button(Ok);
        var notice = canvas.SceneObject.AddComponent<DamagedSaveNotice>();
        notice.card = root.SceneObject;
        notice.message = text;
        notice.okButton = ok;
        ok.AddListener(notice.Dismiss);
        root.SceneObject.SetActive(false);
        return notice;
    }

    public void Dismiss() => card?.SetActive(false);

    protected override void OnLateUpdate()
    {
        if (_told || SceneObject.Host!.Store.BrokenSaveCopy is not { } copy) return;
        _told = true;
        if (message is not null) message.Value = copy.Length == 0 ? Lost : string.Format(System.Globalization.CultureInfo.CurrentCulture, KeptFormat, Path.GetFileName(copy));
        card?.SetActive(true);
    }
}
