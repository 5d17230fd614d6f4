using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Patients;
using WardDays.Game.Minigames.Runner;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Minigames.Runner;

/// <summary>
/// A runner: one of the patients on their feet, with every garment in every category on the body (a shirt with its
/// sleeves, trousers with their legs, a hat, a pair of shoes), each variant's pieces shown with it and the shirt's and
/// trousers' covered by a dirt layer; a body that runs forward and a finger drag that steers it between the walls; a
/// trigger volume tagged "Player" that meets what lies on the course; sparkles for a right garment, a puff for a wrong
/// one, and a green haze while it stinks.
/// </summary>
public static class RunnerTemplate
{
    public static readonly Vector3 ColliderSize = new(0.5f, 1.3f, 0.4f);

    /// <summary>How far either side of the middle the finger can steer the runner.</summary>
    public const float SteerReach = 1.5f;

    /// <summary>Fastest sideways speed, in metres a second.</summary>
    public const float SteerSpeed = 7f;

    /// <summary>A dirt layer stands this much proud of its garment.</summary>
    public const float DirtShell = 1.06f;

    public static readonly Color Stink = Color.FromHex("#9BC53D");

    public static RunnerCharacter Build(Gender gender)
    {
        var root = PatientBuilder.Build(gender);
        root.Name = $"Runner {gender}";
        root.Tag = RunnerCharacter.PlayerTag;
        var rig = PatientRig.Of(root);
        var wardrobe = root.GetComponent<PatientWardrobe>()!;
        wardrobe.DressAtRandom(GameHost.Current.Random);
        root.GetComponent<Animator>()!.controller = RunnerAnimation.Controller;

        var clothes = root.AddComponent<CharacterClothsHandler>();
        clothes.shirts = Variants(root, ClothsType.Shirt, Garment(root, wardrobe.shirtRenderer!));
        clothes.pants = Variants(root, ClothsType.Pant, Garment(root, wardrobe.pantsRenderer!));
        clothes.shoes = Variants(root, ClothsType.Shoes, Garment(root, wardrobe.shoesRenderer!));
        clothes.hairs = Hats(root, rig.Head);

        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = ColliderSize;
        trigger.center = new Vector3(0f, ColliderSize.Y / 2f, 0f);
        root.AddComponent<RigidMover>();
        var steer = root.AddComponent<DragTranslateRigidbody>();
        steer.axes = Vector3.UnitX;
        steer.useBounds = true;
        steer.min = new Vector3(-SteerReach, -100f, -10000f);
        steer.max = new Vector3(SteerReach, 100f, 10000f);
        steer.maxSpeed = SteerSpeed;

        var runner = root.AddComponent<RunnerCharacter>();
        runner.translate = steer;
        runner.rightChoiceParticle = RunnerParticles.Burst(root.Transform, "Right choice", new Vector3(0f, 0.9f, 0f), RunnerLooks.PickHint, Palette.Yellow, 26, 2.6f);
        runner.wrongChoiceParticle = RunnerParticles.Burst(root.Transform, "Wrong choice", new Vector3(0f, 0.9f, 0f), Color.FromHex("#8E9AAB"), RunnerLooks.AvoidHint, 18);
        var stink = RunnerParticles.Rising(root.Transform, "Stink", new Vector3(0f, 1.2f, 0f), Stink, 0.35f, 22f);
        stink.simulationSpace = ParticleSpace.Local;
        runner.stinkParticle = stink;
        return runner;
    }

    /// <summary>The patient's own garment: its lead piece and the pieces that wear the lead's material (sleeves, legs, the other shoe).</summary>
    private static List<MeshRenderer> Garment(SceneObject root, MeshRenderer lead)
    {
        var pieces = new List<MeshRenderer> { lead };
        foreach (var follower in root.GetComponentsInChildren<MatchLeadMaterial>(includeInactive: true))
            if (follower.lead == lead && follower.GetComponent<MeshRenderer>() is { } renderer) pieces.Add(renderer);
        return pieces;
    }

    /// <summary>One variant of the garment in each category, its pieces copies of the patient's own on the same bones; the patient's own go.</summary>
    private static List<OnCharacterCloths> Variants(SceneObject root, ClothsType type, List<MeshRenderer> pieces)
    {
        var variants = new List<OnCharacterCloths>();
        var dirty = type is ClothsType.Shirt or ClothsType.Pant;
        foreach (var category in RunnerLooks.Categories)
        {
            var variant = Variant(root, type, category);
            foreach (var piece in pieces)
            {
                var copy = new SceneObject($"{piece.Name} {category}", piece.Transform.Parent!);
                copy.Transform.LocalPosition = piece.Transform.LocalPosition;
                copy.Transform.LocalRotation = piece.Transform.LocalRotation;
                copy.Transform.LocalScale = piece.Transform.LocalScale;
                var renderer = copy.AddComponent<MeshRenderer>();
                renderer.Mesh = piece.Mesh;
                var materials = piece.sharedMaterials.ToArray();
                materials[0] = RunnerLooks.Material(category, type);
                renderer.sharedMaterials = materials;
                if (dirty) variant.dirtLayers.Add(DirtLayer(copy.Transform, piece.Mesh!));
                variant.parts.Add(copy);
            }
            variants.Add(variant);
        }
        foreach (var piece in pieces) piece.SceneObject.SetActive(false);
        return variants;
    }

    private static List<OnCharacterCloths> Hats(SceneObject root, Transform head)
    {
        var variants = new List<OnCharacterCloths>();
        var top = PatientBuilder.HeadCentre + new Vector3(0f, PatientBuilder.HeadRadii.Y * 0.55f, 0f);
        foreach (var category in RunnerLooks.Categories)
        {
            var variant = Variant(root, ClothsType.Hat, category);
            var hat = new SceneObject($"Hat {category}", head);
            RunnerLooks.Hat(hat.Transform, category, top, PatientBuilder.HeadRadii.X);
            variant.parts.Add(hat);
            variants.Add(variant);
        }
        return variants;
    }

    private static OnCharacterCloths Variant(SceneObject root, ClothsType type, ClothsCategory category)
    {
        var holder = new SceneObject($"{type} {category}", root.Transform);
        var variant = holder.AddComponent<OnCharacterCloths>();
        variant.type = type;
        variant.category = category;
        variant.id = RunnerLooks.Id(category, type);
        return variant;
    }

    /// <summary>The garment again, a little larger, in see-through brown that shows only as the garment gets dirty.</summary>
    private static MeshRenderer DirtLayer(Transform garment, Mesh mesh)
    {
        var layer = Shapes.Add(garment, "Dirt", mesh, RunnerLooks.DirtMaterial(), Vector3.Zero, scale: new Vector3(DirtShell));
        return layer;
    }
}
