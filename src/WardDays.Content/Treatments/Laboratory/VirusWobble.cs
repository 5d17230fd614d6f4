using System.Numerics;
using WardDays.Platform;

namespace WardDays.Content.Treatments.Laboratory;

/// <summary>
/// Keeps a virus alive under the microscope: it sways from side to side and swells and shrinks a little, each virus
/// at its own pace, so the sample looks busy without anything leaving its place. It pops up from nothing when it
/// appears.
/// </summary>
public sealed class VirusWobble : Component
{
    public float swayDegrees = 14f;
    public float swayPeriod = 2.2f;
    public float swell = 0.07f;
    public float swellPeriod = 1.3f;

    /// <summary>Seconds the virus takes to pop up when it appears.</summary>
    public float popTime = 0.35f;

    /// <summary>Degrees either way a virus may face off straight, so they do not all stare alike while still looking up at the player.</summary>
    public const float FacingSpread = 25f;

    private float _phase;
    private float _born;
    private float _yaw;

    protected override void OnCreate()
    {
        _phase = GameRandom.Range(0f, MathF.Tau);
        _yaw = GameRandom.Range(-FacingSpread, FacingSpread);
        _born = Time.GameTime;
    }

    protected override void OnUpdate()
    {
        var age = Time.GameTime - _born;
        var clock = Time.GameTime + _phase;
        var sway = MathF.Sin(clock * MathF.Tau / swayPeriod) * swayDegrees;
        var pop = MathF.Min(1f, age / popTime);
        // A small overshoot as it pops up, like a bubble.
        var grow = pop < 1f ? MathF.Sin(pop * MathF.PI * 0.5f) * (1f + 0.25f * MathF.Sin(pop * MathF.PI)) : 1f;
        var scale = grow * (1f + MathF.Sin(clock * MathF.Tau / swellPeriod) * swell);
        Transform.LocalRotation = GameMath.Euler(new Vector3(0f, _yaw + sway, 0f));
        Transform.LocalScale = new Vector3(scale);
    }
}
