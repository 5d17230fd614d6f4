using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Game.Treatments.Wounds;
using WardDays.Platform;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.BurnWoundTreatment;

/// <summary>
/// The flaps of dead skin on a burn: two places, each taking one of two looks. A look is a pale, tapering strip of skin
/// on a chain of ten bones (<see cref="BoneChain"/>) whose root lies where the cut ends and whose free end lies where it
/// starts, as <see cref="DeadSkin"/> finds them (the third and the tenth first child down from the look's root); it
/// curls up from its free end as the blade goes along it. Its collider, on the "Dead Skin" layer, is what the scalpel
/// finds.
/// </summary>
public static class DeadSkinLooks
{
    /// <summary>Where each flap lies (patch space, −1 to 1) and which way along the limb its free end points.</summary>
    public static readonly (Vector2 Place, float Yaw)[] Places = [(new(-0.05f, 0.5f), 180f), (new(0.08f, -0.5f), 0f)];

    /// <summary>Each look's length, width and taper.</summary>
    public static readonly (float Length, float Width, float Taper, bool Darker)[] Looks = [(0.03f, 0.012f, 0.45f, false), (0.034f, 0.014f, 0.55f, true)];

    public const int Bones = 10;
    public const int Rings = 21;

    /// <summary>The flap floats this far over the burn.</summary>
    public const float Lift = 0.0012f;

    public static List<DeadSkin> Build(Transform parent, MeshRenderer skin, Transform anchor)
    {
        var surface = new SkinPatch.Surface(skin, anchor);
        var looks = Templates();
        var flaps = new List<DeadSkin>(Places.Length);
        for (var i = 0; i < Places.Length; i++)
        {
            var (place2, yaw) = Places[i];
            var (point, normal) = surface.Drop(new Vector2(place2.X * BurnShape.HalfWidth, place2.Y * BurnShape.HalfLength));
            var place = new SceneObject($"Dead skin {i}", parent);
            place.Transform.LocalPosition = point + normal * (SkinPatch.Lift + Lift);
            place.Transform.LocalRotation = GameMath.FromToRotation(Vector3.UnitY, normal) * GameMath.Euler(new Vector3(0, yaw, 0));
            var flap = place.AddComponent<DeadSkin>();
            flap.deadSkinsVariants = looks;
            flap.debrisFloorHeight = -0.1f;
            place.SetActive(false);
            flaps.Add(flap);
        }
        return flaps;
    }

    private static List<SceneObject> Templates()
    {
        var layer = PhysicsLayers.Define(DeadSkin.LayerName);
        var templates = new List<SceneObject>(Looks.Length);
        for (var i = 0; i < Looks.Length; i++)
        {
            var (length, width, taper, darker) = Looks[i];
            var look = SceneObject.CreateTemplate($"Dead skin look {i}");
            // The chain comes first, so following the first child walks down its bones; the strip rides beside it.
            var armature = new SceneObject("Armature", look.Transform);
            // Centred on the flap's place: the root half a length back.
            armature.Transform.LocalPosition = new Vector3(0, 0, -length / 2f);
            var renderer = new SceneObject("Flap", look.Transform).AddComponent<SkinnedMeshRenderer>();
            renderer.Transform.LocalPosition = armature.Transform.LocalPosition;
            renderer.SharedMesh = BoneChain.Strip(length, width, Rings, Bones, taper);
            renderer.SharedMaterial = darker ? BurnLook.DeadSkinDark : BurnLook.DeadSkin;
            renderer.bones = BoneChain.Create(armature.Transform, Bones, length);
            renderer.BindToCurrentPose();
            var target = new SceneObject("Target", look.Transform) { Layer = layer };
            var box = target.AddComponent<BoxCollider>();
            box.size = new Vector3(width, 0.006f, length);
            templates.Add(look);
        }
        return templates;
    }
}
