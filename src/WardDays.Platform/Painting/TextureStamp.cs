using System.Numerics;
using WardDays.Platform.Rendering;

namespace WardDays.Platform.Painting;

/// <summary>Dabs a round brush into a texture's pixels: only the allowed channels change, by the brush's strength under each pixel.</summary>
public static class TextureStamp
{
    /// <summary>Paints one dab centred on <paramref name="uv"/>; returns false when it touched no pixel.</summary>
    public static bool Dab(Texture texture, PaintChannels channels, Vector2 uv, float uvRadius, in BrushSettings brush)
    {
        if (uvRadius <= 0f || channels == PaintChannels.None || brush.Opacity <= 0f) return false;
        int width = texture.Width, height = texture.Height;
        // Pixel centres sit at (x + 0.5) / width; the dab covers those within the radius, measured in uv.
        var radiusX = uvRadius * width;
        var radiusY = uvRadius * height;
        var centreX = uv.X * width - 0.5f;
        var centreY = uv.Y * height - 0.5f;
        var minX = Math.Max(0, (int)MathF.Ceiling(centreX - radiusX));
        var maxX = Math.Min(width - 1, (int)MathF.Floor(centreX + radiusX));
        var minY = Math.Max(0, (int)MathF.Ceiling(centreY - radiusY));
        var maxY = Math.Min(height - 1, (int)MathF.Floor(centreY + radiusY));
        if (minX > maxX || minY > maxY) return false;

        var target = brush.Erase ? default : brush.Target;
        var pixels = texture.Pixels;
        var hardness = GameMath.Clamp01(brush.Hardness);
        var touched = false;
        for (var y = minY; y <= maxY; y++)
        {
            var dy = (y - centreY) / radiusY;
            for (var x = minX; x <= maxX; x++)
            {
                var dx = (x - centreX) / radiusX;
                var distanceSquared = dx * dx + dy * dy;
                if (distanceSquared > 1f) continue;
                var strength = brush.Opacity * Falloff(MathF.Sqrt(distanceSquared), hardness);
                if (strength <= 0f) continue;
                var i = (y * width + x) * 4;
                if ((channels & PaintChannels.Red) != 0) pixels[i] = Blend(pixels[i], target.R, strength);
                if ((channels & PaintChannels.Green) != 0) pixels[i + 1] = Blend(pixels[i + 1], target.G, strength);
                if ((channels & PaintChannels.Blue) != 0) pixels[i + 2] = Blend(pixels[i + 2], target.B, strength);
                if ((channels & PaintChannels.Alpha) != 0) pixels[i + 3] = Blend(pixels[i + 3], target.A, strength);
                touched = true;
            }
        }
        return touched;
    }

    /// <summary>Full strength inside the hard core, easing to nothing at the rim.</summary>
    private static float Falloff(float distance, float hardness)
    {
        if (distance <= hardness) return 1f;
        var t = (distance - hardness) / (1f - hardness);
        return 1f - t * t * (3f - 2f * t);
    }

    private static byte Blend(byte current, byte target, float strength)
    {
        var value = current + (target - current) * strength;
        // Round away from the current value so soft dabs always make progress and can reach the target.
        return (byte)(target > current ? MathF.Ceiling(value) : MathF.Floor(value));
    }
}
