using WardDays.Desktop.Rendering;

namespace WardDays.Desktop;

/// <summary>How the counted frames' 3D was drawn: from the still picture, with it made again, or directly; and at what scale.</summary>
internal sealed class WorldStats
{
    private readonly long[] _plans = new long[3];
    private double _scaleSum;
    private float _smallest = 1f;
    private long _frames;

    public void Add(StillPlan plan, float scale)
    {
        _plans[(int)plan]++;
        _scaleSum += scale;
        _smallest = MathF.Min(_smallest, scale);
        _frames++;
    }

    public string Summary() =>
        $"3D: {_plans[(int)StillPlan.FromCache]} frames from the still picture, {_plans[(int)StillPlan.Rebuild]} made it again, {_plans[(int)StillPlan.Direct]} drawn directly  scale: {(_frames == 0 ? 1 : _scaleSum / _frames):F2} mean, {_smallest:F2} smallest";
}
