using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Painting;

namespace WardDays.Showcase;

/// <summary>Paints the left half of its paintable texture in the first frame, in vertical strokes, so the showcase starts half covered.</summary>
public sealed class InteractionPaintPreset : Component
{
    public Color color = Color.White;

    protected override void OnStart()
    {
        if (GetComponent<PaintableTexture>() is not { } paintable) return;
        var brush = new BrushSettings(color, erase: false, hardness: 1f, opacity: 1f);
        const float radius = 0.04f;
        // Strokes a radius apart leave no gap; the last one is laid so its edge is the middle of the texture.
        for (var u = radius; u < 0.5f - radius; u += radius) Stroke(paintable, u, radius, brush);
        Stroke(paintable, 0.5f - radius, radius, brush);
    }

    private static void Stroke(PaintableTexture paintable, float u, float radius, in BrushSettings brush) =>
        paintable.PaintLine(new Vector2(u, -radius), new Vector2(u, 1f + radius), radius, brush);
}
