using System.Collections;
using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Input;

namespace WardDays.Content.Bots;

/// <summary>
/// One finger of the bot on the scripted input source, with the gestures a player makes as routines: a tap, a press,
/// a move at a steady speed, a release. A position set in one frame reaches the game at the next frame's input, exactly
/// as the mouse's does.
/// </summary>
public sealed class BotFinger(ScriptedInput input, int index = 0)
{
    /// <summary>Frames a tap holds the finger down: long enough for a window's mouse, short enough to be a tap.</summary>
    public const int TapFrames = 4;

    public ScriptedInput Input { get; } = input;
    public int Index { get; } = index;
    public Vector2 Position => Input.PositionOf(Index);
    public bool IsDown => Input.IsDown(Index);

    /// <summary>Puts the finger down at <paramref name="point"/> and waits for the game to see it.</summary>
    public IEnumerator Press(Vector2 point)
    {
        Input.Press(point, Index);
        yield return null;
    }

    /// <summary>Lifts the finger where it is and waits for the game to see it.</summary>
    public IEnumerator Release()
    {
        Input.Release(Index);
        yield return null;
    }

    /// <summary>Moves the finger (down or not) in a straight line to <paramref name="target"/> at <paramref name="pixelsPerSecond"/>.</summary>
    public IEnumerator MoveTo(Vector2 target, float pixelsPerSecond)
    {
        while (Vector2.Distance(Position, target) > 0.01f)
        {
            var step = pixelsPerSecond * Time.DeltaTime;
            var from = Position;
            var to = Vector2.Distance(from, target) <= step ? target : from + Vector2.Normalize(target - from) * step;
            Input.MoveTo(to, Index);
            yield return null;
        }
    }

    /// <summary>A short press that barely moves, at <paramref name="point"/>.</summary>
    public IEnumerator Tap(Vector2 point)
    {
        Input.MoveTo(point, Index);
        yield return null;
        Input.Press(point, Index);
        for (var i = 0; i < TapFrames; i++) yield return null;
        Input.Release(Index);
        yield return null;
    }

    /// <summary>Presses at <paramref name="from"/>, drags to <paramref name="to"/> at <paramref name="pixelsPerSecond"/> and lets go.</summary>
    public IEnumerator Drag(Vector2 from, Vector2 to, float pixelsPerSecond)
    {
        yield return Press(from);
        yield return MoveTo(to, pixelsPerSecond);
        yield return Release();
    }
}
