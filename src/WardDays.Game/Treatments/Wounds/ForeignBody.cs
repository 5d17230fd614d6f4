using WardDays.Platform;
using WardDays.Platform.Physics;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>
/// A splinter, pebble or shard stuck in a cut. The tweezers grab it (its collider lies on the layer
/// <see cref="LayerName"/>) and drop it into the kidney tray, where it falls under gravity; a removed body is never
/// grabbed again, and one that misses the tray is cleared away once it falls below <see cref="debrisFloorHeight"/>.
/// </summary>
public sealed class ForeignBody : Component
{
    public const string LayerName = "Foreign Body";

    /// <summary>World height below which a dropped body is gone (under the tray's floor, so one that lands in the tray stays).</summary>
    public float debrisFloorHeight = Debris.DefaultFloorHeight;

    private bool _isRemoved;

    /// <summary>Raised each time the body is dropped; its listeners stay subscribed until <see cref="ClearOnRemove"/>.</summary>
    public event Action? OnRemove;

    public bool IsRemoved => _isRemoved;

    /// <summary>Drops the body into <paramref name="dumpTransform"/>: it becomes that transform's child and falls.</summary>
    public void DisposalForeignBody(Transform dumpTransform)
    {
        Transform.SetParent(dumpTransform, worldPositionStays: true);
        AddPhysics();
        _isRemoved = true;
        OnRemove?.Invoke();
    }

    public void ClearOnRemove() => OnRemove = null;

    private void AddPhysics()
    {
        if (GetComponent<Rigidbody>() is null) SceneObject.AddComponent<Rigidbody>();
        Debris.Mark(SceneObject, debrisFloorHeight);
    }
}
