using WardDays.Game.Services;
using WardDays.Platform;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;
using WardDays.Platform.Services;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>
/// One flap of dead skin on a burn, of a look picked at random from its variants. A variant is a strip of skin on a
/// chain of bones (each bone the first child of the one before): the third first-child down from its root is where
/// the cut ends, the tenth where it starts. While the scalpel cuts, the flap peels up from the start by as much of its
/// length as is cut; once cut through it is flung off the wound, and cleared away once it falls below the floor.
/// </summary>
public sealed class DeadSkin : Component
{
    public const string LayerName = "Dead Skin";

    public const int EndDepth = 3;
    public const int StartDepth = 10;

    public bool isRemoved;

    /// <summary>Where the cut starts and ends on the flap, found on its look by <see cref="Initialize"/>.</summary>
    public Transform? startPoint;
    public Transform? endPoint;

    /// <summary>The looks a flap may have (templates).</summary>
    public List<SceneObject> deadSkinsVariants = [];

    /// <summary>How far the flap curls over when it is cut through, in degrees.</summary>
    public float peeledCurl = 150f;

    /// <summary>World height below which a flung flap is gone.</summary>
    public float debrisFloorHeight = Debris.DefaultFloorHeight;

    /// <summary>The drag and the upward push of a flung flap: drawn from these ranges.</summary>
    public float maxDrag = 20f;
    public int minFling = 25;
    public int maxFling = 50;

    private SceneObject? _deadSkin;
    private Collider? _deadSkinCollider;
    private Transform?[] _bones = [];
    private float _peel;

    /// <summary>Raised once, when the flap has been cut off.</summary>
    public event Action? OnRemove;

    /// <summary>How far the flap is peeled, 0 (lying flat) to 1 (cut through).</summary>
    public float Peel => _peel;

    public SceneObject? Variant => _deadSkin;

    /// <summary>Picks a look and lays it on the wound; it does not answer the scalpel yet.</summary>
    public void Initialize()
    {
        if (deadSkinsVariants.Count == 0) throw new InvalidOperationException($"The dead skin {SceneObject.Path} has no looks to pick from.");
        _deadSkin = SceneObject.Instantiate(deadSkinsVariants[GameRandom.Range(0, deadSkinsVariants.Count)], Transform);
        _deadSkin.SetActive(true);
        SceneObject.SetActive(true);
        endPoint = FirstChildDown(_deadSkin.Transform, EndDepth);
        startPoint = FirstChildDown(_deadSkin.Transform, StartDepth);
        _bones = _deadSkin.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)?.bones ?? [];
        _deadSkinCollider = _deadSkin.GetComponentInChildren<Collider>(includeInactive: true);
        if (_deadSkinCollider is not null) _deadSkinCollider.Enabled = false;
    }

    public void ActivateDeadSkin()
    {
        if (_deadSkinCollider is not null) _deadSkinCollider.Enabled = true;
    }

    /// <summary>
    /// Poses the flap peeled by <paramref name="normalizeTime"/> of its length. The pose is set, not played, so it holds
    /// where the blade left it; past 1 it stays fully peeled.
    /// </summary>
    public void ChangeDeadSkinShape(float normalizeTime)
    {
        _peel = Math.Clamp(normalizeTime, 0f, 1f);
        if (_bones.Length > 1) BoneChain.Curl(_bones, _peel * peeledCurl);
    }

    /// <summary>Cut through: the flap is flung up off the wound and falls away.</summary>
    public void Removed()
    {
        if (isRemoved || _deadSkin is null) return;
        var body = _deadSkin.GetComponent<Rigidbody>() ?? _deadSkin.AddComponent<Rigidbody>();
        body.drag = GameRandom.Range(0f, maxDrag);
        body.useGravity = true;
        body.AddForce(System.Numerics.Vector3.UnitY * GameRandom.Range(minFling, maxFling));
        if (_deadSkinCollider is not null) _deadSkinCollider.Enabled = false;
        Debris.Mark(_deadSkin, debrisFloorHeight);
        isRemoved = true;
        OnDebridementFinished();
        var removed = OnRemove;
        OnRemove = null;
        removed?.Invoke();
    }

    /// <summary>A flap cut away is a small success the hand can feel.</summary>
    public void OnDebridementFinished()
    {
        if (HapticManager.instance.IsAlive()) HapticManager.instance.Haptic(HapticTypes.Success);
    }

    private static Transform? FirstChildDown(Transform root, int depth)
    {
        var node = root;
        for (var i = 0; i < depth; i++)
        {
            if (node.ChildCount == 0) return null;
            node = node.GetChild(0);
        }
        return node;
    }
}
