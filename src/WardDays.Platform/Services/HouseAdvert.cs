using System.Numerics;
using WardDays.Platform.UI;

namespace WardDays.Platform.Services;

/// <summary>
/// The built-in network's interstitial: a full-screen advert for the game itself over everything else. It takes
/// every press while it is up, counts down five seconds in the top corner, and then offers a close button. The corner
/// is one button from the start: pressed while it still counts, it says how long is left; a press that began on the
/// countdown and ends after it closes the advert, so the cross works the moment it shows. Clicking the picture opens a
/// short card about the game (and counts as a click on the advert). It survives scene loads, and it counts unscaled
/// time, so it closes even while the game is paused.
/// </summary>
public sealed class HouseAdvert : Component
{
    public const float CountdownSeconds = 5f;

    /// <summary>Seconds the "closes in" hint stays after a press on the countdown.</summary>
    public const float HintSeconds = 1.5f;

    public const string HintFormat = "You can close the ad in {0} s";
    public const string AboutTitle = "About Ward Days";
    public const string AboutText = "A cheerful hospital game: treat each patient with a gentle hand and grow your hospital day by day. This advert is the game's own, and it never leaves the game.";
    public const string AboutOk = "OK";

    /// <summary>The sound of each second of the countdown (the game's sound library makes it).</summary>
    public const string TickSound = "AdvertTick";
    public const int SortOrder = 30000;

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5"];

    /// <summary>The hint for each second left, made once, so it follows the countdown without a new string each second.</summary>
    private static readonly string[] Hints = [.. Digits.Select(d => string.Format(System.Globalization.CultureInfo.InvariantCulture, HintFormat, d))];

    private string _placementId = "";
    private Action<string>? _clicked;
    private Action<string, bool>? _closed;
    private float _remaining = CountdownSeconds;
    private int _shownSecond = -1;
    private bool _wasClicked;
    private Text? _countdownText;
    private Image? _countdownPie;
    private SceneObject? _countdown;
    private SceneObject? _cross;
    private Button? _closeButton;
    private Text? _hint;
    private SceneObject? _about;
    private float _hintLeft;

    /// <summary>Seconds left before the close button appears.</summary>
    public float Remaining => _remaining;

    public bool CanClose => _remaining <= 0f;

    /// <summary>The card about the game that a click on the picture opens.</summary>
    public bool IsAboutShown => _about is { ActiveSelf: true };

    /// <summary>The hint a press on the countdown shows, while it shows.</summary>
    public string Hint => _hint is { SceneObject.ActiveInHierarchy: true } hint ? hint.text : "";

    /// <summary>Puts the advert up. <paramref name="closed"/> gets the placement and whether the picture was clicked.</summary>
    public static HouseAdvert Open(string placementId, Action<string> clicked, Action<string, bool> closed)
    {
        var root = new SceneObject("House Advert");
        root.KeepAcrossLoads();
        root.SetActive(false);
        root.AddComponent<Canvas>().sortOrder = SortOrder;
        var advert = root.AddComponent<HouseAdvert>();
        advert._placementId = placementId;
        advert._clicked = clicked;
        advert._closed = closed;
        advert.Build();
        root.SetActive(true);
        return advert;
    }

    /// <summary>Closes the advert as its close button does; only once the countdown is over.</summary>
    public void Close()
    {
        if (!CanClose || SceneObject.IsDestroyed) return;
        SceneObject.Destroy();
        var closed = _closed;
        _closed = null;
        closed?.Invoke(_placementId, _wasClicked);
    }

    protected override void OnUpdate()
    {
        if (_hintLeft > 0f)
        {
            _hintLeft -= Time.UnscaledDeltaTime;
            if (_hintLeft <= 0f || CanClose) _hint!.Transform.Parent!.SceneObject.SetActive(false);
        }
        if (CanClose) return;
        _remaining -= Time.UnscaledDeltaTime;
        if (_remaining <= 0f)
        {
            _remaining = 0f;
            _countdown!.SetActive(false);
            _cross!.SetActive(true);
            return;
        }
        _countdownPie!.fillAmount = _remaining / CountdownSeconds;
        var second = (int)MathF.Ceiling(_remaining);
        if (second == _shownSecond) return;
        _shownSecond = second;
        Sound.Play(TickSound);
        _countdownText!.text = Digits[Math.Clamp(second, 0, Digits.Length - 1)];
        _hint!.text = Hints[Math.Clamp(second, 0, Hints.Length - 1)];
    }

    private void Build()
    {
        var hospital = HouseAdvertPoster.Build(Transform);
        var picture = hospital.SceneObject.AddComponent<Button>();
        hospital.GetComponent<Image>()!.raycastTarget = true;
        picture.AddListener(OnPictureClicked);

        AdTag();
        // The corner's one button: the countdown on it first, then the cross.
        var close = new SceneObject("Close", Transform);
        close.AddComponent<RectTransform>().Pin(new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(130, 130));
        var face = close.AddComponent<Image>();
        face.color = new Color(0.14f, 0.2f, 0.28f, 0.55f);
        face.cornerRadius = 65f;
        _closeButton = close.AddComponent<Button>();
        _closeButton.AddListener(OnCornerPressed);

        _countdown = Part(close.Transform, "Countdown");
        _countdownPie = Circle(_countdown.Transform, "Time left", 130f, new Color(1f, 1f, 1f, 0.9f));
        _countdownPie.fill = ImageFill.Radial;
        Circle(_countdown.Transform, "Hole", 100f, new Color(0.14f, 0.2f, 0.28f, 1f));
        _countdownText = Caption(_countdown.Transform, "Seconds", Digits[^1], 60f);

        _cross = Part(close.Transform, "Cross face");
        Circle(_cross.Transform, "Dark", 130f, new Color(0.14f, 0.2f, 0.28f, 0.85f));
        Caption(_cross.Transform, "Cross", "\u2716", 64f);
        _cross.SetActive(false);

        var hint = new SceneObject("Hint", Transform);
        hint.AddComponent<RectTransform>().Pin(new Vector2(1f, 1f), new Vector2(-40, -190), new Vector2(640, 80), new Vector2(1f, 1f));
        var hintBack = hint.AddComponent<Image>();
        hintBack.color = new Color(0.14f, 0.2f, 0.28f, 0.8f);
        hintBack.cornerRadius = 40f;
        hintBack.raycastTarget = false;
        _hint = Caption(hint.Transform, "Text", "", 36f);
        hint.SetActive(false);

        _about = BuildAbout();
    }

    /// <summary>While it counts, the corner says how long is left; once it has counted, it closes the advert.</summary>
    private void OnCornerPressed()
    {
        if (CanClose)
        {
            Close();
            return;
        }
        _hint!.Transform.Parent!.SceneObject.SetActive(true);
        _hintLeft = HintSeconds;
    }

    /// <summary>The card a click on the picture opens: what the game is, and an OK that closes the card, not the advert.</summary>
    private SceneObject BuildAbout()
    {
        var about = new SceneObject("About", Transform);
        about.AddComponent<RectTransform>().Stretch();
        var shade = about.AddComponent<Image>();
        shade.color = new Color(0.14f, 0.2f, 0.28f, 0.45f);
        var card = new SceneObject("Card", about.Transform);
        card.AddComponent<RectTransform>().Pin(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 760));
        var paper = card.AddComponent<Image>();
        paper.color = new Color(1f, 0.99f, 0.97f, 1f);
        paper.cornerRadius = 64f;
        var title = Caption(card.Transform, "Title", AboutTitle, 64f);
        title.color = new Color(0.14f, 0.2f, 0.28f, 1f);
        title.RectTransform.Pin(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(760, 100), new Vector2(0.5f, 1f));
        var body = Caption(card.Transform, "Text", AboutText, 40f);
        body.bold = false;
        body.color = new Color(0.32f, 0.4f, 0.5f, 1f);
        body.RectTransform.Pin(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(740, 380));
        var ok = new SceneObject("OK", card.Transform);
        ok.AddComponent<RectTransform>().Pin(new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(360, 130), new Vector2(0.5f, 0f));
        var okFace = ok.AddComponent<Image>();
        okFace.color = new Color(0.24f, 0.78f, 0.54f, 1f);
        okFace.cornerRadius = 65f;
        Caption(ok.Transform, "Caption", AboutOk, 56f);
        ok.AddComponent<Button>().AddListener(() => about.SetActive(false));
        about.SetActive(false);
        return about;
    }

    private static SceneObject Part(Transform parent, string name)
    {
        var part = new SceneObject(name, parent);
        part.AddComponent<RectTransform>().Stretch();
        return part;
    }

    private void AdTag()
    {
        var tag = new SceneObject("Ad tag", Transform);
        tag.AddComponent<RectTransform>().Pin(new Vector2(0f, 1f), new Vector2(40, -40), new Vector2(120, 70));
        var image = tag.AddComponent<Image>();
        image.color = new Color(0.14f, 0.2f, 0.28f, 0.55f);
        image.cornerRadius = 35f;
        image.raycastTarget = false;
        Caption(tag.Transform, "Label", "Ad", 44f);
    }

    private void OnPictureClicked()
    {
        _about!.SetActive(true);
        if (_wasClicked) return;
        _wasClicked = true;
        _clicked?.Invoke(_placementId);
    }

    private static Image Circle(Transform parent, string name, float size, Color color)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>().Pin(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var image = o.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = size / 2;
        image.raycastTarget = false;
        return image;
    }

    private static Text Caption(Transform parent, string name, string value, float fontSize)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>().Stretch();
        var text = o.AddComponent<Text>();
        text.text = value;
        text.fontSize = fontSize;
        text.bold = true;
        text.color = Color.White;
        return text;
    }
}
