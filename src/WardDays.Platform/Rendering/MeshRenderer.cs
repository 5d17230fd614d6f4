namespace WardDays.Platform.Rendering;

/// <summary>
/// Draws a mesh at its scene object's transform. Slot i of the materials draws submesh i. Reading
/// <see cref="Material"/> (or <see cref="Materials"/>) gives this renderer its own copies the first time, so changing
/// them never changes another object that shares the asset; <see cref="SharedMaterial"/> is the asset itself.
/// </summary>
public class MeshRenderer : Component
{
    public Mesh? mesh;
    public Material?[] sharedMaterials = [];
    private bool _ownsMaterials;
    private Bounds _worldBounds;
    private Mesh? _boundsMesh;
    private int _boundsMeshVersion = -1;
    private int _boundsTransformVersion = -1;

    /// <summary>The mesh that is drawn.</summary>
    public virtual Mesh? Mesh
    {
        get => mesh;
        set => mesh = value;
    }

    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set
        {
            if (sharedMaterials.Length == 0) sharedMaterials = new Material?[1];
            sharedMaterials[0] = value;
            _ownsMaterials = false;
        }
    }

    /// <summary>This renderer's own copy of slot 0.</summary>
    public Material? Material
    {
        get
        {
            OwnMaterials();
            return SharedMaterial;
        }
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own copies of every slot; assign a new array to swap slots.</summary>
    public Material?[] Materials
    {
        get
        {
            OwnMaterials();
            return sharedMaterials;
        }
        set
        {
            sharedMaterials = value;
            _ownsMaterials = true;
        }
    }

    /// <summary>Draws an outline around the mesh in <see cref="OutlineColor"/> (what the player should touch).</summary>
    public bool Outline { get; set; }

    public Color OutlineColor { get; set; } = new(1f, 0.85f, 0.2f);

    /// <summary>Whether the outline is drawn now: <see cref="Outline"/> is set or the stroke of one of its materials is on.</summary>
    public bool IsOutlined
    {
        get
        {
            if (Outline) return true;
            foreach (var material in sharedMaterials)
                if (material is { IsStroked: true }) return true;
            return false;
        }
    }

    public float OutlineWidth { get; set; } = 0.01f;

    /// <summary>World-space box of the mesh, for sorting and culling; worked out again only when the object or its mesh changed.</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (Mesh is not { } drawn) return new Bounds(Transform.Position, default);
            if (drawn != _boundsMesh || drawn.Version != _boundsMeshVersion || Transform.Version != _boundsTransformVersion)
            {
                _worldBounds = drawn.Bounds.Transformed(Transform.LocalToWorldMatrix);
                _boundsMesh = drawn;
                _boundsMeshVersion = drawn.Version;
                _boundsTransformVersion = Transform.Version;
            }
            return _worldBounds;
        }
    }

    protected override void OnEnable() => SceneObject.Host!.Render.Renderers.Add(this);

    protected override void OnDisable() => SceneObject.Host!.Render.Renderers.Remove(this);

    public void SetMaterials(params Material?[] materials)
    {
        sharedMaterials = materials;
        _ownsMaterials = false;
    }

    private void OwnMaterials()
    {
        if (_ownsMaterials) return;
        var copies = new Material?[sharedMaterials.Length];
        for (var i = 0; i < copies.Length; i++) copies[i] = sharedMaterials[i] is { } m ? new Material(m) : null;
        sharedMaterials = copies;
        _ownsMaterials = true;
    }
}
