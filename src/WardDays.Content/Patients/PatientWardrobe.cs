using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Patients;

/// <summary>
/// What a patient can wear: the alternative hair styles (one on at a time), the candidate materials for hair, shirt,
/// trousers, shoes and skin, and the renderers whose slot 0 takes them. Other pieces of a garment follow its lead
/// renderer (<see cref="MatchLeadMaterial"/>), and every skin part takes the skin material.
/// </summary>
public sealed class PatientWardrobe : Component
{
    /// <summary>Whose wardrobe it is: a girl's long hair shows on her portrait.</summary>
    public Gender gender;

    public SceneObject[] hairStyles = [];
    public Material[] hairMaterials = [];
    public MeshRenderer? hairRenderer;
    public Material[] shirtMaterials = [];
    public MeshRenderer? shirtRenderer;
    public Material[] pantsMaterials = [];
    public MeshRenderer? pantsRenderer;
    public Material[] shoesMaterials = [];
    public MeshRenderer? shoesRenderer;
    public Material[] skinMaterials = [];
    public MeshRenderer[] skinRenderers = [];

    /// <summary>
    /// Dresses the patient at random: every hair style off and one on (its renderer becomes <see cref="hairRenderer"/>),
    /// then one material each for hair, shirt, trousers, shoes and skin, in that order, into slot 0.
    /// </summary>
    public void DressAtRandom(RandomSource random)
    {
        var style = random.Range(0, hairStyles.Length);
        for (var i = 0; i < hairStyles.Length; i++) hairStyles[i].SetActive(i == style);
        hairRenderer = hairStyles[style].GetComponent<MeshRenderer>();
        Wear(hairRenderer, hairMaterials, random);
        Wear(shirtRenderer, shirtMaterials, random);
        Wear(pantsRenderer, pantsMaterials, random);
        Wear(shoesRenderer, shoesMaterials, random);
        var skin = Pick(skinMaterials, random);
        foreach (var renderer in skinRenderers) SetSlotZero(renderer, skin);
        MatchLeadMaterial.SyncAll(SceneObject);
    }

    /// <summary>The hair style that is on, if any.</summary>
    public SceneObject? ActiveHairStyle => Array.Find(hairStyles, style => style.ActiveSelf);

    private static void Wear(MeshRenderer? renderer, Material[] candidates, RandomSource random)
    {
        var material = Pick(candidates, random);
        if (renderer is not null) SetSlotZero(renderer, material);
    }

    private static Material? Pick(Material[] candidates, RandomSource random) => candidates.Length == 0 ? null : candidates[random.Range(0, candidates.Length)];

    private static void SetSlotZero(MeshRenderer renderer, Material? material)
    {
        if (material is null) return;
        if (renderer.sharedMaterials.Length == 0) renderer.sharedMaterials = new Material?[1];
        renderer.sharedMaterials[0] = material;
    }
}
