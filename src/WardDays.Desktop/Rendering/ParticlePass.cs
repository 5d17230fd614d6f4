/*
 * Turns each particle into a quad queued in rlgl's vertex batch. Draw reads the camera's right and
 * up axes once, sets the depth and culling state for the whole pass, then walks the systems, with
 * Corner emitting each vertex. It sets no matrices, so it must be called while a 3D view is open.
 */
using System.Numerics;
using Raylib_cs;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using Camera = WardDays.Platform.Rendering.Camera;
using Color = WardDays.Platform.Color;

namespace WardDays.Desktop.Rendering;

/// <summary>
/// Draws particle systems as soft round sprites that face the camera, after everything solid: they test depth so
/// walls hide them, but write none, so they never cut holes in each other. The soft round picture is made once.
/// </summary>
internal sealed class ParticlePass(GpuTextureCache textures)
{
    private const int SpriteSize = 64;
    private readonly Texture _sprite = Texture.FromFunction(SpriteSize, SpriteSize, static (u, v) =>
    {
        // Doubling the distance from the centre puts d = 1 at the middle of each edge; the
        // corners, farther out, are clamped to 1.
        var d = MathF.Min(1f, Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2f);
        // Smoothstep falloff: alpha is 1 at the centre, 0.5 at d = 0.5 (1 - 0.25 * 2) and 0 at the
        // rim, so the quad's square outline never shows.
        var fade = 1f - d * d * (3f - 2f * d);
        return new Color(1f, 1f, 1f, fade);
    });

    public void Draw(GameHost host, Camera camera)
    {
        var systems = host.Render.ParticleSystems;
        if (systems.Count == 0) return;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        // Flushes geometry queued earlier, which would otherwise be drawn with the state set
        // below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var texture = textures.Get(_sprite).Id;
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (!system.IsActiveAndEnabled || system.ParticleCount == 0) continue;
            if (system.additive) Raylib.BeginBlendMode(BlendMode.Additive);
            var particles = system.Particles;
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                var half = system.SizeOf(p) * 0.5f;
                if (half <= 0f) continue;
                var center = system.WorldPositionOf(p);
                var c = system.ColorOf(p);
                var r = right * half;
                var u = up * half;
                // Makes room for four vertices before Begin, so a full batch is flushed between
                // quads.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(texture);
                Rlgl.Begin((int)DrawMode.Quads);
                Rlgl.Color4ub(c.RByte, c.GByte, c.BByte, c.AByte);
                Corner(center - r - u, 0f, 0f);
                Corner(center - r + u, 0f, 1f);
                Corner(center + r + u, 1f, 1f);
                Corner(center + r - u, 1f, 0f);
                Rlgl.End();
            }
            // Submits the quads while this system's blending and the disabled depth writes still
            // apply.
            Rlgl.DrawRenderBatchActive();
            if (system.additive) Raylib.EndBlendMode();
        }
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
