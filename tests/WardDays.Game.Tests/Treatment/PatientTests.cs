/*
 * Follows a patient from creation by CharacterManager through dressing, handing out task spots and
 * passing on movements. PatientStage supplies the manager, the templates and one MarkerSpot on
 * each hip; its NewPatient both instantiates and initialises, so tests about the moment between
 * those steps call the manager directly. Handing out a spot marks its Organ as selected, and that
 * state makes later requests on the same patient fail. Tests that need repeated draws therefore
 * make a new patient each time.
 */
using WardDays.Content.Patients;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Treatments.Wounds;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Animation;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Tests.Treatment;

public sealed class PatientTests : IDisposable
{
    /// <summary>
    /// The stage uses its default seed of 1; the tests that count different looks or spots over 12
    /// patients rely on its random draws.
    /// </summary>
    private readonly PatientStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_new_patient_sits_up_under_its_placement_unless_it_comes_with_an_animation_of_its_own()
    {
        _stage.Manager.InstantiateNewCharacter(false, _stage.Placement, Gender.Boy);
        var boy = _stage.Patient;
        Assert.Same(_stage.Placement, boy.Transform.Parent);
        Assert.Equal(Gender.Boy, _stage.Manager.GetCurrentCharacterGender());
        Assert.True(Animator(boy).IsTriggerSet("Sit"));

        // The first argument says that the patient brings its own animation, and then the manager
        // must not set the sitting trigger.
        _stage.Manager.InstantiateNewCharacter(true, _stage.Placement, Gender.Girl);

        Assert.Equal(Gender.Girl, _stage.Manager.GetCurrentCharacterGender());
        Assert.False(Animator(_stage.Patient).IsTriggerSet("Sit"));
    }

    [Fact]
    public void A_replaced_patient_stays_for_three_seconds()
    {
        var first = _stage.NewPatient(Gender.Boy);
        var second = _stage.NewPatient(Gender.Girl);

        // The two checks enclose the 3 s limit, at 2.9 s and 3.05 s. Until then the old patient
        // must stay active as well as exist.
        _stage.Game.Advance(2.9f);
        Assert.False(first.SceneObject.IsDestroyed);
        Assert.True(first.SceneObject.ActiveInHierarchy);
        _stage.Game.Advance(0.15f);

        Assert.True(first.SceneObject.IsDestroyed);
        Assert.False(second.SceneObject.IsDestroyed);
        Assert.Same(second, _stage.Patient);
    }

    [Fact]
    public void Initialising_lies_the_patient_down_at_its_placement_and_dresses_it_from_its_wardrobe()
    {
        _stage.Manager.InstantiateNewCharacter(false, _stage.Placement, Gender.Girl);
        var patient = _stage.Patient;
        // The patient is moved away first, so the zero position below can only come from
        // InitializeCharacter.
        patient.Transform.LocalPosition = new System.Numerics.Vector3(1f, 2f, 3f);

        _stage.Manager.InitializeCharacter();

        Assert.True(Animator(patient).IsTriggerSet("SleepFront"));
        Assert.Equal(System.Numerics.Vector3.Zero, patient.Transform.LocalPosition);
        // Single fails on two visible styles as well as on none.
        var worn = Assert.Single(patient.hairStyles, style => style.ActiveSelf);
        Assert.Same(worn.GetComponent<MeshRenderer>(), patient.hairRenderer);
        Assert.Contains(patient.hairRenderer!.sharedMaterials[0], patient.hairMaterials);
        // Slot 0 holds the chosen hair colour, while slot 1 keeps the fixed accent.
        Assert.Same(PatientMaterials.HairAccent, patient.hairRenderer.sharedMaterials[1]);
        Assert.Contains(patient.shirtRenderer!.sharedMaterials[0], patient.shirtMaterials);
        Assert.Contains(patient.pantsRenderer!.sharedMaterials[0], patient.pantsMaterials);
        Assert.Contains(patient.shoesRenderer!.sharedMaterials[0], patient.shoesMaterials);
    }

    [Fact]
    public void Patients_are_dressed_differently_from_one_to_the_next()
    {
        var looks = new HashSet<string>();
        var styles = new HashSet<int>();
        for (var i = 0; i < 12; i++)
        {
            var patient = _stage.NewPatient();
            var style = Array.FindIndex(patient.hairStyles, s => s.ActiveSelf);
            styles.Add(style);
            // A look joins style, hair, shirt and trousers. Of 12 patients, at most two may repeat
            // an earlier combination.
            looks.Add($"{style} {patient.hairRenderer!.sharedMaterials[0]!.Name} {patient.shirtRenderer!.sharedMaterials[0]!.Name} {patient.pantsRenderer!.sharedMaterials[0]!.Name}");
        }

        Assert.True(styles.Count >= 3, $"only {styles.Count} hair styles in 12 patients");
        Assert.True(looks.Count >= 10, $"only {looks.Count} looks in 12 patients");
    }

    [Fact]
    public void Spots_stay_hidden_until_a_task_is_handed_one()
    {
        var patient = _stage.NewPatient();

        Assert.All(patient.organs.SelectMany(o => o.taskSpots), spot => Assert.False(spot.SceneObject.ActiveSelf));
        var spot = patient.GetTaskSpotFromCharacter(new IntramuscularInjectionTask());

        Assert.IsType<MarkerSpot>(spot);
        // ActiveInHierarchy also requires the parents to be active, so this proves that the spot
        // can be seen and not just that its own switch is on.
        Assert.True(spot!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Two_tasks_of_one_kind_get_spots_on_two_different_body_parts_and_a_third_gets_none()
    {
        var patient = _stage.NewPatient();

        var first = patient.GetTaskSpotFromCharacter(new IntramuscularInjectionTask());
        var second = patient.GetTaskSpotFromCharacter(new IntramuscularInjectionTask());
        // The stage gives each hip one spot and each request uses up a hip, so nothing is left for
        // the third.
        var third = patient.GetTaskSpotFromCharacter(new IntramuscularInjectionTask());

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotSame(first!.GetComponentInParent<Organ>(), second!.GetComponentInParent<Organ>());
        Assert.Null(third);
        Assert.Equal(["LeftHip organ", "RightHip organ"], patient.organs.Where(o => o.isSelected).Select(o => o.Name).Order());
    }

    [Fact]
    public void Both_hips_are_chosen_for_a_first_injection_over_several_patients()
    {
        var organs = new HashSet<string>();
        // A new patient in each round starts with unselected organs, so the draw is between both
        // hips again. If the hips were equally likely, 12 draws would all fall on one side once in
        // 2048 runs.
        for (var i = 0; i < 12; i++) organs.Add(_stage.NewPatient().GetTaskSpotFromCharacter(new IntramuscularInjectionTask())!.GetComponentInParent<Organ>()!.Name);

        Assert.Equal(["LeftHip organ", "RightHip organ"], organs.Order());
    }

    [Fact]
    public void A_task_kind_without_a_spot_class_gets_no_spot()
    {
        var patient = _stage.NewPatient();

        // The stage registers a spot class for the intramuscular injection only. The request for
        // another kind must give null and leave the organs unselected.
        Assert.False(patient.tasksSpotsDictionary.ContainsKey(TaskType.CutWoundTreatment));
        Assert.Null(patient.GetTaskSpotFromCharacter(new CutWoundTreatmentTask()));
        Assert.DoesNotContain(patient.organs, o => o.isSelected);
    }

    [Fact]
    public void Only_a_spot_of_exactly_the_wanted_class_serves_and_among_those_one_is_chosen_at_random()
    {
        // The template is changed before the first NewPatient call, because patients are made from
        // it. The characters array is indexed by Gender, so its order must follow that enum.
        var template = _stage.Manager.characters[(int)Gender.Girl];
        foreach (var organ in template.organs) organ.taskSpots.Clear();
        var derived = PatientStage.AddSpot<DerivedMarkerSpot>(template, "LeftHip");
        // AddSpot puts the place's child count in the name, so these two spots get different names
        // and can be told apart in the set below.
        PatientStage.AddSpot<MarkerSpot>(template, "RightHip");
        PatientStage.AddSpot<MarkerSpot>(template, "RightHip");

        var chosen = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            var patient = _stage.NewPatient();
            var spot = patient.GetTaskSpotFromCharacter(new IntramuscularInjectionTask())!;
            Assert.IsType<MarkerSpot>(spot);
            chosen.Add(spot.Name);
            // The right hip is now taken, its second spot included, and the left one offers only
            // the derived class, so a second task gets nothing.
            Assert.Null(patient.GetTaskSpotFromCharacter(new IntramuscularInjectionTask()));
        }

        Assert.Equal(2, chosen.Count);
        Assert.DoesNotContain(derived.Name, chosen);
    }

    [Fact]
    public void A_body_part_serves_one_task_only()
    {
        // This needs the first organ to be a hip, since the stage adds a MarkerSpot only there.
        var organ = _stage.NewPatient().organs[0];

        Assert.NotNull(organ.GetSpot(typeof(MarkerSpot)));
        Assert.Null(organ.GetSpot(typeof(MarkerSpot)));
        Assert.True(organ.isSelected);
    }

    public static TheoryData<string, string> Movements => new()
    {
        { nameof(CharacterManager.RollOver), "OnRollOver" },
        { nameof(CharacterManager.RollOverFinish), "OnRollOverFinish" },
        { nameof(CharacterManager.RightWristRotate), "OnRightWristRotate" },
        { nameof(CharacterManager.LeftWristRotate), "OnLeftWristRotate" },
    };

    [Theory]
    [MemberData(nameof(Movements))]
    public void The_manager_passes_movements_on_to_the_current_patient(string movement, string trigger)
    {
        var patient = _stage.NewPatient();

        // The method is found by name, so it must stay public, without parameters and without
        // overloads.
        typeof(CharacterManager).GetMethod(movement)!.Invoke(_stage.Manager, null);

        Assert.True(Animator(patient).IsTriggerSet(trigger));
    }

    [Fact]
    public void Sit_invoked_raises_on_sit()
    {
        var sat = 0;
        _stage.Manager.OnSit += () => sat++;

        // No game time passes before the check, so the event must be raised within the call.
        _stage.Manager.SitInvoked();

        Assert.Equal(1, sat);
    }

    private static Animator Animator(Character patient) => patient.GetComponent<Animator>()!;
}
