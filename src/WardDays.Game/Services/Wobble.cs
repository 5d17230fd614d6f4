using System.Numerics;
using WardDays.Platform;

namespace WardDays.Game.Services;

/// <summary>
/// A quick side-to-side shake of an object about one of its own axes: the answer of something that cannot be done
/// now (an upgrade the player cannot pay for, a room still locked). It settles back exactly where it started, and a
/// second shake while one runs starts over from there.
/// </summary>
public sealed class Wobble : Component
{
    public const float Duration = 0.42f;
    public const float Turns = 3f;

    /// <summary>Its own axis it turns about (for a panel's element, the screen's: z).</summary>
    public Vector3 axis = Vector3.UnitZ;

    /// <summary>How far it turns at first, in degrees.</summary>
    public float degrees = 6f;

    private Quaternion _rest;
    private float _time = -1f;

    /// <summary>True while it shakes.</summary>
    public bool IsShaking => _time >= 0f;

    /// <summary>Shakes <paramref name="target"/> about <paramref name="axis"/> by up to <paramref name="degrees"/>.</summary>
    public static Wobble Shake(SceneObject target, Vector3 axis, float degrees)
    {
        var wobble = target.GetComponent<Wobble>() ?? target.AddComponent<Wobble>();
        wobble.Start(axis, degrees);
        return wobble;
    }

    private void Start(Vector3 turnAxis, float turn)
    {
        if (!IsShaking) _rest = Transform.LocalRotation;
        axis = turnAxis;
        degrees = turn;
        _time = 0f;
    }

    protected override void OnUpdate()
    {
        if (!IsShaking) return;
        _time += Time.UnscaledDeltaTime;
        if (_time >= Duration)
        {
            Transform.LocalRotation = _rest;
            _time = -1f;
            return;
        }
        var t = _time / Duration;
        var angle = degrees * (1f - t) * MathF.Sin(t * Turns * MathF.Tau);
        Transform.LocalRotation = _rest * Quaternion.CreateFromAxisAngle(axis, angle * MathF.PI / 180f);
    }

    protected override void OnDisable()
    {
        if (!IsShaking) return;
        Transform.LocalRotation = _rest;
        _time = -1f;
    }
}
