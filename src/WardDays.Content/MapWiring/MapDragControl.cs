using System.Numerics;
using WardDays.Game.Map;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Rendering;
using WardDays.Platform.UI;

namespace WardDays.Content.MapWiring;

/// <summary>
/// Feeds finger drags to the map explorer, scaled so that a drag moves the ground by about as far as the finger went
/// at the camera's current distance: the map stays under the finger whether zoomed in or out, and glides on to where
/// the finger left it.
/// </summary>
public sealed class MapDragControl : Component
{
    public MapExplorer? explorer;
    public FingerUpdate? drag;

    private Action<Vector2>? _onMoved;

    protected override void OnEnable()
    {
        if (drag is null) return;
        _onMoved ??= OnMoved;
        drag.Moved += _onMoved;
    }

    protected override void OnDisable()
    {
        if (drag is not null) drag.Moved -= _onMoved;
    }

    /// <summary>A drag of <paramref name="delta"/> reference units (1080 × 1920 screen) this frame.</summary>
    private void OnMoved(Vector2 delta)
    {
        if (explorer is null || Camera.Main is not { } camera) return;
        var host = SceneObject.Host!;
        var screenHeight = host.ScreenHeight / MathF.Min(host.ScreenWidth / Canvas.ReferenceWidth, host.ScreenHeight / Canvas.ReferenceHeight);
        var groundPerUnit = 2f * explorer.CameraDistance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / screenHeight;
        // Up the screen the ground runs away from the camera, so a vertical drag covers more of it.
        var tilt = MathF.Max(0.2f, -camera.Transform.Forward.Y);
        var step = explorer.multiplier * (explorer.scaleByTime ? Time.FixedDeltaTime : 1f);
        var x = groundPerUnit / (step * explorer.directionX.Length());
        var y = groundPerUnit / (tilt * step * explorer.directionY.Length());
        explorer.Translate2D(new Vector2(delta.X * x, delta.Y * y));
    }
}
