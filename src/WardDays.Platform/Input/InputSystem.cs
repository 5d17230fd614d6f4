namespace WardDays.Platform.Input;

/// <summary>
/// Turns what the input source reports into fingers and finger events. Each frame: poll, update the fingers, let the UI
/// claim new presses and the selection pick what is under the others, then raise down, update (every frame while
/// down), up and tap, in finger order.
/// </summary>
public sealed class InputSystem
{
    /// <summary>A press shorter than this (seconds) can be a tap.</summary>
    public const float TapMaxDuration = 0.3f;

    /// <summary>A press that travelled less than this (pixels) can be a tap.</summary>
    public const float TapMaxTravel = 12f;

    private readonly IInputSource _source;
    private readonly InputSnapshot _snapshot = new();
    private readonly List<Finger> _fingers = [];
    private readonly List<IGuiInput> _gui = [];
    private readonly List<GameKey> _keys = new(8);
    private readonly List<GameKey> _pressing = new(8);

    internal InputSystem(IInputSource source) => _source = source;

    public IInputSource Source => _source;
    public IReadOnlyList<Finger> Fingers => _fingers;

    /// <summary>The selectable objects the fingers picked.</summary>
    public SelectionSystem Selection { get; } = new();

    /// <summary>Zoom (wheel or pinch) this frame; positive zooms in.</summary>
    public float Zoom { get; private set; }

    public event Action<Finger>? FingerDown;
    public event Action<Finger>? FingerUpdate;
    public event Action<Finger>? FingerUp;
    public event Action<Finger>? FingerTap;

    /// <summary>Raised in the input step of the frame after a key was pressed.</summary>
    public event Action<GameKey>? KeyPressed;

    /// <summary>A key press, told to <see cref="KeyPressed"/> at the start of the next frame, in the order they came.</summary>
    public void PressKey(GameKey key) => _keys.Add(key);

    public void AddGui(IGuiInput gui)
    {
        if (!_gui.Contains(gui)) _gui.Add(gui);
    }

    /// <summary>Finger <paramref name="index"/> if it is down or was released this frame.</summary>
    public Finger? GetFinger(int index)
    {
        foreach (var finger in _fingers)
            if (finger.Index == index && (finger.IsDown || finger.Up)) return finger;
        return null;
    }

    internal void Update(GameClock clock)
    {
        _snapshot.Clear();
        _source.Poll(_snapshot);
        Zoom = _snapshot.Zoom;
        RaiseKeys();

        foreach (var finger in _fingers)
        {
            finger.Down = false;
            finger.Up = false;
            finger.Tap = false;
            finger.LastScreenPosition = finger.ScreenPosition;
        }

        for (var i = 0; i < _snapshot.PointerCount; i++)
        {
            ref var pointer = ref _snapshot.Pointers[i];
            var finger = FingerFor(pointer.Index);
            if (pointer.Down && !finger.IsDown) Press(finger, pointer.Position);
            else if (finger.IsDown)
            {
                finger.ScreenPosition = pointer.Position;
                finger.Age += clock.UnscaledDeltaTime;
                finger.MaxTravel = MathF.Max(finger.MaxTravel, (finger.ScreenPosition - finger.StartScreenPosition).Length());
                if (!pointer.Down) Release(finger);
            }
            else finger.ScreenPosition = finger.LastScreenPosition = pointer.Position;
        }

        for (var i = 0; i < _fingers.Count; i++)
        {
            var finger = _fingers[i];
            if (finger.Down)
            {
                foreach (var gui in _gui) finger.StartedOverGui |= gui.OnFingerDown(finger);
                Selection.OnFingerDown(finger);
                FingerDown?.Invoke(finger);
            }
            if (finger.IsDown)
            {
                foreach (var gui in _gui) gui.OnFingerMove(finger);
                Selection.OnFingerUpdate(finger);
                FingerUpdate?.Invoke(finger);
            }
            if (finger.Up)
            {
                foreach (var gui in _gui) gui.OnFingerUp(finger);
                FingerUp?.Invoke(finger);
                if (finger.Tap) FingerTap?.Invoke(finger);
            }
        }
    }

    private void RaiseKeys()
    {
        if (_keys.Count == 0) return;
        // A handler may press a key of its own: it is heard in the next frame.
        _pressing.AddRange(_keys);
        _keys.Clear();
        foreach (var key in _pressing) KeyPressed?.Invoke(key);
        _pressing.Clear();
    }

    private static void Press(Finger finger, System.Numerics.Vector2 position)
    {
        finger.IsDown = true;
        finger.Down = true;
        finger.PressId++;
        finger.Age = 0f;
        finger.MaxTravel = 0f;
        finger.StartedOverGui = false;
        finger.ScreenPosition = finger.LastScreenPosition = finger.StartScreenPosition = position;
    }

    private static void Release(Finger finger)
    {
        finger.IsDown = false;
        finger.Up = true;
        finger.Tap = finger.Age <= TapMaxDuration && finger.MaxTravel < TapMaxTravel;
    }

    private Finger FingerFor(int index)
    {
        foreach (var finger in _fingers)
            if (finger.Index == index) return finger;
        var created = new Finger(index);
        _fingers.Add(created);
        return created;
    }
}
