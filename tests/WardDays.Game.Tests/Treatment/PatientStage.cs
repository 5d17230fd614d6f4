using WardDays.Content.Characters;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatment;

/// <summary>
/// The real patient templates with a <see cref="MarkerSpot"/> in every hip's injection place, which serves the hip
/// injections, and the character manager that makes patients from them.
/// </summary>
internal sealed class PatientStage : IDisposable
{
    public PatientStage(int seed = 1)
    {
        Game = new TestHost(seed);
        TaskKinds.Current.Register(TaskType.IntramuscularInjection, static () => new IntramuscularInjectionTask(), typeof(MarkerSpot));
        Manager = new SceneObject("Character Manager").AddComponent<CharacterManager>();
        Manager.characters = [WithHipSpots(PatientTemplates.Build(Gender.Boy)), WithHipSpots(PatientTemplates.Build(Gender.Girl))];
        Placement = new SceneObject("Bed").Transform;
    }

    public TestHost Game { get; }
    public CharacterManager Manager { get; }
    public Transform Placement { get; }
    public Character Patient => Manager.CurrentCharacter!;

    /// <summary>A new patient on the bed, initialised as the level does it.</summary>
    public Character NewPatient(Gender gender = Gender.Girl)
    {
        Manager.InstantiateNewCharacter(false, Placement, gender);
        Manager.InitializeCharacter();
        return Patient;
    }

    public void Dispose()
    {
        Game.Dispose();
    }

    public static MarkerSpot AddSpot<T>(Character patient, string organ) where T : MarkerSpot, new()
    {
        var place = PatientOrgans.SpotPlace(patient.SceneObject, organ, TaskType.IntramuscularInjection);
        var spot = new SceneObject($"{typeof(T).Name} {place.ChildCount}", place).AddComponent<T>();
        spot.contentsObject = new SceneObject("Marker", spot.Transform);
        patient.organs.Find(o => o.Name == $"{organ} organ")!.taskSpots.Add(spot);
        return spot;
    }

    private static Character WithHipSpots(Character patient)
    {
        AddSpot<MarkerSpot>(patient, "LeftHip");
        AddSpot<MarkerSpot>(patient, "RightHip");
        return patient;
    }
}
