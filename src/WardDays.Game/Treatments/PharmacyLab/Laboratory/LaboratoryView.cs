using WardDays.Game.UI;
using WardDays.Platform.Animation;
using WardDays.Platform.UI;

namespace WardDays.Game.Treatments.PharmacyLab.Laboratory;

/// <summary>
/// The laboratory round's panel ("InGame" / "Lab"): how many viruses have been found out of all of them, as plain whole
/// numbers ("0/5"), the counter pulsing at each find. It reads the round when the round starts, so it never shows a
/// count of another round (or 0/0).
/// </summary>
public sealed class LaboratoryView : BaseView
{
    /// <summary>The counter's animator trigger at each find.</summary>
    public const string OnVirusFound = "OnVirusFound";

    public Text? virusCountText;

    /// <summary>Pulses the counter.</summary>
    public Animator? amountAnimator;

    private LaboratoryLevel? _currentLevel;
    private int _virusFounded;
    private int _wholeViruses;

    /// <summary>Viruses found so far, and in all.</summary>
    public (int Found, int Total) Count => (_virusFounded, _wholeViruses);

    /// <summary>Starts counting <paramref name="level"/>'s viruses from none found.</summary>
    public void Begin(LaboratoryLevel level)
    {
        _currentLevel = level;
        _virusFounded = 0;
        _wholeViruses = level.VirusNumbers;
        SetText();
    }

    /// <summary>Counts one more virus found.</summary>
    public void VirusFound()
    {
        _virusFounded++;
        SetText();
        amountAnimator?.SetTrigger(OnVirusFound);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_currentLevel is null && GameFlow.LevelManager.CurrentLevel is LaboratoryLevel level) Begin(level);
    }

    private void SetText()
    {
        if (virusCountText is not null) virusCountText.Value = $"{_virusFounded}/{_wholeViruses}";
    }
}
