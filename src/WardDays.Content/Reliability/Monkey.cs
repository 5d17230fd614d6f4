using System.Numerics;
using WardDays.Content.Bots;
using WardDays.Game.UI;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.UI;

namespace WardDays.Content.Reliability;

/// <summary>
/// A seeded monkey: it drives a number of random gestures through the scripted input source — taps, drags, holds,
/// wheel turns and now and then a key — anywhere on the screen, on the interface and the scene alike, in whatever
/// scene it finds itself. A share of its taps land on a button that can be pressed, so it gets out of the title and
/// through the panels instead of tapping the same scene for ever. The same seed gives the same gestures.
/// </summary>
public sealed class Monkey : Component
{
    /// <summary>Chance that a tap or a hold is aimed at a button on screen rather than at a random point.</summary>
    public const double ButtonAim = 0.3;

    private const int MaxTapFrames = 4;
    private const int MinDragFrames = 3;
    private const int MaxDragFrames = 30;
    private const double SlowDragShare = 0.3;
    private const int MinSlowDragFrames = 40;
    private const int MaxSlowDragFrames = 150;
    private const float SlowDragReach = 0.5f;
    private const double BackKeyShare = 0.4;
    private const double MuteKeyShare = 0.3;
    private const int ScreenshotOneIn = 3;
    private const int MinHoldFrames = 20;
    private const int MaxHoldFrames = 60;
    private const int MaxPauseFrames = 3;
    private const float MaxWheel = 3f;

    private ScriptedInput? _input;
    private Random _random = new(0);
    private MonkeyGesture _gesture;
    private int _frame;
    private int _frames;
    private Vector2 _from;
    private Vector2 _to;
    private int _pause;

    /// <summary>Gestures still to come, the one under way not counted.</summary>
    public long Remaining { get; private set; }

    /// <summary>Gestures made so far, by kind.</summary>
    public long[] Made { get; } = new long[MonkeyGesture.Key - MonkeyGesture.Tap + 1];

    /// <summary>True once every gesture has been made and the finger is up.</summary>
    public bool IsFinished => Remaining == 0 && _gesture == MonkeyGesture.None;

    /// <summary>Raised for a key gesture; the program decides what the key does where it has keys (the window).</summary>
    public event Action<MonkeyKey>? KeyPressed;

    /// <summary>
    /// Starts a monkey on <paramref name="input"/>, which must be the host's input source, for
    /// <paramref name="gestures"/> gestures chosen by <paramref name="seed"/>.
    /// </summary>
    public static Monkey Start(ScriptedInput input, long gestures, int seed)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentOutOfRangeException.ThrowIfNegative(gestures);
        if (GameHost.Current.Input.Source != input) throw new ArgumentException("The monkey plays through the host's own input source, and this is another one.", nameof(input));
        var holder = new SceneObject("Monkey");
        holder.KeepAcrossLoads();
        var monkey = holder.AddComponent<Monkey>();
        monkey._input = input;
        monkey._random = new Random(seed);
        monkey.Remaining = gestures;
        Log.Info($"The monkey makes {gestures} gestures, seed {seed}.");
        return monkey;
    }

    protected override void OnUpdate()
    {
        if (_input is null) return;
        if (_gesture == MonkeyGesture.None)
        {
            if (Remaining == 0) return;
            if (_pause > 0)
            {
                _pause--;
                return;
            }
            Begin();
            return;
        }
        Continue(_input);
    }

    private void Begin()
    {
        Remaining--;
        _frame = 0;
        _pause = _random.Next(MaxPauseFrames + 1);
        var roll = _random.NextDouble();
        _gesture = roll switch
        {
            < 0.45 => MonkeyGesture.Tap,
            < 0.75 => MonkeyGesture.Drag,
            < 0.88 => MonkeyGesture.Hold,
            < 0.98 => MonkeyGesture.Wheel,
            _ => MonkeyGesture.Key,
        };
        Made[_gesture - MonkeyGesture.Tap]++;
        switch (_gesture)
        {
            case MonkeyGesture.Tap:
                _frames = 1 + _random.Next(MaxTapFrames);
                _from = _to = Aim();
                break;
            case MonkeyGesture.Hold:
                _frames = _random.Next(MinHoldFrames, MaxHoldFrames + 1);
                _from = _to = Aim();
                break;
            case MonkeyGesture.Drag when _random.NextDouble() < SlowDragShare:
                // A slow, short drag from where a press might matter: the kind of stroke a treatment asks for.
                _frames = _random.Next(MinSlowDragFrames, MaxSlowDragFrames + 1);
                _from = Aim();
                _to = _from + new Vector2((float)(_random.NextDouble() - 0.5), (float)(_random.NextDouble() - 0.5)) * (BotScreen.Size * SlowDragReach);
                break;
            case MonkeyGesture.Drag:
                _frames = _random.Next(MinDragFrames, MaxDragFrames + 1);
                _from = AnyPoint();
                _to = AnyPoint();
                break;
            case MonkeyGesture.Wheel:
                _input!.MoveTo(AnyPoint());
                _input.Zoom((float)(_random.NextDouble() * 2.0 - 1.0) * MaxWheel);
                _gesture = MonkeyGesture.None;
                break;
            case MonkeyGesture.Key:
                PressKey();
                _gesture = MonkeyGesture.None;
                break;
        }
        if (_gesture != MonkeyGesture.None) _input!.Press(_from);
    }

    private void Continue(ScriptedInput input)
    {
        _frame++;
        if (_frame >= _frames)
        {
            input.MoveTo(_to);
            input.Release();
            _gesture = MonkeyGesture.None;
            return;
        }
        input.MoveTo(Vector2.Lerp(_from, _to, _frame / (float)_frames));
    }

    /// <summary>
    /// The game's own keys (back, which pauses, and mute) go to the game's input, headless or not; the window's keys
    /// (full screen, screenshot) to whoever listens for them.
    /// </summary>
    private void PressKey()
    {
        var roll = _random.NextDouble();
        if (roll < BackKeyShare) GameHost.Current.Input.PressKey(GameKey.Back);
        else if (roll < BackKeyShare + MuteKeyShare) GameHost.Current.Input.PressKey(GameKey.Mute);
        else KeyPressed?.Invoke(_random.Next(ScreenshotOneIn) == 0 ? MonkeyKey.Screenshot : MonkeyKey.FullScreen);
    }

    // Any button on screen but the pause menu's Quit, which would end the run before its gestures are made.
    private Vector2 Aim()
    {
        if (_random.NextDouble() >= ButtonAim) return AnyPoint();
        var buttons = SceneObject.FindObjectsOfType<Button>();
        var quit = SceneObject.FindFirstObjectOfType<PauseMenu>()?.quitButton;
        for (var tries = 0; tries < buttons.Count; tries++)
        {
            var button = buttons[_random.Next(buttons.Count)];
            if (button != quit && BotScreen.TryPressPoint(button, out var point)) return point;
        }
        return AnyPoint();
    }

    private Vector2 AnyPoint()
    {
        var size = BotScreen.Size;
        return new Vector2((float)_random.NextDouble() * size.X, (float)_random.NextDouble() * size.Y);
    }
}
