using System.Numerics;

namespace WardDays.Platform.Input;

/// <summary>
/// An input source driven by code: tests and the bot press, move and release fingers, or queue one action per frame.
/// It produces exactly what the mouse produces, so the game cannot tell them apart.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Action<ScriptedInput>> _perFrame = new();
    private readonly PointerState[] _pointers = new PointerState[InputSnapshot.MaxPointers];
    private int _count;
    private float _zoom;

    /// <summary>Frames still queued.</summary>
    public int Pending => _perFrame.Count;

    public bool IsDown(int finger = 0)
    {
        for (var i = 0; i < _count; i++)
            if (_pointers[i].Index == finger) return _pointers[i].Down;
        return false;
    }

    public Vector2 PositionOf(int finger = 0)
    {
        for (var i = 0; i < _count; i++)
            if (_pointers[i].Index == finger) return _pointers[i].Position;
        return Vector2.Zero;
    }

    public void Press(Vector2 screenPoint, int finger = 0) => Set(finger, true, screenPoint);

    public void MoveTo(Vector2 screenPoint, int finger = 0) => Set(finger, IsDown(finger), screenPoint);

    public void Release(int finger = 0) => Set(finger, false, PositionOf(finger));

    public void Zoom(float amount) => _zoom += amount;

    /// <summary>Queues an action to run at the start of a future frame, one queued action per frame.</summary>
    public void Enqueue(Action<ScriptedInput> action) => _perFrame.Enqueue(action);

    /// <summary>Queues a frame in which nothing changes.</summary>
    public void EnqueueIdle(int frames = 1)
    {
        for (var i = 0; i < frames; i++) _perFrame.Enqueue(static _ => { });
    }

    /// <summary>Queues a tap: a press held for <paramref name="holdFrames"/> frames, then the release.</summary>
    public void EnqueueTap(Vector2 screenPoint, int holdFrames = 3, int finger = 0)
    {
        Enqueue(s => s.Press(screenPoint, finger));
        EnqueueIdle(Math.Max(0, holdFrames - 1));
        Enqueue(s => s.Release(finger));
    }

    /// <summary>Queues a press at <paramref name="from"/>, a straight move to <paramref name="to"/> over <paramref name="frames"/> frames, and the release.</summary>
    public void EnqueueDrag(Vector2 from, Vector2 to, int frames, int finger = 0, bool release = true)
    {
        Enqueue(s => s.Press(from, finger));
        for (var i = 1; i <= frames; i++)
        {
            var t = i / (float)frames;
            Enqueue(s => s.MoveTo(Vector2.Lerp(from, to, t), finger));
        }
        if (release) Enqueue(s => s.Release(finger));
    }

    public void Poll(InputSnapshot snapshot)
    {
        if (_perFrame.TryDequeue(out var action)) action(this);
        for (var i = 0; i < _count; i++) snapshot.SetPointer(_pointers[i].Index, _pointers[i].Down, _pointers[i].Position);
        snapshot.Zoom = _zoom;
        _zoom = 0f;
    }

    private void Set(int finger, bool down, Vector2 position)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_pointers[i].Index != finger) continue;
            _pointers[i].Down = down;
            _pointers[i].Position = position;
            return;
        }
        if (_count == _pointers.Length) throw new InvalidOperationException($"At most {_pointers.Length} fingers can be scripted.");
        _pointers[_count++] = new PointerState { Index = finger, Down = down, Position = position };
    }
}
