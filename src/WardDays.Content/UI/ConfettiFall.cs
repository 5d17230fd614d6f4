using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// Keeps the win card's confetti falling: each piece drifts down at its own pace, sways and turns, and starts again at
/// the top when it has fallen past the bottom of its band, so the card celebrates for as long as it is up.
/// </summary>
public sealed class ConfettiFall : Component
{
    /// <summary>The pieces, placed where they start; each keeps its own pace, sway and spin.</summary>
    public List<RectTransform> pieces = [];

    /// <summary>The band they fall through, in the parent's units from its middle.</summary>
    public float top = 700f;
    public float bottom = 120f;

    public float minFallSpeed = 60f;
    public float maxFallSpeed = 130f;
    public float swayWidth = 18f;
    public float maxSpin = 120f;

    private float[] _speed = [];
    private float[] _spin = [];
    private float[] _phase = [];
    private float[] _baseX = [];
    private float _time;

    protected override void OnCreate()
    {
        var count = pieces.Count;
        _speed = new float[count];
        _spin = new float[count];
        _phase = new float[count];
        _baseX = new float[count];
        // A fixed draw of paces, so the card falls the same way every time and in every picture.
        var random = new Random(11);
        for (var i = 0; i < count; i++)
        {
            _speed[i] = minFallSpeed + (float)random.NextDouble() * (maxFallSpeed - minFallSpeed);
            _spin[i] = ((float)random.NextDouble() * 2f - 1f) * maxSpin;
            _phase[i] = (float)random.NextDouble() * MathF.Tau;
            _baseX[i] = pieces[i].anchoredPosition.X;
        }
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        _time += dt;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var position = piece.anchoredPosition;
            position.Y -= _speed[i] * dt;
            if (position.Y < bottom) position.Y += top - bottom;
            position.X = _baseX[i] + MathF.Sin(_time * 1.7f + _phase[i]) * swayWidth;
            piece.anchoredPosition = position;
            var turn = piece.Transform.LocalEulerAngles;
            piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, (turn.Z + _spin[i] * dt) % 360f);
        }
    }
}
