using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Treatment;

/// <summary>
/// The patient on the bed: dressed at random when the level sets it up (a patient played again, after Retry, wears what
/// it wore the time before), and the carrier of the treatment spots on its body parts, handing each task of the level a
/// spot of the right kind on a part no other task uses.
/// </summary>
public sealed class Character : Component
{
    /// <summary>Which spot class serves which task kind; filled by <see cref="Initialize"/> from the game's <see cref="TaskKinds"/>.</summary>
    public Dictionary<TaskType, Type> tasksSpotsDictionary = [];

    /// <summary>The face; the one on the patient's head unless content names another.</summary>
    [Authored]
    private CharacterFace? _face;

    public CharacterAnimationHandler? animationHandler;
    public Gender gender;
    public Material[] hairMaterials = [];

    /// <summary>The renderer of the hair style that is on.</summary>
    public MeshRenderer? hairRenderer;

    /// <summary>The alternative hair models; exactly one is on.</summary>
    public SceneObject[] hairStyles = [];

    /// <summary>The body parts carrying spots.</summary>
    public List<Organ> organs = [];

    public Material[] pantsMaterials = [];
    public MeshRenderer? pantsRenderer;
    public Material[] shirtMaterials = [];
    public MeshRenderer? shirtRenderer;
    public Material[] shoesMaterials = [];
    public MeshRenderer? shoesRenderer;

    /// <summary>How the patient is dressed, once <see cref="Initialize"/> has dressed it.</summary>
    public PatientLook Look { get; private set; }

    /// <summary>
    /// Lies the patient down at its placement, dresses it (at random, unless this visit was played before: then as it
    /// was) and learns which spot serves which task.
    /// </summary>
    public void Initialize()
    {
        animationHandler?.SleepInFrontCharacter();
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        var look = PatientLooks.ForThisVisit(gender) ?? RandomLook();
        ChooseHairStyle(look.HairStyle);
        Wear(hairRenderer, hairMaterials, look.Hair);
        Wear(shirtRenderer, shirtMaterials, look.Shirt);
        Wear(pantsRenderer, pantsMaterials, look.Pants);
        Wear(shoesRenderer, shoesMaterials, look.Shoes);
        Look = look;
        PatientLooks.Remember(gender, look);
        TaskKinds.Current.FillPatientSpots(tasksSpotsDictionary);
    }

    /// <summary>
    /// A spot for <paramref name="task"/> on a body part that no other task of the level uses, shown; none for a task kind
    /// the patient does not serve, or when every part with such a spot is taken.
    /// </summary>
    public TaskSpot? GetTaskSpotFromCharacter(TaskWithSpot task)
    {
        if (!tasksSpotsDictionary.TryGetValue(task.Type, out var spotType)) return null;
        var organ = FindProperOrganForTask(spotType);
        if (organ is null)
        {
            Log.Warning($"{Name} has no free body part with a {spotType.Name} left for a {task.Type} task; the task gets no spot.", this);
            return null;
        }
        var spot = organ.GetSpot(spotType);
        spot?.SceneObject.SetActive(true);
        return spot;
    }

    public CharacterFace? GetFace() => _face;

    protected override void OnCreate() => _face ??= GetComponentInChildren<CharacterFace>(includeInactive: true);

    private Organ? FindProperOrganForTask(Type spotType)
    {
        var count = 0;
        foreach (var organ in organs)
            if (IsFree(organ, spotType)) count++;
        if (count == 0) return null;
        var chosen = GameRandom.Range(0, count);
        foreach (var organ in organs)
        {
            if (!IsFree(organ, spotType)) continue;
            if (chosen-- == 0) return organ;
        }
        return null;
    }

    private static bool IsFree(Organ organ, Type spotType) => organ.IsAlive() && !organ.isSelected && organ.CarriesSpot(spotType);

    /// <summary>A hair style and a material of each list, each chosen uniformly at random, in that order.</summary>
    private PatientLook RandomLook() => new(
        Pick(hairStyles.Length), Pick(hairMaterials.Length), Pick(shirtMaterials.Length), Pick(pantsMaterials.Length), Pick(shoesMaterials.Length));

    private static int Pick(int count) => count == 0 ? 0 : GameRandom.Range(0, count);

    private void ChooseHairStyle(int index)
    {
        if (hairStyles.Length == 0) return;
        foreach (var style in hairStyles) style.SetActive(false);
        var chosen = hairStyles[Math.Clamp(index, 0, hairStyles.Length - 1)];
        chosen.SetActive(true);
        hairRenderer = chosen.GetComponent<MeshRenderer>();
    }

    /// <summary>Candidate <paramref name="index"/> in material slot 0; the renderer's other slots keep theirs.</summary>
    private static void Wear(MeshRenderer? renderer, Material[] candidates, int index)
    {
        if (renderer is null || candidates.Length == 0) return;
        var material = candidates[Math.Clamp(index, 0, candidates.Length - 1)];
        if (renderer.sharedMaterials.Length == 0) renderer.sharedMaterials = new Material?[1];
        renderer.sharedMaterials[0] = material;
    }
}
