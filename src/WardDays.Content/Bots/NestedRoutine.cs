using System.Collections;

namespace WardDays.Content.Bots;

/// <summary>
/// Runs a routine whose steps may themselves be routines: a yielded <see cref="IEnumerator"/> runs to its end before the
/// routine that yielded it goes on, so a player's plan reads as the gestures it is made of.
/// </summary>
public sealed class NestedRoutine(IEnumerator root) : IEnumerator
{
    private readonly Stack<IEnumerator> _stack = new([root]);

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            Current = top.Current;
            return true;
        }
        Current = null;
        return false;
    }

    public void Reset() => throw new NotSupportedException("A running routine cannot start over.");
}
