using System.Collections.Concurrent;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Look;

/// <summary>
/// Pictures the game paints in code (a patient's faces, a room's posters) are painted once per run, on whichever
/// thread first asks, and every host gets a texture of its own with the same pixels: painting is pure, so the copy is
/// the picture, and a start-up can have them painted on a worker thread while the window opens.
/// </summary>
public static class PaintedPictures
{
    private static readonly ConcurrentDictionary<string, Lazy<Texture>> Painted = new(StringComparer.Ordinal);

    /// <summary>A new texture holding the picture named <paramref name="name"/>, painted by <paramref name="paint"/> the first time.</summary>
    public static Texture Get(string name, Func<Texture> paint)
    {
        var original = Original(name, paint);
        var copy = new Texture(original.Width, original.Height) { Name = original.Name, Smooth = original.Smooth };
        original.Pixels.AsSpan().CopyTo(copy.Pixels);
        copy.MarkChanged();
        return copy;
    }

    /// <summary>Has the picture painted on a worker thread, so it is ready (or on its way) when it is first asked for.</summary>
    public static void Prepare(string name, Func<Texture> paint) =>
        ThreadPool.UnsafeQueueUserWorkItem(static state => _ = state.Lazy.Value, (Lazy: Lazy(name, paint), 0), preferLocal: false);

    private static Texture Original(string name, Func<Texture> paint) => Lazy(name, paint).Value;

    private static Lazy<Texture> Lazy(string name, Func<Texture> paint) =>
        Painted.GetOrAdd(name, static (_, paint) => new Lazy<Texture>(paint, LazyThreadSafetyMode.ExecutionAndPublication), paint);
}
