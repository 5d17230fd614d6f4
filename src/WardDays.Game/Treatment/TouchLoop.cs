using WardDays.Platform;
using WardDays.Platform.Audio;
using WardDays.Platform.Input;

namespace WardDays.Game.Treatment;

/// <summary>
/// A sound that loops while the finger works — a pad rubbed over the skin, a spray — and stops as soon as the finger
/// rests or lifts. A sub-step that paints starts it listening when it begins and stops it when it ends; presses that
/// began on the interface are not work and are not heard.
/// </summary>
public sealed class TouchLoop(string cue)
{
    /// <summary>Reference pixels a frame the finger must move for the work to be heard.</summary>
    public const float MovingPixels = 1.5f;

    /// <summary>Seconds of a resting finger after which the sound stops.</summary>
    public const float RestSeconds = 0.15f;

    private SoundLoop _loop;
    private float _resting;
    private bool _listening;
    private Action<Finger>? _onUpdate;
    private Action<Finger>? _onUp;

    public string Cue { get; } = cue;
    public bool IsSounding => !_loop.IsNone;

    public void Listen()
    {
        if (_listening) return;
        _listening = true;
        Touch.FingerUpdate += _onUpdate ??= OnFingerUpdate;
        Touch.FingerUp += _onUp ??= OnFingerUp;
    }

    public void Stop()
    {
        if (_listening && GameHost.CurrentOrNull is not null)
        {
            Touch.FingerUpdate -= _onUpdate;
            Touch.FingerUp -= _onUp;
        }
        _listening = false;
        Quiet();
    }

    private void OnFingerUpdate(Finger finger)
    {
        if (finger.StartedOverGui) return;
        if (Screen.ToReferencePixels(finger.ScreenDelta).LengthSquared() >= MovingPixels * MovingPixels)
        {
            _resting = 0f;
            if (_loop.IsNone) _loop = Sound.StartLoop(Cue);
            return;
        }
        _resting += Time.DeltaTime;
        if (_resting >= RestSeconds) Quiet();
    }

    private void OnFingerUp(Finger finger) => Quiet();

    private void Quiet()
    {
        if (_loop.IsNone) return;
        Sound.StopLoop(_loop);
        _loop = SoundLoop.None;
    }
}
