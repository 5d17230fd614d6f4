using WardDays.Platform;
using WardDays.Platform.Painting;
using WardDays.Platform.UI;

namespace WardDays.Showcase;

/// <summary>Shows a coverage counter's ratio as a percentage, each time the counter reports it.</summary>
public sealed class InteractionCoverageLabel : Component
{
    public PaintCoverageCounter? counter;
    public Text? label;

    private Action<float>? _show;

    protected override void OnEnable()
    {
        _show ??= Show;
        counter?.AddListener(_show);
    }

    protected override void OnDisable()
    {
        if (_show is not null) counter?.RemoveListener(_show);
    }

    private void Show(float ratio)
    {
        if (label is not null) label.text = $"Covered: {MathF.Round(ratio * 100f)}%";
    }
}
