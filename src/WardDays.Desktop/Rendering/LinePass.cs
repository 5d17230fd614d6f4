using System.Numerics;
using Raylib_cs;
using WardDays.Platform;
using Camera = WardDays.Platform.Rendering.Camera;
using Color = WardDays.Platform.Color;

namespace WardDays.Desktop.Rendering;

/// <summary>
/// Draws line renderers as flat strips turned towards the camera: at each point the strip spans the line's width
/// across the direction of the line and the direction to the eye, so a thread looks the same from any side.
/// </summary>
internal sealed class LinePass
{
    public void Draw(GameHost host, Camera camera)
    {
        var lines = host.Render.Lines;
        if (lines.Count == 0) return;
        var eye = camera.Transform.Position;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            if (!line.IsActiveAndEnabled || line.PositionCount < 2) continue;
            var previous = line.GetWorldPosition(0);
            var previousSide = Side(line, 0, eye);
            for (var i = 1; i < line.PositionCount; i++)
            {
                var point = line.GetWorldPosition(i);
                var side = Side(line, i, eye);
                Rlgl.CheckRenderBatchLimit(6);
                Rlgl.Begin((int)DrawMode.Triangles);
                Vertex(previous + previousSide, line.ColorAt(i - 1));
                Vertex(previous - previousSide, line.ColorAt(i - 1));
                Vertex(point + side, line.ColorAt(i));
                Vertex(previous - previousSide, line.ColorAt(i - 1));
                Vertex(point - side, line.ColorAt(i));
                Vertex(point + side, line.ColorAt(i));
                Rlgl.End();
                previous = point;
                previousSide = side;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Half the width, across the line (its direction through the neighbouring points) and the view direction.</summary>
    private static Vector3 Side(Platform.Rendering.LineRenderer line, int index, Vector3 eye)
    {
        var point = line.GetWorldPosition(index);
        var before = line.GetWorldPosition(Math.Max(0, index - 1));
        var after = line.GetWorldPosition(Math.Min(line.PositionCount - 1, index + 1));
        var along = GameMath.NormalizeSafe(after - before);
        var across = GameMath.NormalizeSafe(Vector3.Cross(along, eye - point));
        return across * (line.WidthAt(index) * 0.5f);
    }

    private static void Vertex(Vector3 p, Color c)
    {
        Rlgl.Color4ub(c.RByte, c.GByte, c.BByte, c.AByte);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
