using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Tweens;

namespace WardDays.Content.Map;

/// <summary>
/// The bubble's idle motion: the face bobs up and down and the ring of little coins turns round it, so a bubble with
/// money in it catches the eye. <see cref="Pause"/> holds it still (an empty bubble) and <see cref="Play"/> starts it again.
/// </summary>
public sealed class MoneyBubbleMotion : Component
{
    public Transform? face;
    public Transform? coinRing;
    public float bobHeight = 0.22f;
    public float bobSeconds = 0.9f;
    public float turnSeconds = 4f;

    private Tween _bob;
    private Tween _turn;
    private bool _paused;

    public bool IsPlaying => !_paused && _bob.IsPlaying;

    public void Play()
    {
        _paused = false;
        if (_bob.IsActive) _bob.Play();
        else Start();
        if (_turn.IsActive) _turn.Play();
    }

    public void Pause()
    {
        _paused = true;
        if (_bob.IsActive) _bob.Pause();
        if (_turn.IsActive) _turn.Pause();
    }

    protected override void OnEnable()
    {
        if (!_paused) Start();
    }

    protected override void OnDisable()
    {
        _bob.Kill();
        _turn.Kill();
        if (face.IsAlive()) face.LocalPosition = Vector3.Zero;
    }

    private void Start()
    {
        if (face.IsAlive())
        {
            face.LocalPosition = Vector3.Zero;
            _bob = face.TweenLocalPosition(new Vector3(0, bobHeight, 0), bobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(this);
        }
        if (coinRing.IsAlive() && !_turn.IsActive)
        {
            var ring = coinRing;
            _turn = Tween.Value(0f, 360f, turnSeconds, angle => ring.LocalEulerAngles = new Vector3(0, 0, angle)).SetLoops(-1).SetLink(this);
        }
    }
}
