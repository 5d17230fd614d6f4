using System.Numerics;

namespace WardDays.Platform.Rendering;

/// <summary>
/// A line through points (world or local), drawn as a flat strip that always faces the camera, its width running from
/// <see cref="startWidth"/> at the first point to <see cref="endWidth"/> at the last, tinted from
/// <see cref="startColor"/> to <see cref="endColor"/> times the material's colour. The points are authored, so a
/// template's line is copied with them.
/// </summary>
public sealed class LineRenderer : Component
{
    public bool useWorldSpace = true;
    public float startWidth = 0.05f;
    public float endWidth = 0.05f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public Material? material;

    [Authored] private Vector3[] _positions = new Vector3[2];
    [Authored] private int _count = 2;

    /// <summary>How many points the line has; growing keeps the points there are and adds ones at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            var count = Math.Max(0, value);
            if (count > _positions.Length) Array.Resize(ref _positions, Math.Max(count, _positions.Length * 2));
            for (var i = _count; i < count; i++) _positions[i] = Vector3.Zero;
            _count = count;
        }
    }

    public Vector3 GetPosition(int index) => _positions[CheckIndex(index)];

    public void SetPosition(int index, Vector3 position) => _positions[CheckIndex(index)] = position;

    /// <summary>Replaces all the points (and the count).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    /// <summary>Point <paramref name="index"/> in world space, whichever space the line keeps its points in.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return useWorldSpace ? p : Transform.TransformPoint(p);
    }

    /// <summary>The width at a point, running from the start width to the end width along the points.</summary>
    public float WidthAt(int index) => _count <= 1 ? startWidth : startWidth + (endWidth - startWidth) * index / (_count - 1f);

    public Color ColorAt(int index)
    {
        var along = _count <= 1 ? 0f : index / (_count - 1f);
        var tint = material?.Color ?? Color.White;
        return Color.LerpUnclamped(startColor, endColor, along) * tint;
    }

    protected override void OnEnable() => SceneObject.Host!.Render.Lines.Add(this);

    protected override void OnDisable() => SceneObject.Host!.Render.Lines.Remove(this);

    private int CheckIndex(int index) =>
        (uint)index < (uint)_count ? index : throw new ArgumentOutOfRangeException(nameof(index), $"{Name}'s line has {_count} points; there is no point {index}.");
}
