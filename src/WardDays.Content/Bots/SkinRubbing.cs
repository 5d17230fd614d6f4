using System.Collections;
using System.Numerics;
using WardDays.Platform;

namespace WardDays.Content.Bots;

/// <summary>How the bot rubs a pad over a mark on the skin: along rows across the mark, back and forth, without lifting.</summary>
public static class SkinRubbing
{
    /// <summary>One pass over the mark at <paramref name="mark"/>, whose rows run along its x from −half width to +half width.</summary>
    public static IEnumerator Pass(BotFinger finger, Transform mark, float halfWidth, float halfHeight, int rows, float speed)
    {
        var pressed = false;
        for (var row = 0; row < rows; row++)
        {
            var z = -halfHeight + 2f * halfHeight * row / (rows - 1);
            var fromX = row % 2 == 0 ? -halfWidth : halfWidth;
            for (var end = 0; end < 2; end++)
            {
                var x = end == 0 ? fromX : -fromX;
                if (!BotScreen.TryScreenPoint(mark.TransformPoint(new Vector3(x, 0f, z)), out var point)) continue;
                if (!pressed)
                {
                    yield return finger.Press(point);
                    pressed = true;
                }
                yield return finger.MoveTo(point, speed);
            }
        }
        yield return finger.Release();
    }
}
