using WardDays.Platform.Rendering;

namespace WardDays.Platform.Painting;

/// <summary>
/// Measures how much of one channel of a paintable texture is painted, over the area a <see cref="mask"/> picks
/// (its <see cref="maskChannel"/> weighs each pixel; no mask counts every pixel), and reports the ratio through
/// <see cref="RatioChanged"/> after the updates of every frame in which it changed. The first count after it is
/// enabled is always reported, so a listener learns the starting ratio.
/// </summary>
public sealed class PaintCoverageCounter : Component
{
    /// <summary>The texture to count; the one on this object when empty.</summary>
    public PaintableTexture? paintable;

    public PaintChannel channel = PaintChannel.Alpha;
    public CoverageMeasure measure = CoverageMeasure.Painted;
    public Texture? mask;
    public PaintChannel maskChannel = PaintChannel.Alpha;

    private int _countedSerial = -1;
    private PaintableTexture? _counted;
    private float _reported = float.NaN;
    private float[]? _weights;
    private Texture? _weightsFrom;
    private int _weightsVersion;
    private float _totalWeight;

    /// <summary>The ratio of the last count (0 to 1).</summary>
    public float Ratio { get; private set; }

    /// <summary>Raised with the new ratio when it changed (the game's "paint event").</summary>
    public event Action<float>? RatioChanged;

    public void AddListener(Action<float> listener) => RatioChanged += listener;

    public void RemoveListener(Action<float> listener) => RatioChanged -= listener;

    public void RemoveAllListeners() => RatioChanged = null;

    /// <summary>Counts now, whether or not anything was painted.</summary>
    public float Count()
    {
        var target = paintable ?? GetComponent<PaintableTexture>();
        if (target?.Texture is not { } texture) return Ratio;
        _counted = target;
        _countedSerial = target.PaintSerial;
        var filled = mask is null ? MeanOf(texture) : WeightedMeanOf(texture, mask);
        Ratio = measure == CoverageMeasure.Painted ? filled : 1f - filled;
        return Ratio;
    }

    protected override void OnEnable()
    {
        _reported = float.NaN;
        _countedSerial = -1;
    }

    protected override void OnLateUpdate()
    {
        var target = paintable ?? GetComponent<PaintableTexture>();
        if (target is null || (target == _counted && target.PaintSerial == _countedSerial)) return;
        var ratio = Count();
        if (ratio == _reported) return;
        _reported = ratio;
        RatioChanged?.Invoke(ratio);
    }

    private float MeanOf(Texture texture)
    {
        var pixels = texture.Pixels;
        long sum = 0;
        for (var i = (int)channel; i < pixels.Length; i += 4) sum += pixels[i];
        return sum / (255f * (pixels.Length / 4));
    }

    private float WeightedMeanOf(Texture texture, Texture maskTexture)
    {
        var weights = WeightsFor(texture, maskTexture);
        if (_totalWeight <= 0f) return 0f;
        var pixels = texture.Pixels;
        var sum = 0f;
        for (int i = 0, p = (int)channel; i < weights.Length; i++, p += 4)
            if (weights[i] > 0f) sum += pixels[p] * weights[i];
        return sum / (255f * _totalWeight);
    }

    /// <summary>The mask's weight under each pixel of the texture, worked out again only when the mask or the size changes.</summary>
    private float[] WeightsFor(Texture texture, Texture maskTexture)
    {
        var count = texture.Width * texture.Height;
        if (_weights is not null && _weights.Length == count && _weightsFrom == maskTexture && _weightsVersion == maskTexture.Version) return _weights;
        if (_weights is null || _weights.Length != count) _weights = new float[count];
        _weightsFrom = maskTexture;
        _weightsVersion = maskTexture.Version;
        _totalWeight = 0f;
        for (var y = 0; y < texture.Height; y++)
        for (var x = 0; x < texture.Width; x++)
        {
            var m = ((y * maskTexture.Height / texture.Height) * maskTexture.Width + x * maskTexture.Width / texture.Width) * 4 + (int)maskChannel;
            var weight = maskTexture.Pixels[m] / 255f;
            _weights[y * texture.Width + x] = weight;
            _totalWeight += weight;
        }
        return _weights;
    }
}
