using System.Numerics;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Platform;
using WardDays.Platform.Physics;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// A knocked-off germ tumbles as it flies and shrinks away before it is cleared, so it never just blinks out where a
/// heavy drag left it drifting in front of the teeth.
/// </summary>
public sealed class GermFlight : Component
{
    /// <summary>How fast a flung germ tumbles, in radians per second about each axis at most.</summary>
    public const float Tumble = 9f;

    /// <summary>The germ shrinks to nothing over this last part of its flight.</summary>
    public const float ShrinkTime = 1.1f;

    private MessOnTooth? _mess;
    private Vector3 _size;
    private float _flying = -1f;

    protected override void OnUpdate()
    {
        if (_flying < 0f)
        {
            if ((_mess ??= GetComponent<MessOnTooth>()) is not { isRemoved: true }) return;
            _flying = 0f;
            _size = Transform.LocalScale;
            if (GetComponent<Rigidbody>() is { } body)
                body.AngularVelocity = new Vector3(GameRandom.Range(-Tumble, Tumble), GameRandom.Range(-Tumble, Tumble), GameRandom.Range(-Tumble, Tumble));
        }
        _flying += Time.DeltaTime;
        var left = MessOnTooth.DebrisLifetime - _flying;
        if (left < ShrinkTime) Transform.LocalScale = _size * MathF.Max(0f, left / ShrinkTime);
    }
}
