using WardDays.Platform;

namespace WardDays.Showcase;

/// <summary>
/// Stops game time at a telling moment, so a picture taken any time later shows it (the UI still draws): at a game
/// time, or once a watched object travelling towards −x has crossed a line, which no frame rate can blur.
/// </summary>
public sealed class PatientShowcaseFreeze : Component
{
    public float holdAt = 3f;
    public Transform? watched;
    public float crossX;

    protected override void OnLateUpdate()
    {
        var reached = watched is null ? Time.GameTime >= holdAt : watched.Position.X <= crossX;
        if (reached) Time.Scale = 0f;
    }
}
