using System.Diagnostics.CodeAnalysis;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Game.Treatment;

/// <summary>
/// A small gauge beside a push that must be taken slowly (a needle going in, a plunger going down): what is being
/// pushed, how far the push has come, and the pace of the finger against the pace that scores, so a first-time
/// player sees both that the needle and the plunger are two pushes and how slow "slowly" is. The fill runs down as
/// the push does; it is green at a good pace, amber close to the limit and red, with "Slow down!", past it.
/// </summary>
public sealed class PushGauge : Component
{
    public const string GoodPaceText = "Good pace";
    public const string SteadyPaceText = "Steady\u2026";
    public const string FastPaceText = "Slow down!";

    /// <summary>From this part of the scoring pace up, the gauge warns that the finger is close to too fast.</summary>
    public const float SteadyFrom = 0.85f;

    /// <summary>The scene's gauge: the first one created.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Read as the scene's other panels are.")]
    public static PushGauge? instance
    {
        get => PerHost<PushGauge>.Value;
        private set => PerHost<PushGauge>.Value = value;
    }

    /// <summary>The gauge's parts: on only while a push is shown.</summary>
    public SceneObject? body;

    public Text? caption;

    /// <summary>The fill, hanging from the top of its track; its height is the push's progress.</summary>
    public RectTransform? fill;

    public Image? fillImage;
    public Text? paceText;

    /// <summary>The fill's full height, in canvas units.</summary>
    public float trackHeight = 400f;

    public Color goodColour = Color.Green;
    public Color steadyColour = Color.Yellow;
    public Color fastColour = Color.Red;

    /// <summary>The gauge is up.</summary>
    public bool IsShown => body is { ActiveSelf: true };

    /// <summary>How far the push shown has come (0 to 1).</summary>
    public float Progress { get; private set; }

    /// <summary>What the pace label says now.</summary>
    public string PaceText => paceText?.Value ?? "";

    /// <summary>Puts the gauge up for the push named <paramref name="title"/>, empty and with no pace yet.</summary>
    public void Show(string title)
    {
        body?.SetActive(true);
        if (caption is not null) caption.Value = title;
        SetProgress(0f);
        SetPace(0f);
    }

    public void Hide() => body?.SetActive(false);

    public void SetProgress(float progress)
    {
        Progress = GameMath.Clamp01(progress);
        if (fill is not null) fill.sizeDelta = fill.sizeDelta with { Y = trackHeight * Progress };
    }

    /// <summary>
    /// The finger's pace as a part of the fastest pace that still scores (0: still); the colour and the label follow it.
    /// </summary>
    public void SetPace(float ratio)
    {
        var (colour, text) = ratio <= 0f ? (goodColour, "") : ratio > 1f ? (fastColour, FastPaceText) : ratio >= SteadyFrom ? (steadyColour, SteadyPaceText) : (goodColour, GoodPaceText);
        if (fillImage is not null) fillImage.color = colour;
        if (paceText is not null)
        {
            paceText.Value = text;
            paceText.color = colour;
        }
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive()) instance = this;
        Hide();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
