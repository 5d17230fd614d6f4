using System.Numerics;
using WardDays.Platform.Rendering;

namespace WardDays.Desktop.Rendering;

/// <summary>
/// Sorts the main view's opaque surfaces into the still ones, which can be drawn once into a cached picture (colour
/// and depth), and the moving ones, drawn over a copy of it every frame. A surface is still once nothing it is drawn
/// with (mesh, material, colour, place, texture) has changed for <see cref="SettleFrames"/> frames; the cache holds
/// only still surfaces and is made again when the view moves or one of them changes or goes, and now and then to take
/// in surfaces that have come to rest since. Still transparent surfaces that lie flat with nothing outside the picture
/// beneath them (the contact shadows under furniture) are painted into it too, over the opaque ones. Nothing needs to tell it what changed: a room that unlocks, an upgrade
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

    /// <summary>How far from straight up a face of a flat surface may lean (the tangent of about one degree).</summary>
    private const float FlatTilt = 0.02f;

    /// <summary>How far below a decal something may reach and still count as standing on it: a foot on a floor under its shadow.</summary>
    private const float DecalTolerance = 0.05f;

    private readonly Dictionary<MeshRenderer, Tracked> _tracked = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _stale = new(64);
    private readonly List<Slot> _opaqueSlots = new(256);
    private readonly List<Slot> _transparentSlots = new(64);
    private readonly List<bool> _decals = new(64);
    private readonly Dictionary<(Mesh, int), bool> _flatMeshes = [];
    private ViewKey _view;
    private int _viewSince;
    private ViewKey _cachedView;
    private int _cachedCount;
    private int _cachedDecalCount;
    private int _cachedFrame;
    private int _frame;

    // The cache in use; a slot is in it when it carries its number. Zero is no cache.
    private int _cache;
    private int _lastCache;

    /// <summary>
    /// Plans this frame: fills <paramref name="still"/> and <paramref name="stillTransparent"/> with what the cache
    /// holds (to draw into it when the plan is <see cref="StillPlan.Rebuild"/>; only to keep alive otherwise) and
    /// <paramref name="moving"/> and <paramref name="movingTransparent"/> with what is drawn over it. With
    /// <see cref="StillPlan.Direct"/> every draw is in the moving lists.
    /// </summary>
    public StillPlan Plan(in ViewKey view, Vector3 eye, List<QueuedDraw> opaque, List<QueuedDraw> transparent,
        List<QueuedDraw> still, List<QueuedDraw> moving, List<QueuedDraw> stillTransparent, List<QueuedDraw> movingTransparent)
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
        _opaqueSlots.Clear();
        foreach (var draw in opaque)
        {
            var slot = Track(draw);
            _opaqueSlots.Add(slot);
            var settled = viewStill && IsSettled(slot);
            if (settled) stillCount++;
            if (_cache != 0 && slot.Cache == _cache) cachedSeen++;
            else if (settled) newlyStill++;
        }
        _transparentSlots.Clear();
        _decals.Clear();
        var cachedDecalsSeen = 0;
        foreach (var draw in transparent)
        {
            var slot = Track(draw);
            _transparentSlots.Add(slot);
            var cached = _cache != 0 && slot.Cache == _cache;
            if (cached) cachedDecalsSeen++;
            _decals.Add(cached);
        }
        // A cached surface that changed has left the cache (Track takes its mark off); one no longer drawn is missing
        // from the count; a cached decal that something outside the picture has come under would hide it wrongly.
        var cacheValid = _cache != 0 && view == _cachedView && cachedSeen == _cachedCount && cachedDecalsSeen == _cachedDecalCount
            && DecalsUncovered(opaque, transparent, rebuilding: false);
        if (cacheValid) newlyStill += NewlyStillDecals(eye, opaque, transparent, viewStill);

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
            ChooseDecals(eye, opaque, transparent);
        }
        else if (plan == StillPlan.Direct) _cache = 0;

        still.Clear();
        moving.Clear();
        for (var i = 0; i < opaque.Count; i++)
        {
            var slot = _opaqueSlots[i];
            if (plan == StillPlan.Rebuild && IsSettled(slot)) slot.Cache = _cache;
            if (_cache != 0 && slot.Cache == _cache) still.Add(opaque[i]);
            else moving.Add(opaque[i]);
        }
        stillTransparent.Clear();
        movingTransparent.Clear();
        _cachedDecalCount = 0;
        for (var i = 0; i < transparent.Count; i++)
        {
            var slot = _transparentSlots[i];
            if (plan == StillPlan.Rebuild) slot.Cache = _decals[i] ? _cache : 0;
            if (_cache != 0 && slot.Cache == _cache)
            {
                stillTransparent.Add(transparent[i]);
                _cachedDecalCount++;
            }
            else movingTransparent.Add(transparent[i]);
        }
        return plan;
    }

    /// <summary>Drops the cache: the next frames draw everything directly until a new one is made.</summary>
    public void Clear() => _cache = 0;

    private bool IsSettled(Slot slot) => _frame - slot.Since >= SettleFrames;

    /// <summary>
    /// A transparent surface that may be painted into the picture: still, lying flat (contact shadows, marks on a
    /// floor: every face of it looks straight up) and seen from above. Whatever stands on it or above it is nearer to
    /// the eye wherever the two overlap on the screen, so drawing it over the picture first and the rest after gives
    /// the same pixels as drawing it in turn.
    /// </summary>
    private bool IsDecal(in QueuedDraw draw, Slot slot, Vector3 eye, bool viewStill) =>
        viewStill && IsSettled(slot) && eye.Y > draw.Renderer.WorldBounds.Max.Y && IsFlat(draw);

    private bool IsFlat(in QueuedDraw draw)
    {
        var up = Vector3.TransformNormal(Vector3.UnitY, draw.Matrix);
        if (up.Y <= 0f || up.X * up.X + up.Z * up.Z > FlatTilt * FlatTilt * up.Y * up.Y) return false;
        var key = (draw.Mesh, draw.Mesh.Version);
        if (_flatMeshes.TryGetValue(key, out var flat)) return flat;
        flat = draw.Mesh.Normals.Length > 0;
        foreach (var normal in draw.Mesh.Normals) flat &= normal.Y > 0f && normal.X * normal.X + normal.Z * normal.Z <= FlatTilt * FlatTilt * normal.Y * normal.Y;
        _flatMeshes[key] = flat;
        return flat;
    }

    /// <summary>The decals for a new picture: those with nothing outside the picture beneath them, checked until none drops out.</summary>
    private void ChooseDecals(Vector3 eye, List<QueuedDraw> opaque, List<QueuedDraw> transparent)
    {
        for (var i = 0; i < transparent.Count; i++) _decals[i] = IsDecal(transparent[i], _transparentSlots[i], eye, viewStill: true);
        while (!DecalsUncovered(opaque, transparent, rebuilding: true))
        {
        }
    }

    /// <summary>
    /// True when no decal marked in <see cref="_decals"/> has a draw outside the picture beneath it. While rebuilding,
    /// the covered ones are unmarked (and false is returned so the rest are checked again without them).
    /// </summary>
    private bool DecalsUncovered(List<QueuedDraw> opaque, List<QueuedDraw> transparent, bool rebuilding)
    {
        var uncovered = true;
        for (var i = 0; i < transparent.Count; i++)
        {
            if (!_decals[i] || IsUncovered(i, opaque, transparent, rebuilding)) continue;
            if (!rebuilding) return false;
            _decals[i] = false;
            uncovered = false;
        }
        return uncovered;
    }

    /// <summary>Decals at rest, not yet in the picture, with nothing beneath them: a reason to make the picture again.</summary>
    private int NewlyStillDecals(Vector3 eye, List<QueuedDraw> opaque, List<QueuedDraw> transparent, bool viewStill)
    {
        var count = 0;
        for (var i = 0; i < transparent.Count; i++)
        {
            if (_decals[i] || !IsDecal(transparent[i], _transparentSlots[i], eye, viewStill)) continue;
            _decals[i] = true;
            if (IsUncovered(i, opaque, transparent, rebuilding: false)) count++;
            _decals[i] = false;
        }
        return count;
    }

    /// <summary>True when nothing outside the picture lies beneath the decal <paramref name="index"/> (over its footprint and below it).</summary>
    private bool IsUncovered(int index, List<QueuedDraw> opaque, List<QueuedDraw> transparent, bool rebuilding)
    {
        var decal = transparent[index].Renderer.WorldBounds;
        var floor = decal.Min.Y - DecalTolerance;
        for (var i = 0; i < opaque.Count; i++)
        {
            var inPicture = rebuilding ? IsSettled(_opaqueSlots[i]) : _cache != 0 && _opaqueSlots[i].Cache == _cache;
            if (!inPicture && Beneath(opaque[i].Renderer.WorldBounds, decal, floor)) return false;
        }
        for (var i = 0; i < transparent.Count; i++)
            if (i != index && !_decals[i] && Beneath(transparent[i].Renderer.WorldBounds, decal, floor)) return false;
        return true;
    }

    private static bool Beneath(Bounds other, Bounds decal, float floor) =>
        other.Min.Y < floor && other.Min.X < decal.Max.X && other.Max.X > decal.Min.X && other.Min.Z < decal.Max.Z && other.Max.Z > decal.Min.Z;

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
        // Measured again when next asked, so the meshes of a scene left behind are not kept alive by it.
        _flatMeshes.Clear();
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
