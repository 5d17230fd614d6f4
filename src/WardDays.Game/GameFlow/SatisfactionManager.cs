using System.Diagnostics.CodeAnalysis;
using WardDays.Game.Services;
using WardDays.Game.Treatment;
using WardDays.Platform;
using WardDays.Platform.Services;

namespace WardDays.Game.GameFlow;

/// <summary>
/// The patient's satisfaction, the score of a level. It starts at 50; each treatment step reports a signed weight in
/// units of one task's share, which is worth <see cref="taskQuota"/> points, so a level whose steps all report 1 ends
/// at 100 and one whose steps report 0 stays at 50. The value is not limited to 0–100. Every change makes the faces
/// react and gives a haptic feedback as strong as the step was good.
/// </summary>
public sealed class SatisfactionManager : Component
{
    /// <summary>Where every level starts, and the line between a happy and an unhappy patient.</summary>
    public const float StartSatisfaction = 50f;

    /// <summary>Weights from here up give the medium haptic; below it (and from 0) the light one.</summary>
    public const float MediumImpactWeight = 0.2f;

    public float satisfaction = StartSatisfaction;

    /// <summary>The points a weight of 1 is worth in this level: 50 shared among its tasks.</summary>
    public float taskQuota;

    /// <summary>The faces that react: the patient's and its copy's in the reaction panel.</summary>
    public List<CharacterFace> characterFaces = [];

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the rest of the game reads it by.")]
    public static SatisfactionManager? instance
    {
        get => PerHost<SatisfactionManager>.Value;
        private set => PerHost<SatisfactionManager>.Value = value;
    }

    /// <summary>Raised after each <see cref="VarySatisfaction"/> with the weight applied, not the new total.</summary>
    public event Action<float>? OnValueChanged;

    /// <summary>Called at the end of a patient level's set-up: works out the quota and takes the faces.</summary>
    public void Initialize()
    {
        CalculateTasksQuota();
        GetCharactersFaces();
    }

    public float GetSatisfaction() => satisfaction;

    public float GetSatisfactionRatio() => satisfaction / 100f;

    /// <summary>A treatment step's report: <paramref name="value"/> is its weight, 1 being a whole task's share.</summary>
    public void VarySatisfaction(float value)
    {
        satisfaction += taskQuota * value;
        FacesReact();
        Haptic(value switch
        {
            < 0f => HapticTypes.Warning,
            < MediumImpactWeight => HapticTypes.LightImpact,
            _ => HapticTypes.MediumImpact,
        });
        OnValueChanged?.Invoke(value);
    }

    /// <summary>Every face shows pain, for a jab, a pull or a cut, and the patient says "ow" (once, for all its faces).</summary>
    public void Painful()
    {
        foreach (var face in characterFaces)
            if (face.IsAlive()) face.Painful();
        Sound.Play(SoundCues.PatientPain);
    }

    /// <summary>Every face is pleased, and the patient giggles.</summary>
    public void Satisfied()
    {
        foreach (var face in characterFaces)
            if (face.IsAlive()) face.Satisfied();
        Sound.Play(SoundCues.PatientGiggle);
    }

    /// <summary>Sets the satisfaction to <paramref name="newSatisfaction"/> × 100 (a ratio) and makes the faces react.</summary>
    public void ForceChangeSatisfaction(float newSatisfaction) => SetSatisfactionAndMakeCharacterReact(newSatisfaction * 100f);

    protected override void OnCreate()
    {
        if (!instance.IsAlive()) instance = this;
    }

    private void SetSatisfactionAndMakeCharacterReact(float newSatisfaction)
    {
        satisfaction = newSatisfaction;
        FacesReact();
    }

    private void CalculateTasksQuota()
    {
        var level = LevelManager.CurrentLevel ?? throw new InvalidOperationException("The satisfaction quota needs a current level, and there is none.");
        if (level.levelTasks.Count == 0) throw new InvalidOperationException($"The satisfaction quota needs at least one task, and the {level.GetType().Name} has none.");
        taskQuota = StartSatisfaction / level.levelTasks.Count;
    }

    /// <summary>The patient's face first, then the face of its copy in the reaction panel.</summary>
    private void GetCharactersFaces()
    {
        if (CharacterManager.instance.IsAlive() && CharacterManager.instance.CurrentCharacter?.GetFace() is { } patient) characterFaces.Add(patient);
        if (CharacterReactionHandler.instance.IsAlive() && CharacterReactionHandler.instance.character?.GetFace() is { } copy) characterFaces.Add(copy);
    }

    private void FacesReact()
    {
        foreach (var face in characterFaces)
            if (face.IsAlive()) face.StartRoutine(face.ReactionBaseOnSatisfaction(satisfaction));
    }

    private static void Haptic(HapticTypes kind)
    {
        if (HapticManager.instance.IsAlive()) HapticManager.instance.Haptic(kind);
    }
}
