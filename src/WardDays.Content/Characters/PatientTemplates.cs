using WardDays.Content.Modules;
using WardDays.Content.Patients;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Animation;

namespace WardDays.Content.Characters;

/// <summary>
/// The boy and girl patients as the game plays them: the art's rig with its animator, the face with its flipbook, the
/// body animations, the wardrobe the patient is dressed from at random, the body parts with their spot places, and the
/// spots that every installed treatment puts on those places.
/// </summary>
public static class PatientTemplates
{
    /// <summary>The patient template of <paramref name="gender"/> (outside every scene), with every installed treatment's spots.</summary>
    public static Character Build(Gender gender)
    {
        var character = Bare(gender);
        foreach (var module in InstalledModules.Current.All) module.PatientSpots?.Invoke(character);
        return character;
    }

    /// <summary>Puts the spots of the treatment of <paramref name="kind"/> on <paramref name="character"/>, a template made by <see cref="Bare"/>.</summary>
    public static void AddSpots(Character character, TaskType kind)
    {
        foreach (var module in InstalledModules.Current.All)
            if (module.Task == kind) module.PatientSpots?.Invoke(character);
    }

    /// <summary>The patient template of <paramref name="gender"/> (outside every scene) without any treatment's spots: <see cref="AddSpots"/> puts them on.</summary>
    public static Character Bare(Gender gender)
    {
        var root = PatientBuilder.Build(gender);
        var rig = PatientRig.Of(root);
        var wardrobe = root.GetComponent<PatientWardrobe>()!;

        // The art comes with its animator and the patient's controller on it.
        var animator = root.GetComponent<Animator>()!;

        var face = rig.Head.SceneObject.AddComponent<CharacterFace>();
        face.mimicPoint = rig.MimicPoint;
        face.skinnedMeshRenderer = rig.FaceRenderer;
        face.faceMaterial = rig.FaceRenderer.SharedMaterial;

        var animations = root.AddComponent<CharacterAnimationHandler>();
        animations.anim = animator;
        animations.face = face;

        var character = root.AddComponent<Character>();
        character.gender = gender;
        character.animationHandler = animations;
        character.hairStyles = wardrobe.hairStyles;
        character.hairRenderer = wardrobe.hairRenderer;
        character.hairMaterials = wardrobe.hairMaterials;
        character.shirtMaterials = wardrobe.shirtMaterials;
        character.shirtRenderer = wardrobe.shirtRenderer;
        character.pantsMaterials = wardrobe.pantsMaterials;
        character.pantsRenderer = wardrobe.pantsRenderer;
        character.shoesMaterials = wardrobe.shoesMaterials;
        character.shoesRenderer = wardrobe.shoesRenderer;
        character.organs = PatientOrgans.Attach(rig);
        return character;
    }

    /// <summary>Both templates, indexed by <see cref="Gender"/> as the character manager reads them.</summary>
    public static List<Character> Both() => [Build(Gender.Boy), Build(Gender.Girl)];
}
