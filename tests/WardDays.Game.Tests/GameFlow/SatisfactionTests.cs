/*
 * Checks how SatisfactionManager turns the weights of treatment steps into a score, haptic
 * requests, change events and facial expressions. Level builds a one-patient catalogue, starts the
 * managers so that this patient is current, and then initialises the manager under test. Face adds
 * a face straight to that manager's list, so it can only be called after Level. The score starts
 * at 50, and a weight moves it by weight × 50 / tasks.
 */
using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.Game.Tests.GameFlow;

public sealed class SatisfactionTests : IDisposable
{
    private readonly TestHost _game = new();
    private SatisfactionManager _satisfaction = null!;

    public void Dispose() => _game.Dispose();

    /// <summary>The current level has <paramref name="tasks"/> tasks; the manager is initialised for it, with no patient in the scene.</summary>
    private SatisfactionManager Level(int tasks)
    {
        var list = new Task[tasks];
        // The number of tasks sets the quota that the tests check: two tasks give 25 points each,
        // four give 12.5.
        for (var i = 0; i < tasks; i++) list[i] = new IntramuscularInjectionTask();
        var days = new LevelData();
        days.chapters.Add(TestCatalogue.Day(TestCatalogue.Patient("the patient", list)));
        TestCatalogue.Install(_game, days);
        // The current level has to be chosen before the satisfaction manager is initialised,
        // because its quota depends on that level's tasks.
        TestCatalogue.StartManagers(_game).Initialize();
        new SceneObject("Haptics").AddComponent<HapticManager>();
        _satisfaction = new SceneObject("Satisfaction").AddComponent<SatisfactionManager>();
        _game.Step();
        _satisfaction.Initialize();
        return _satisfaction;
    }

    private CharacterFace Face(string name)
    {
        var face = new SceneObject(name).AddComponent<CharacterFace>();
        face.faceMaterial = new Material($"{name} face", Color.White);
        _satisfaction.characterFaces.Add(face);
        return face;
    }

    /// <summary>
    /// With two tasks a full weight is worth 25 points, so 50 + 25 + 12.5 - 5 = 82.5. With one task
    /// the total reaches 125 or falls to -25, which shows that neither end is clamped.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1f, 0.5f, -0.2f }, 82.5f)]
    [InlineData(1, new[] { 1f }, 100f)]
    [InlineData(1, new[] { 1f, 0.5f }, 125f)]
    [InlineData(4, new[] { -1f, -1f, -1f, -1f }, 0f)]
    [InlineData(3, new[] { 0f, 0f }, 50f)]
    [InlineData(1, new[] { -1f, -0.5f }, -25f)]
    public void Weights_are_worth_fifty_points_shared_among_the_tasks_and_add_up_without_a_cap(int tasks, float[] weights, float expected)
    {
        var satisfaction = Level(tasks);
        Assert.Equal(50f / tasks, satisfaction.taskQuota);

        foreach (var weight in weights) satisfaction.VarySatisfaction(weight);

        Assert.Equal(expected, satisfaction.GetSatisfaction(), 4);
        Assert.Equal(expected / 100f, satisfaction.GetSatisfactionRatio(), 4);
    }

    /// <summary>
    /// Negative weights give a warning, weights from 0 up to but not including 0.2 a light impact,
    /// and weights from 0.2 a medium one; 0.19 and 0.2 pin the border.
    /// </summary>
    [Theory]
    [InlineData(0.1f, HapticTypes.LightImpact)]
    [InlineData(0f, HapticTypes.LightImpact)]
    [InlineData(0.19f, HapticTypes.LightImpact)]
    [InlineData(0.2f, HapticTypes.MediumImpact)]
    [InlineData(1f, HapticTypes.MediumImpact)]
    [InlineData(-0.01f, HapticTypes.Warning)]
    public void A_step_gives_a_haptic_as_strong_as_its_weight(float weight, HapticTypes expected)
    {
        Level(2).VarySatisfaction(weight);

        Assert.Equal([expected], _game.Haptics.Requests);
    }

    [Fact]
    public void Listeners_hear_the_weight_applied_once_the_total_has_moved()
    {
        var satisfaction = Level(2);
        var heard = new List<(float Weight, float Total)>();
        // The handler reads the total while the event is being raised: 50 + 12.5 = 62.5 and then
        // 62.5 - 5 = 57.5, so the score has already moved by then.
        satisfaction.OnValueChanged += weight => heard.Add((weight, satisfaction.GetSatisfaction()));

        satisfaction.VarySatisfaction(0.5f);
        satisfaction.VarySatisfaction(-0.2f);

        Assert.Equal([(0.5f, 62.5f), (-0.2f, 57.5f)], heard);
    }

    [Fact]
    public void Every_face_reacts_to_the_new_satisfaction_and_to_pain_and_relief()
    {
        var satisfaction = Level(1);
        var patient = Face("patient");
        var copy = Face("copy");
        _game.Step();
        // A local function rather than a stored array, so each call reads the tiles as they are at
        // that moment.
        int[] Tiles() => [patient.CurrentTile, copy.CurrentTile];

        satisfaction.VarySatisfaction(-0.4f);
        _game.Step();
        Assert.Equal(30f, satisfaction.GetSatisfaction(), 4);
        Assert.Equal([patient.angryFace, copy.angryFace], Tiles());

        // Brings the score from 30 back to 50, which already counts as happy.
        satisfaction.VarySatisfaction(0.4f);
        _game.Step();
        Assert.Equal([patient.happyFace, copy.happyFace], Tiles());

        // No step follows Painful or Satisfied, so the faces must change within the call.
        satisfaction.Painful();
        Assert.Equal([patient.angryFace, copy.angryFace], Tiles());
        satisfaction.Satisfied();
        Assert.Equal([patient.happyFace, copy.happyFace], Tiles());
    }

    /// <summary>
    /// With one task these weights bring the score to 91 and to 5, one on each side of the forced
    /// 50.
    /// </summary>
    [Theory]
    [InlineData(0.82f)]
    [InlineData(-0.9f)]
    public void Forcing_a_ratio_of_one_half_sets_fifty_whatever_came_before_and_the_faces_smile(float weight)
    {
        var satisfaction = Level(1);
        var face = Face("patient");
        satisfaction.VarySatisfaction(weight);

        satisfaction.ForceChangeSatisfaction(0.5f);
        _game.Step();

        Assert.Equal(50f, satisfaction.GetSatisfaction());
        Assert.Equal(face.happyFace, face.CurrentTile);
    }
}
