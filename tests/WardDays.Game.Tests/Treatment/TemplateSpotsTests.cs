/*
 * Checks when the character manager puts task spots on its patient templates. The constructor
 * registers two task kinds and replaces both builders of the manager: patients come bare, and each
 * spot build is logged in _built and leaves one MarkerSpot on the template. The tests then compare
 * the log, which shows what was built, with the markers on the current patient, which show what
 * was carried over.
 */
using WardDays.Content.Characters;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatment;

/// <summary>
/// A patient template carries the spots of the kinds of task played on it: each kind is put on a template the first
/// time a level of it wants a patient of that gender, once, and every patient made after carries it.
/// </summary>
public sealed class TemplateSpotsTests : IDisposable
{
    /// <summary>
    /// Initialisers run in textual order, so the host exists before the bed, the first scene
    /// object, is made.
    /// </summary>
    private readonly TestHost _game = new();
    private readonly List<(Gender, TaskType)> _built = [];
    private readonly CharacterManager _manager;
    private readonly Transform _bed = new SceneObject("Bed").Transform;

    public TemplateSpotsTests()
    {
        TaskKinds.Current.Register(TaskType.IntramuscularInjection, static () => new IntramuscularInjectionTask(), typeof(MarkerSpot));
        TaskKinds.Current.Register(TaskType.BloodTest, static () => new IntramuscularInjectionTask(), typeof(MarkerSpot));
        _manager = new SceneObject("Character Manager").AddComponent<CharacterManager>();
        _manager.characterBuilder = PatientTemplates.Bare;
        _manager.spotsBuilder = (patient, kind) =>
        {
            _built.Add((patient.gender, kind));
            // Parented to the template, so patients made from it bring the marker along; one
            // marker stands for one kind built.
            new SceneObject($"{kind} spot", patient.Transform).AddComponent<MarkerSpot>();
        };
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_kind_is_put_on_a_template_once_when_a_level_first_wants_it_and_every_later_patient_carries_it()
    {
        _manager.Prepare(Gender.Girl, [TaskType.IntramuscularInjection]);
        Assert.Equal([(Gender.Girl, TaskType.IntramuscularInjection)], _built);

        // The injection was already built by Prepare, so only the blood test is added to the log.
        _manager.InstantiateNewCharacter(false, _bed, Gender.Girl, [TaskType.IntramuscularInjection, TaskType.BloodTest]);
        Assert.Equal([(Gender.Girl, TaskType.IntramuscularInjection), (Gender.Girl, TaskType.BloodTest)], _built);
        Assert.Equal(2, _manager.CurrentCharacter!.GetComponentsInChildren<MarkerSpot>(includeInactive: true).Count);

        _manager.InstantiateNewCharacter(false, _bed, Gender.Girl, [TaskType.IntramuscularInjection]);
        Assert.Equal(2, _built.Count);
        // Only one kind was asked for, yet two markers are expected, because the template keeps
        // the spots of earlier requests.
        Assert.Equal(2, _manager.CurrentCharacter!.GetComponentsInChildren<MarkerSpot>(includeInactive: true).Count);
    }

    [Fact]
    public void A_patient_wanted_for_no_kind_in_particular_carries_every_kind_played_on_the_patient()
    {
        _manager.InstantiateNewCharacter(false, _bed, Gender.Boy);

        // Both sides are sorted, so the order in which the kinds are built doesn't matter.
        Assert.Equal(new[] { TaskType.BloodTest, TaskType.IntramuscularInjection }.Order(), _built.Where(b => b.Item1 == Gender.Boy).Select(b => b.Item2).Order());
    }
}
