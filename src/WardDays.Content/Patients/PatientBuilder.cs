using System.Numerics;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Patients;

/// <summary>
/// Builds the boy and girl patient templates: about 1.35 m, a big friendly head, soft rounded limbs, dressed in a
/// T-shirt and shorts (the girl in a skirt) over plain briefs, and trainers. The bones, anchors and their frames are
/// documented on <see cref="PatientRig"/>, the wardrobe on <see cref="PatientWardrobe"/>; an <see cref="Animator"/> on the root plays
/// <see cref="PatientAnimation.Controller"/>.
/// </summary>
public static class PatientBuilder
{
    public const float Height = 1.35f;

    /// <summary>Centre and radii of the skull in head-bone space (the face and hair are built on it).</summary>
    public static readonly Vector3 HeadCentre = new(0, 0.15f, 0.005f);
    public static readonly Vector3 HeadRadii = new(0.17f, 0.163f, 0.155f);

    /// <summary>Where on the face tile the face patch ends: it spans this much of the head's front, in metres.</summary>
    public const float FaceWidth = 0.26f;
    public const float FaceHeight = 0.24f;

    private const float UpperArm = 0.2f, Forearm = 0.17f, Thigh = 0.25f, Shin = 0.24f;
    private const float ShinRadius = 0.048f, UpperArmRadius = 0.042f, ThighRadius = 0.066f;

    /// <summary>
    /// The briefs' waistband in pelvis space: in front under the waist of the shorts or skirt, at the back under the hip
    /// anchors (at 0.035) by more than the wet mark's radius, so the mark and the ring lie on bare skin.
    /// </summary>
    private const float BriefsFrontTop = 0.035f, BriefsBackTop = -0.022f;

    private static readonly TubeRing[] PelvisRings =
    [
        new(-0.11f, 0.115f, 0.078f), new(-0.07f, 0.138f, 0.092f, -0.004f), new(-0.02f, 0.147f, 0.1f, -0.01f),
        new(0.03f, 0.142f, 0.096f, -0.006f), new(0.07f, 0.125f, 0.083f), new(0.1f, 0.112f, 0.075f),
    ];

    /// <summary>The patient of that gender as a template (outside every scene): rig, body, clothes, hair and face.</summary>
    public static SceneObject Build(Gender gender)
    {
        var root = SceneObject.CreateTemplate(gender == Gender.Boy ? "Patient Boy" : "Patient Girl");
        var skin = PatientMaterials.Skin();
        var skinRenderers = new List<MeshRenderer>();
        MeshRenderer Skin(Transform bone, string name, Mesh mesh)
        {
            var renderer = Part(bone, name, mesh, skin[0]);
            skinRenderers.Add(renderer);
            return renderer;
        }

        var pelvis = Bone(root.Transform, PatientBones.Pelvis, new Vector3(0, 0.6f, 0));
        var spine = Bone(pelvis, PatientBones.Spine, new Vector3(0, 0.06f, 0));
        var chest = Bone(spine, PatientBones.Chest, new Vector3(0, 0.2f, 0));
        var neck = Bone(chest, PatientBones.Neck, new Vector3(0, 0.12f, 0));
        var head = Bone(neck, PatientBones.Head, new Vector3(0, 0.04f, 0));

        var shoulderWidth = gender == Gender.Boy ? 0.16f : 0.15f;
        var torso = TorsoRings(shoulderWidth);
        Skin(pelvis, PatientBones.PelvisSkin, BodyShapes.Tube(PelvisRings, segments: 20, roundness: 2.5f, capBottom: true, name: "Pelvis"));
        Skin(spine, "Torso skin", BodyShapes.Tube(torso, segments: 20, roundness: 2.6f, name: "Torso"));
        Skin(neck, "Neck skin", BodyShapes.Limb(0.02f, 0.045f, 0.05f, name: "Neck")).Transform.LocalPosition = new Vector3(0, 0.045f, 0);
        Skin(head, "Head skin", HeadMesh());
        BuildFace(head, gender);

        var arms = new[] { BuildArm(chest, -1f, shoulderWidth + 0.02f, Skin), BuildArm(chest, 1f, shoulderWidth + 0.02f, Skin) };
        var legs = new[] { BuildLeg(pelvis, -1f, Skin), BuildLeg(pelvis, 1f, Skin) };
        AddAnchors(pelvis, arms, legs);

        var wardrobe = root.AddComponent<PatientWardrobe>();
        wardrobe.gender = gender;
        wardrobe.skinMaterials = skin;
        wardrobe.skinRenderers = [.. skinRenderers];
        Dress(wardrobe, gender, spine, pelvis, arms, legs, torso);
        wardrobe.hairStyles = [.. PatientHair.Styles(gender).Select(style =>
        {
            var renderer = Part(head, style.Name, style.Mesh, wardrobe.hairMaterials[0]);
            renderer.SetMaterials(wardrobe.hairMaterials[0], PatientMaterials.HairAccent);
            return renderer.SceneObject;
        })];
        for (var i = 1; i < wardrobe.hairStyles.Length; i++) wardrobe.hairStyles[i].SetActive(false);
        wardrobe.hairRenderer = wardrobe.hairStyles[0].GetComponent<MeshRenderer>();
        root.AddComponent<Animator>().controller = PatientAnimation.Controller;
        return root;
    }

    /// <summary>The surface point and outward normal of a tube at height <paramref name="y"/>, <paramref name="degrees"/> round from +x towards +z.</summary>
    public static (Vector3 Point, Vector3 Normal) SurfacePoint(IReadOnlyList<TubeRing> rings, float y, float degrees, float roundness)
    {
        var ring = PatientClothes.Sample(rings, y);
        var point = BodyShapes.RingPoint(ring, degrees / 360f, roundness);
        var offset = new Vector3(point.X / (ring.HalfWidth * ring.HalfWidth), 0, (point.Z - ring.CentreZ) / (ring.HalfDepth * ring.HalfDepth));
        return (point, Vector3.Normalize(offset));
    }

    private static TubeRing[] TorsoRings(float shoulders) =>
    [
        new(-0.04f, 0.135f, 0.09f), new(0.04f, 0.13f, 0.087f), new(0.12f, 0.142f, 0.094f), new(0.2f, shoulders, 0.1f),
        new(0.26f, shoulders, 0.097f), new(0.3f, shoulders - 0.025f, 0.085f), new(0.33f, 0.09f, 0.06f), new(0.345f, 0f, 0f),
    ];

    private static Transform Bone(Transform parent, string name, Vector3 position, Vector3? euler = null)
    {
        var bone = new SceneObject(name, parent).Transform;
        bone.LocalPosition = position;
        if (euler is { } e) bone.LocalEulerAngles = e;
        return bone;
    }

    private static MeshRenderer Part(Transform bone, string name, Mesh mesh, Material material)
    {
        var part = new SceneObject(name, bone);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    private static Mesh HeadMesh()
    {
        var b = new MeshBuilder();
        BodyShapes.AddEllipsoid(b, HeadCentre, HeadRadii, 20, 14);
        foreach (var side in new[] { -1f, 1f })
            BodyShapes.AddEllipsoid(b, HeadCentre + new Vector3(0.163f * side, -0.01f, -0.005f), new Vector3(0.028f, 0.042f, 0.022f), 10, 6);
        BodyShapes.AddEllipsoid(b, HeadCentre + new Vector3(0, -0.025f, HeadRadii.Z - 0.004f), new Vector3(0.024f, 0.019f, 0.018f), 10, 6);
        return b.Build("Head");
    }

    /// <summary>The face: a patch hugging the front of the skull that shows one flipbook tile; the mimic point floats before it.</summary>
    private static void BuildFace(Transform head, Gender gender)
    {
        var face = Bone(head, PatientBones.Face, HeadCentre);
        var renderer = face.SceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = FacePatch();
        renderer.SharedMaterial = PatientFace.SharedMaterial(gender);
        Bone(face, PatientBones.MimicPoint, new Vector3(0, -0.03f, HeadRadii.Z + 0.1f));
    }

    private static Mesh FacePatch()
    {
        const int steps = 14;
        var b = new MeshBuilder();
        var positions = new List<Vector3>();
        for (var j = 0; j <= steps; j++)
        for (var i = 0; i <= steps; i++)
        {
            float u = i / (float)steps, v = j / (float)steps;
            // Seen from the front the patient's right (−x) is on the viewer's left, where the tile starts.
            var x = (0.5f - u) * FaceWidth;
            var y = (v - 0.5f) * FaceHeight - 0.02f;
            var inside = 1f - x * x / (HeadRadii.X * HeadRadii.X) - y * y / (HeadRadii.Y * HeadRadii.Y);
            var position = new Vector3(x, y, HeadRadii.Z * MathF.Sqrt(MathF.Max(0.02f, inside)) + 0.003f);
            positions.Add(position);
            b.AddVertex(position, Vector3.Normalize(position / (HeadRadii * HeadRadii)), new Vector2(u, v));
        }
        for (var j = 0; j < steps; j++)
        for (var i = 0; i < steps; i++)
        {
            var a = j * (steps + 1) + i;
            int top = a + steps + 1, topNext = top + 1, next = a + 1;
            var normal = Vector3.Cross(positions[top] - positions[a], positions[topNext] - positions[a]);
            if (normal.Z >= 0)
            {
                b.AddTriangle(a, top, topNext);
                b.AddTriangle(a, topNext, next);
            }
            else
            {
                b.AddTriangle(a, topNext, top);
                b.AddTriangle(a, next, topNext);
            }
        }
        return b.Build("Face");
    }

    private static PatientRig.Arm BuildArm(Transform chest, float side, float shoulderX, Func<Transform, string, Mesh, MeshRenderer> skin)
    {
        var left = side < 0;
        var shoulder = Bone(chest, left ? PatientBones.LeftShoulder : PatientBones.RightShoulder, new Vector3(shoulderX * side, 0.07f, 0));
        var elbow = Bone(shoulder, left ? PatientBones.LeftElbow : PatientBones.RightElbow, new Vector3(0, -UpperArm, 0));
        var forearm = Bone(elbow, left ? PatientBones.LeftForearm : PatientBones.RightForearm, Vector3.Zero);
        var wrist = Bone(forearm, left ? PatientBones.LeftWrist : PatientBones.RightWrist, new Vector3(0, -Forearm, 0));
        var hand = Bone(wrist, left ? PatientBones.LeftHand : PatientBones.RightHand, new Vector3(0, -0.05f, 0));
        skin(shoulder, "Upper arm skin", BodyShapes.Limb(UpperArm, UpperArmRadius, 0.038f, name: "Upper arm"));
        skin(forearm, "Forearm skin", BodyShapes.Limb(Forearm, 0.037f, 0.031f, flatten: 0.9f, name: "Forearm"));
        skin(hand, "Hand skin", HandMesh(side));
        // Backs of the hands face forward in the rest pose, so the spot's +y is +z; the inner forearm faces back.
        var handSpot = Bone(hand, left ? PatientBones.LeftHandSpot : PatientBones.RightHandSpot, new Vector3(0, 0.005f, 0.021f), new Vector3(90, 0, 0));
        var forearmSpot = Bone(forearm, left ? PatientBones.LeftForearmSpot : PatientBones.RightForearmSpot, new Vector3(0, -Forearm + 0.045f, -0.029f), new Vector3(90, 0, 180));
        return new PatientRig.Arm(shoulder, elbow, forearm, wrist, hand, handSpot, forearmSpot);
    }

    /// <summary>A soft mitten of a hand: the palm, four short fingers side by side and the thumb towards the body.</summary>
    private static Mesh HandMesh(float side)
    {
        var b = new MeshBuilder();
        BodyShapes.AddEllipsoid(b, new Vector3(0, 0.004f, 0), new Vector3(0.037f, 0.036f, 0.02f), 12, 8);
        for (var finger = 0; finger < 4; finger++)
        {
            var x = (-0.0255f + finger * 0.017f) * side;
            var length = finger is 1 or 2 ? 0.034f : 0.028f;
            // The fingers curl a little towards the palm (−z), the way a relaxed hand rests.
            b.Transform = Matrix4x4.CreateRotationX(0.25f) * Matrix4x4.CreateTranslation(x, -0.022f, -0.002f);
            BodyShapes.AddTube(b, BodyShapes.LimbRings(length, 0.0092f, 0.0085f, flatten: 0.95f, capRings: 3), 8, 2f, false, false);
        }
        // The thumb sits on the side towards the body, as it does with the backs of the hands forward.
        b.Transform = Matrix4x4.CreateRotationZ(0.6f * side) * Matrix4x4.CreateTranslation(-0.033f * side, 0.006f, -0.006f);
        BodyShapes.AddTube(b, BodyShapes.LimbRings(0.032f, 0.0115f, 0.0105f, capRings: 3), 10, 2f, false, false);
        b.Transform = Matrix4x4.Identity;
        return b.Build("Hand");
    }

    private static PatientRig.Leg BuildLeg(Transform pelvis, float side, Func<Transform, string, Mesh, MeshRenderer> skin)
    {
        var left = side < 0;
        var hip = Bone(pelvis, left ? PatientBones.LeftHip : PatientBones.RightHip, new Vector3(0.075f * side, -0.05f, 0));
        var knee = Bone(hip, left ? PatientBones.LeftKnee : PatientBones.RightKnee, new Vector3(0, -Thigh, 0));
        var ankle = Bone(knee, left ? PatientBones.LeftAnkle : PatientBones.RightAnkle, new Vector3(0, -Shin, 0));
        var foot = Bone(ankle, left ? PatientBones.LeftFoot : PatientBones.RightFoot, new Vector3(0, -0.055f, 0.02f));
        skin(hip, "Thigh skin", BodyShapes.Limb(Thigh, ThighRadius, 0.05f, name: "Thigh"));
        skin(knee, "Shin skin", BodyShapes.Limb(Shin, ShinRadius, 0.036f, name: "Shin"));
        return new PatientRig.Leg(hip, knee, ankle, foot);
    }

    private static void AddAnchors(Transform pelvis, PatientRig.Arm[] arms, PatientRig.Leg[] legs)
    {
        foreach (var (name, degrees) in new[] { (PatientBones.LeftHipSpot, 238f), (PatientBones.RightHipSpot, 302f) })
        {
            var (point, normal) = SurfacePoint(PelvisRings, 0.035f, degrees, 2.5f);
            var anchor = Bone(pelvis, name, point);
            // +y out of the skin, +z up the back.
            anchor.LocalRotation = GameMath.LookRotation(Vector3.Cross(Vector3.Cross(normal, Vector3.UnitY), normal), normal);
        }
        var shinRadius = float.Lerp(ShinRadius, 0.036f, 0.11f / Shin);
        Bone(legs[1].Knee, PatientBones.LegWoundSpot, new Vector3(0, -0.11f, shinRadius), new Vector3(90, 0, 0));
        var armRadius = float.Lerp(UpperArmRadius, 0.038f, 0.14f / UpperArm);
        Bone(arms[0].Shoulder, PatientBones.ArmWoundSpot, new Vector3(0, -0.14f, armRadius), new Vector3(90, 0, 0));
    }

    private static void Dress(PatientWardrobe wardrobe, Gender gender, Transform spine, Transform pelvis, PatientRig.Arm[] arms, PatientRig.Leg[] legs, TubeRing[] torso)
    {
        wardrobe.hairMaterials = PatientMaterials.Hair();
        wardrobe.shirtMaterials = PatientMaterials.Shirts(gender);
        wardrobe.pantsMaterials = PatientMaterials.Pants(gender);
        wardrobe.shoesMaterials = PatientMaterials.Shoes(gender);

        var (shirtMesh, shirtSlide) = PatientClothes.Shirt(torso, hem: -0.06f, length: 0.18f);
        var shirt = Garment(spine, "Shirt", shirtMesh, shirtSlide, wardrobe.shirtMaterials[0]);
        wardrobe.shirtRenderer = shirt;
        var sleeve = PatientClothes.Sleeve(UpperArmRadius, 0.1f);
        foreach (var arm in arms) Follow(Part(arm.Shoulder, "Sleeve", sleeve, wardrobe.shirtMaterials[0]), shirt);

        var (pantsMesh, pantsSlide) = gender == Gender.Boy
            ? PatientClothes.ShortsSeat(PelvisRings, waist: 0.065f, crotch: -0.12f)
            : PatientClothes.Skirt(PelvisRings, waist: 0.065f, hemY: -0.2f);
        var pants = Garment(pelvis, gender == Gender.Boy ? "Shorts" : "Skirt", pantsMesh, pantsSlide, wardrobe.pantsMaterials[0]);
        wardrobe.pantsRenderer = pants;
        if (gender == Gender.Boy)
        {
            var leg = PatientClothes.ShortsLeg(ThighRadius, float.Lerp(ThighRadius, 0.05f, 0.13f / Thigh), 0.13f);
            foreach (var hip in legs.Select(l => l.Hip)) Follow(Part(hip, "Shorts leg", leg, wardrobe.pantsMaterials[0]), pants);
        }

        Part(pelvis, "Briefs", PatientClothes.Briefs(PelvisRings, BriefsFrontTop, BriefsBackTop), PatientMaterials.Briefs(gender));

        var shoe = PatientClothes.Shoe();
        MeshRenderer? lead = null;
        foreach (var foot in legs.Select(l => l.Foot))
        {
            var renderer = Part(foot, "Shoe", shoe, wardrobe.shoesMaterials[0]);
            renderer.SetMaterials(wardrobe.shoesMaterials[0], PatientMaterials.Sole);
            renderer.Transform.LocalPosition = new Vector3(0, 0, 0.0f);
            if (lead is null) lead = renderer;
            else Follow(renderer, lead);
        }
        wardrobe.shoesRenderer = lead;
    }

    /// <summary>A garment that can slide aside: blend shape 0 (<see cref="PatientClothes.SlideShape"/>) runs from worn (0) to aside (100).</summary>
    private static SkinnedMeshRenderer Garment(Transform bone, string name, Mesh mesh, Vector3[] slide, Material material)
    {
        var renderer = new SceneObject(name, bone).AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = material;
        renderer.blendShapes.Add(new BlendShape(PatientClothes.SlideShape, slide, SlideNormals(mesh, slide)));
        return renderer;
    }

    /// <summary>
    /// How the garment's normals turn as it slides aside: the smooth normals of the slid shape less those it is worn
    /// with, so a waistband pulled down is lit as the fold it has become, not with the light of where it was.
    /// </summary>
    private static Vector3[] SlideNormals(Mesh mesh, Vector3[] slide)
    {
        var moved = new Vector3[mesh.VertexCount];
        for (var i = 0; i < moved.Length; i++) moved[i] = mesh.Vertices[i] + slide[i];
        var aside = new Mesh { Vertices = moved, Indices = mesh.Indices };
        aside.RecalculateNormals();
        var turn = new Vector3[mesh.Normals.Length];
        for (var i = 0; i < turn.Length; i++) turn[i] = aside.Normals[i] - mesh.Normals[i];
        return turn;
    }

    private static void Follow(MeshRenderer follower, MeshRenderer lead) => follower.SceneObject.AddComponent<MatchLeadMaterial>().lead = lead;
}
