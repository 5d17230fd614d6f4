using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Patients;
using WardDays.Game.Treatments.Wounds;
using WardDays.Platform;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.CutWoundTreatment;

/// <summary>
/// The things that can be stuck in a cut, in three arrangements a level picks from: a wooden splinter, a pebble and a
/// shard of glass, each poking up out of the opening where the tweezers can see and take it. Each is a foreign body
/// with a solid collider on the "Foreign Body" layer (a little larger than it looks, so the tips find it), hidden
/// until its arrangement is picked; one that misses the kidney tray is cleared away below the room's floor.
/// </summary>
public static class ForeignBodyGroups
{
    public const float ColliderRadius = 0.0085f;

    /// <summary>A world height just below the room's floor (the treatment rooms stand at the world's origin).</summary>
    public const float DebrisFloor = -0.1f;

    private enum Kind
    {
        Splinter,
        Pebble,
        Shard,
    }

    /// <summary>Each arrangement: the kind of each body and where it pokes out along the cut, with its lean.</summary>
    private static readonly (Kind Kind, float Along, float Lean)[][] Arrangements =
    [
        [(Kind.Splinter, -0.016f, 35f), (Kind.Pebble, 0.014f, 0f)],
        [(Kind.Shard, -0.02f, 20f), (Kind.Splinter, 0.004f, -30f), (Kind.Pebble, 0.024f, 0f)],
        [(Kind.Pebble, -0.012f, 0f), (Kind.Shard, 0.017f, -18f)],
    ];

    public static List<ForeignBodiesGroup> Build(Transform parent, MeshRenderer skin, Transform anchor)
    {
        var surface = new SkinPatch.Surface(skin, anchor);
        var layer = PhysicsLayers.Define(ForeignBody.LayerName);
        var groups = new List<ForeignBodiesGroup>(Arrangements.Length);
        for (var g = 0; g < Arrangements.Length; g++)
        {
            var holder = new SceneObject($"Foreign bodies {g}", parent);
            var group = new ForeignBodiesGroup();
            foreach (var (kind, along, lean) in Arrangements[g])
            {
                var (point, _) = surface.Drop(new Vector2(0f, along));
                var body = new SceneObject(kind.ToString(), holder.Transform) { Layer = layer };
                body.Transform.LocalPosition = point + new Vector3(0, SkinPatch.Lift + CutWoundShape.CrestHeight, 0);
                Model(body.Transform, kind, lean);
                var collider = body.AddComponent<SphereCollider>();
                collider.radius = ColliderRadius;
                collider.center = new Vector3(0, ColliderRadius * 0.5f, 0);
                var foreign = body.AddComponent<ForeignBody>();
                foreign.debrisFloorHeight = DebrisFloor;
                body.SetActive(false);
                group.foreignBodies.Add(foreign);
            }
            groups.Add(group);
        }
        return groups;
    }

    private static void Model(Transform body, Kind kind, float lean)
    {
        switch (kind)
        {
            case Kind.Splinter:
                // A thin stick driven in at a slant, most of it out of the skin.
                Shapes.Add(body, "Splinter", Primitives.Box(new Vector3(0.0034f, 0.0034f, 0.03f)), CutWoundLook.Splinter, new Vector3(0, 0.004f, 0), new Vector3(-30f, lean, 0));
                break;
            case Kind.Pebble:
                Shapes.Add(body, "Pebble", Primitives.Sphere(0.0055f, 10, 7), CutWoundLook.Pebble, new Vector3(0, 0.0025f, 0), scale: new Vector3(1.1f, 0.85f, 1f));
                break;
            case Kind.Shard:
                Shapes.Add(body, "Shard", Primitives.Box(new Vector3(0.011f, 0.014f, 0.0022f)), CutWoundLook.Glass, new Vector3(0, 0.005f, 0), new Vector3(15f, lean, 40f));
                break;
        }
    }
}
