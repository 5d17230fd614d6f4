namespace WardDays.Platform.Painting;

/// <summary>
/// Joins a painter's dabs into lines: each new surface point is joined to the one before when both are on the same
/// paintable and close in texture coordinates (a jump across a seam of the texture starts a new line).
/// </summary>
internal struct Stroke
{
    /// <summary>Points further apart than this in texture coordinates are not joined.</summary>
    private const float MaxJoin = 0.25f;

    private PaintableTexture? _last;
    private System.Numerics.Vector2 _lastUv;

    public void Break() => _last = null;

    public void PaintTo(in SurfaceHit hit, PaintBrush brush)
    {
        var radius = brush.UvRadius(hit.UvPerWorldUnit);
        var settings = new BrushSettings(brush);
        if (_last == hit.Paintable && System.Numerics.Vector2.Distance(_lastUv, hit.Uv) <= MaxJoin) hit.Paintable.PaintLine(_lastUv, hit.Uv, radius, settings);
        else hit.Paintable.Paint(hit.Uv, radius, settings);
        _last = hit.Paintable;
        _lastUv = hit.Uv;
    }
}
