/*
 * Holds the scene tree and works out world poses lazily. Only local position, rotation and scale
 * are authoritative: world setters convert into them through the parent, and each change calls
 * MarkDirty, which flags the whole subtree. The next world read runs UpdateWorld, which brings the
 * ancestors up to date first and then caches matrix and rotation. SetParent and DetachForDestroy
 * keep the parent link, the parent's child list, the scene's roots and the scene reference in
 * step, so links should change only through them.
 */
using System.Numerics;

namespace WardDays.Platform;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, in the game's left-handed space
/// (x right, y up, z forward; Euler angles in degrees applied z, then x, then y).
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// In sibling order, which decides which of several namesakes Find and FindDeep meet first.
    /// </summary>
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// While this is true, it is true for all descendants as well; MarkDirty relies on that to stop
    /// early.
    /// </summary>
    private bool _worldDirty = true;

    /// <summary>Bumped on every change of this transform or any parent; renderers compare it to skip work.</summary>
    public int Version { get; private set; }

    public Transform? Parent => _parent;
    public TransformChildren Children => new(_children);
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalised so that repeated multiplication does not let rounding drift build up in
            // the stored rotation.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        // The angles are not stored but worked out from the quaternion, so they may read back
        // differently from what was set.
        get => GameMath.ToEuler(_localRotation);
        set => LocalRotation = GameMath.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return _worldRotation;
        }
        // The world rotation is parent * local, so the parent's inverse goes on the left to leave
        // the local part.
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => GameMath.ToEuler(Rotation);
        set => Rotation = GameMath.Euler(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Row-vector matrix: <c>Vector3.Transform(local, LocalToWorldMatrix)</c> is the world point.</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            UpdateWorld();
            return _localToWorld;
        }
    }

    /// <summary>
    /// A matrix that cannot be inverted, as with a zero scale on one axis, gives the identity, and
    /// InverseTransformPoint then returns its input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    /// <summary>
    /// Turns only: neither scale nor position affects the result, so its length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Written to the field directly because the LocalRotation setter below marks the transform
        // dirty for both changes.
        _localPosition = position;
        LocalRotation = rotation;
    }

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler degrees about the object's own axes, or the world's axes.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var delta = GameMath.Euler(eulerDegrees);
        // In a quaternion product the right-hand factor acts first: delta on the left turns about
        // the world's axes, on the right about the object's own.
        if (worldSpace) Rotation = delta * Rotation;
        else LocalRotation = _localRotation * delta;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(GameMath.NormalizeSafe(axis), degrees * GameMath.Deg2Rad);
        // Swings the offset from the point, then turns the object by the same amount. For example,
        // 90 degrees about y around the origin takes (0, 0, 2) to (2, 0, 0).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var direction = worldPoint - Position;
        // A target at or almost at this position gives no direction, so the rotation is left
        // alone.
        if (direction.LengthSquared() > GameMath.Epsilon) Rotation = GameMath.LookRotation(direction, worldUp);
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("Bed/Pillow").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.SceneObject.Name == part)
                {
                    // The first namesake is final: if its branch lacks the rest of the path, later
                    // ones are not tried.
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Finds a descendant at any depth by name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.SceneObject.Name == name) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform ancestor)
    {
        // Starts at this transform, so it counts as its own child; SetParent uses that to refuse
        // an object as its own parent.
        for (var t = this; t is not null; t = t._parent)
            if (t == ancestor) return true;
        return false;
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        // Clamped after the removal: with three siblings the count is now 2, so int.MaxValue
        // becomes 2 and appends. Roots have no sibling order here and are left alone.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: to the root of its scene). With
    /// <paramref name="worldPositionStays"/> the object keeps its world pose; otherwise it keeps its local values.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        if (parent is not null && parent.IsChildOf(this)) throw new InvalidOperationException($"{Name} cannot become a child of its own descendant {parent.Name}.");
        // The world pose must be read before the links change, since it is derived through the old
        // parent.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var oldScene = SceneObject._scene;

        if (_parent is not null) _parent._children.Remove(this);
        else oldScene?.RemoveRoot(SceneObject);
        _parent = parent;
        Scenes.Scene? newScene;
        if (parent is not null)
        {
            parent._children.Add(this);
            newScene = parent.SceneObject._scene;
        }
        else
        {
            newScene = oldScene;
            newScene?.AddRootWithoutActivation(SceneObject);
        }

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Divides out the new parent's scale: world 2 under a parent of 4 gives local 0.5.
            // Under a rotated, unevenly scaled parent the match is only approximate, as LossyScale
            // ignores skew.
            _localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
            _localRotation = parent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
            MarkDirty();
            _localPosition = parent is null ? worldPosition : parent.InverseTransformPoint(worldPosition);
        }
        MarkDirty();

        if (newScene != oldScene) SetSceneRecursive(newScene);
        // Comes last, so that activation sees the finished links, pose and scene.
        SceneObject.Host?.RefreshActivation(SceneObject);
    }

    internal void SetSceneRecursive(Scenes.Scene? scene)
    {
        SceneObject._scene = scene;
        foreach (var child in _children) child.SetSceneRecursive(scene);
    }

    /// <summary>Takes a destroyed tree out of its parent or scene without running any activation.</summary>
    internal void DetachForDestroy()
    {
        if (_parent is not null) _parent._children.Remove(this);
        else SceneObject._scene?.RemoveRoot(SceneObject);
        _parent = null;
        // Children stay linked to this transform; the whole tree merely loses its scene.
        SetSceneRecursive(null);
        MarkDirty();
    }

    /// <summary>
    /// A parent scale near zero cannot be divided out, so the world value is used as it is.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < GameMath.Epsilon ? a : a / b;

    private void MarkDirty()
    {
        Version++;
        // Descendants are already dirty in this case, so only this Version rises. Theirs rises
        // again once a world read has cleaned them.
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var child in _children) child.MarkDirty();
    }

    private void UpdateWorld()
    {
        if (!_worldDirty) return;
        // With row vectors the leftmost factor acts first: scale, then rotation, then translation,
        // and the parent's matrix after that.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's matrix updates the parent first, so a clean transform never
            // sits under a dirty one.
            _localToWorld = local * _parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _worldDirty = false;
    }
}
