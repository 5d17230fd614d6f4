using WardDays.Platform.Rendering;

namespace WardDays.Desktop.Rendering;

/// <summary>
/// Sorts the main view's opaque surfaces into the still ones, which can be drawn once into a cached picture (colour
/// and depth), and the moving ones, drawn over a copy of it every frame. A surface is still once nothing it is drawn
/// with (mesh, material, colour, place, texture) has changed for <see cref="SettleFrames"/> frames; the cache holds
/// only still surfaces and is made again when the view moves or one of them changes or goes, and now and then to take
/// in surfaces that have come to rest since. Nothing needs to tell it what changed: a room that unlocks, an upgrade
/// that appears or a resized window are all seen in the draws themselves.
/// </summary>
internal sealed class StillLayer
{
    /// <summary>Frames a surface must stay unchanged before it counts as still (half a second at 60 frames a second).</summary>
    public const int SettleFrames = 30;

    /// <summary>Frames the view must stay put before a cache is made: a camera that glides changes every frame.</summary>
    private const int ViewSettleFrames = 2;

    /// <summary>Fewest frames between two caches made only to take in newly still surfaces.</summary>
    private const int RefreshFrames = SettleFrames;

    private const int ForgetAfterFrames = 600;

    private readonly Dictionary<MeshRenderer, Tracked> _tracked = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _stale = new(64);
    private ViewKey _view;
    private int _viewSince;
    private ViewKey _cachedView;
    private int _cachedCount;
    private int _cachedFrame;
    private int _frame;

    // The cache in use; a slot is in it when it carries its number. Zero is no cache.
    private int _cache;
    private int _lastCache;

    /// <summary>
    /// Plans this frame: fills <paramref name="still"/> with what the cache holds (to draw into it when the plan is
    /// <see cref="StillPlan.Rebuild"/>; only to keep alive otherwise) and <paramref name="moving"/> with what is drawn
    /// over it. With <see cref="StillPlan.Direct"/> every draw is in <paramref name="moving"/>.
    /// </summary>
    public StillPlan Plan(in ViewKey view, List<QueuedDraw> opaque, List<QueuedDraw> still, List<QueuedDraw> moving)
    {
        _frame++;
        if (_frame % ForgetAfterFrames == 0) Forget();
        if (view != _view)
        {
            _view = view;
            _viewSince = _frame;
        }
        var viewStill = _frame - _viewSince >= ViewSettleFrames;
        int stillCount = 0, cachedSeen = 0, newlyStill = 0;
        foreach (var draw in opaque)
        {
            var slot = Track(draw);
            var settled = viewStill && IsSettled(slot);
            if (settled) stillCount++;
            if (_cache != 0 && slot.Cache == _cache) cachedSeen++;
            else if (settled) newlyStill++;
        }
        // A cached surface that changed has left the cache (Track takes its mark off); one no longer drawn is missing from the count.
        var cacheValid = _cache != 0 && view == _cachedView && cachedSeen == _cachedCount;

        StillPlan plan;
        if (cacheValid && (newlyStill == 0 || _frame - _cachedFrame < RefreshFrames)) plan = StillPlan.FromCache;
        else if (stillCount > 0) plan = StillPlan.Rebuild;
        else plan = StillPlan.Direct;

        if (plan == StillPlan.Rebuild)
        {
            _cache = ++_lastCache;
            _cachedView = view;
            _cachedFrame = _frame;
            _cachedCount = stillCount;
        }
        else if (plan == StillPlan.Direct) _cache = 0;

        still.Clear();
        moving.Clear();
        foreach (var draw in opaque)
        {
            var slot = _tracked[draw.Renderer].Slot(draw.SubMesh);
            if (plan == StillPlan.Rebuild && IsSettled(slot)) slot.Cache = _cache;
            if (_cache != 0 && slot.Cache == _cache) still.Add(draw);
            else moving.Add(draw);
        }
        return plan;
    }

    /// <summary>Drops the cache: the next frames draw everything directly until a new one is made.</summary>
    public void Clear() => _cache = 0;

    private bool IsSettled(Slot slot) => _frame - slot.Since >= SettleFrames;

    private Slot Track(in QueuedDraw draw)
    {
        if (!_tracked.TryGetValue(draw.Renderer, out var tracked))
        {
            tracked = new Tracked();
            _tracked[draw.Renderer] = tracked;
        }
        tracked.Seen = _frame;
        var slot = tracked.Slot(draw.SubMesh);
        var state = DrawState.Of(draw);
        if (!slot.HasState || slot.State != state)
        {
            slot.State = state;
            slot.HasState = true;
            slot.Since = _frame;
            slot.Cache = 0;
        }
        return slot;
    }

    private void Forget()
    {
        foreach (var (renderer, tracked) in _tracked)
            if (_frame - tracked.Seen > ForgetAfterFrames) _stale.Add(renderer);
        foreach (var renderer in _stale) _tracked.Remove(renderer);
        _stale.Clear();
    }

    /// <summary>The main camera's view of one frame: two equal keys see the world the same way.</summary>
    internal readonly record struct ViewKey(System.Numerics.Matrix4x4 View, System.Numerics.Matrix4x4 Projection, int Width, int Height, SceneLighting Lighting, Platform.Color Clear);

    /// <summary>The tracked submeshes of one renderer.</summary>
    private sealed class Tracked
    {
        private Slot[] _slots = [];

        public int Seen;

        public Slot Slot(int subMesh)
        {
            if (subMesh >= _slots.Length)
            {
                var grown = new Slot[subMesh + 1];
                _slots.CopyTo(grown, 0);
                for (var i = _slots.Length; i < grown.Length; i++) grown[i] = new Slot();
                _slots = grown;
            }
            return _slots[subMesh];
        }
    }

    private sealed class Slot
    {
        public DrawState State;
        public bool HasState;
        public int Since;

        /// <summary>The number of the cache this surface was drawn into, 0 for none.</summary>
        public int Cache;
    }
}
