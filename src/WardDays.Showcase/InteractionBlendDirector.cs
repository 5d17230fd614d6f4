using WardDays.Platform;
using WardDays.Platform.Cameras;

namespace WardDays.Showcase;

/// <summary>
/// Sends the showcase's camera from the wide view to the close one after <see cref="delayFrames"/> frames, and holds
/// that first blend at <see cref="holdAt"/> of its way by pausing game time, so a picture of it is the same on any
/// machine. <see cref="Toggle"/> lets time run again and swaps the views.
/// </summary>
public sealed class InteractionBlendDirector : Component
{
    public CameraBrain? brain;
    public VirtualCamera? close;
    public int delayFrames = 20;
    public float holdAt = 0.5f;

    private int _frames;
    private bool _held;
    private bool _released;

    public void Toggle()
    {
        _released = true;
        Time.Scale = 1f;
        if (close is not null) close.Enabled = !close.Enabled;
    }

    protected override void OnUpdate()
    {
        if (_released || brain is null || close is null) return;
        if (++_frames == delayFrames) close.Enabled = true;
        if (!_held && close.Enabled && brain.IsBlending && brain.BlendProgress >= holdAt)
        {
            _held = true;
            Time.Scale = 0f;
            Log.Info($"The camera blend is held at {MathF.Round(brain.BlendProgress * 100f)} % of its way to {close.Name}.");
        }
    }
}
