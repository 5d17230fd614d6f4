using System.Numerics;
using WardDays.Platform.UI;

namespace WardDays.Platform.Services;

/// <summary>
/// The built-in network's interstitial: a full-screen advert for the game itself over everything else. It takes
/// every press while it is up, counts down five seconds in the top corner, and then offers a close button. Clicking
/// the picture counts as a click on the advert. It survives scene loads, and it counts unscaled time, so it closes
/// even while the game is paused.
/// </summary>
public sealed class HouseAdvert : Component
{
    public const float CountdownSeconds = 5f;

    /// <summary>The sound of each second of the countdown (the game's sound library makes it).</summary>
    public const string TickSound = "AdvertTick";
    public const int SortOrder = 30000;

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5"];

    private string _placementId = "";
    private Action<string>? _clicked;
    private Action<string, bool>? _closed;
    private float _remaining = CountdownSeconds;
    private int _shownSecond = -1;
    private bool _wasClicked;
    private Text? _countdownText;
    private Image? _countdownPie;
    private SceneObject? _countdown;
    private Button? _closeButton;

    /// <summary>Seconds left before the close button appears.</summary>
    public float Remaining => _remaining;

    public bool CanClose => _closeButton is { SceneObject.ActiveSelf: true };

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
        if (CanClose) return;
        _remaining -= Time.UnscaledDeltaTime;
        if (_remaining <= 0f)
        {
            _remaining = 0f;
            _countdown!.SetActive(false);
            _closeButton!.SceneObject.SetActive(true);
            return;
        }
        _countdownPie!.fillAmount = _remaining / CountdownSeconds;
        var second = (int)MathF.Ceiling(_remaining);
        if (second == _shownSecond) return;
        _shownSecond = second;
        Sound.Play(TickSound);
        _countdownText!.text = Digits[Math.Clamp(second, 0, Digits.Length - 1)];
    }

    private void Build()
    {
        var hospital = HouseAdvertPoster.Build(Transform);
        var picture = hospital.SceneObject.AddComponent<Button>();
        hospital.GetComponent<Image>()!.raycastTarget = true;
        picture.AddListener(OnPictureClicked);

        AdTag();
        _countdown = new SceneObject("Countdown", Transform);
        _countdown.AddComponent<RectTransform>().Pin(new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(130, 130));
        var back = _countdown.AddComponent<Image>();
        back.color = new Color(0.14f, 0.2f, 0.28f, 0.55f);
        back.cornerRadius = 65f;
        _countdownPie = Circle(_countdown.Transform, "Time left", 130f, new Color(1f, 1f, 1f, 0.9f));
        _countdownPie.fill = ImageFill.Radial;
        Circle(_countdown.Transform, "Hole", 100f, new Color(0.14f, 0.2f, 0.28f, 1f));
        _countdownText = Caption(_countdown.Transform, "Seconds", Digits[^1], 60f);

        var close = new SceneObject("Close", Transform);
        close.AddComponent<RectTransform>().Pin(new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(130, 130));
        var closeImage = close.AddComponent<Image>();
        closeImage.color = new Color(0.14f, 0.2f, 0.28f, 0.85f);
        closeImage.cornerRadius = 65f;
        Caption(close.Transform, "Cross", "\u2716", 64f);
        _closeButton = close.AddComponent<Button>();
        _closeButton.AddListener(Close);
        close.SetActive(false);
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
