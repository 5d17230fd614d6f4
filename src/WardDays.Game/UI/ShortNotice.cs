using System.Diagnostics.CodeAnalysis;
using WardDays.Platform;
using WardDays.Platform.Tweens;
using WardDays.Platform.UI;

namespace WardDays.Game.UI;

/// <summary>
/// A short line that pops up for a moment and goes by itself ("Not enough money", "Opens on day 4"): the answer of a
/// press that cannot do what it asks. A new line replaces the one showing and starts its time again.
/// </summary>
public sealed class ShortNotice : Component
{
    public const float ShowTime = 1.8f;
    public const float PopTime = 0.15f;

    public const string NotEnoughMoney = "Not enough money";
    public const string OpensOnDayFormat = "Opens on day {0}";
    public const string OpensLater = "Opens later in your career";

    /// <summary>The scene's notice: the first one created.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Read as the scene's other panels are.")]
    public static ShortNotice? instance
    {
        get => PerHost<ShortNotice>.Value;
        private set => PerHost<ShortNotice>.Value = value;
    }

    /// <summary>The notice's pill, on only while a line shows.</summary>
    public SceneObject? body;

    public Text? message;

    private float _left;

    public bool IsShown => body is { ActiveSelf: true };

    public string Message => message?.Value ?? "";

    /// <summary>Shows <paramref name="line"/> on the scene's notice, if the scene has one.</summary>
    public static void Tell(string line)
    {
        if (instance.IsAlive()) instance.Show(line);
    }

    public void Show(string line)
    {
        if (message is not null) message.Value = line;
        if (body is null) return;
        body.SetActive(true);
        body.Transform.LocalScale = new System.Numerics.Vector3(0.6f);
        body.Transform.TweenScale(1f, PopTime).SetEase(Ease.OutBack);
        _left = ShowTime;
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive()) instance = this;
        body?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!IsShown) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f) body!.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
