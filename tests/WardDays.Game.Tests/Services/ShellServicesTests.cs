/*
 * Builds by hand, under a fresh TestHost, the few scene objects each test needs, then calls the
 * component or steps frames and checks what changed. Where a component acts on being enabled, its
 * object is switched off first, its fields are filled, and only then is it switched on. Tests
 * about days and patients call StartDays first and then read the player through TestCatalogue and
 * the saved state through PlayerInfoHandler.Load.
 */
using System.Numerics;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.Tests.GameFlow;
using WardDays.Game.UI;
using WardDays.Platform;
using WardDays.Platform.Cameras;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Game.Tests.Services;

/// <summary>The small scene components of the shell: the hidden developer mode, level buttons, the two looks and the camera locks.</summary>
public sealed class ShellServicesTests : IDisposable
{
    private readonly TestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The catalogue is installed before the managers are started and initialized, so they come up
    /// with the days the test asked for. A test must call this before it touches the player.
    /// </summary>
    private void StartDays(int days = 2, int patients = 3)
    {
        TestCatalogue.Install(_game, TestCatalogue.Days(days, patients));
        TestCatalogue.StartManagers(_game).Initialize();
    }

    [Fact]
    public void Ten_presses_change_nothing_the_eleventh_shows_the_developer_button_and_the_twenty_second_hides_it()
    {
        var button = new SceneObject("Developer button");
        var enabler = new SceneObject("Hidden control").AddComponent<DevModeEnabler>();
        enabler.devModeButton = button;
        // The button starts hidden, so the first time it is seen active must be the work of a
        // press.
        button.SetActive(false);

        var shownAfter = new List<int>();
        // 33 presses cover three rounds of eleven: hidden after 1 to 10, shown after 11 to 21,
        // hidden after 22 to 32 and shown again after 33.
        for (var press = 1; press <= 33; press++)
        {
            enabler.TryEnableDevMode();
            if (button.ActiveSelf) shownAfter.Add(press);
        }

        // The first eleven entries must be 11 to 21. Counting just eleven entries up to press 32
        // then proves that the button stayed hidden from 22 to 32.
        Assert.Equal(Enumerable.Range(11, 11), shownAfter.GetRange(0, 11));
        Assert.Equal(11, shownAfter.Count(press => press <= 32));
        Assert.Contains(33, shownAfter);
    }

    /// <summary>
    /// Each day has three patients, so patient 2 moves on to 3 within the day, while patient 3
    /// rolls over to patient 1 of the next day. Three days are installed so that the step from day
    /// 2 has somewhere to go.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1, 3)]
    [InlineData(1, 3, 2, 1)]
    [InlineData(2, 3, 3, 1)]
    public void The_developer_button_moves_on_one_patient_and_saves(int day, int patient, int nextDay, int nextPatient)
    {
        StartDays(days: 3);
        TestCatalogue.Player.chapter = day;
        TestCatalogue.Player.level = patient;

        new SceneObject("Dev").AddComponent<DevModeEnabler>().IncreaseLevelNumber();

        // Loads the saved state instead of reading the player in memory, which would look right
        // even if nothing had been saved.
        var saved = PlayerInfoHandler.Load();
        Assert.Equal((nextDay, nextPatient), (saved.chapter, saved.level));
        Assert.Equal($"day {nextDay} patient {nextPatient}", TestCatalogue.DialogOf(LevelManager.CurrentLevel));
    }

    [Fact]
    public void A_level_button_shows_its_number_and_makes_it_the_next_patient_without_saving_then_opens_the_second_scene()
    {
        StartDays();
        // Both scenes are empty but must be registered before the click, which loads one of them.
        _game.Host.Scenes.Register("First", _ => { });
        _game.Host.Scenes.Register("Second", _ => { });
        TestCatalogue.Player.level = 2;
        var o = new SceneObject("Next level button");
        // Kept inactive until the label and the flag are set, so that enabling finds them. The
        // label then shows the player's level, 2.
        o.SetActive(false);
        var label = new SceneObject("Label", o.Transform).AddComponent<Text>();
        var button = o.AddComponent<Button>();
        var select = o.AddComponent<SelectLevelButton>();
        select.levelText = label;
        select.isNextLevelBtn = true;
        o.SetActive(true);
        Assert.Equal("2", label.Value);

        select.SetLevel(3);
        Assert.Equal("3", label.Value);
        button.Click();
        // Gives the scene load requested by the click the frames it needs to take effect.
        _game.Step(2);

        Assert.Equal(3, TestCatalogue.Player.level);
        // The saved level is still 1: neither the 2 set by the test nor the 3 chosen with the
        // button was written.
        Assert.Equal(1, PlayerInfoHandler.Load().level);
        Assert.Equal("Second", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_two_looks_become_the_renderers_pipeline_and_a_look_ends_with_the_scene_that_chose_it()
    {
        var fluid = new RenderPipelineSettings { Name = "Fluid", SpecularStrength = 0.5f };
        var calm = new RenderPipelineSettings { Name = "Calm" };
        var manager = new SceneObject("Graphics").AddComponent<GraphicSettingManager>();
        manager.DefaultRenderPipelineAsset = calm;
        manager.fluidRenderPipelineAsset = fluid;
        Assert.Same(manager, GraphicSettingManager.Instance);
        // Assigning the two assets must not change the picture by itself; the standard pipeline
        // stays until a look is activated.
        Assert.Same(RenderPipelineSettings.Standard, _game.Host.Render.ActivePipeline);

        manager.ActivateFluidRenderer();
        Assert.Same(fluid, _game.Host.Render.ActivePipeline);
        manager.ActivateDefaultRenderer();
        Assert.Same(calm, _game.Host.Render.ActivePipeline);
        // Fluid is switched on again so that a chosen look is active when its manager goes. The
        // return to the standard pipeline is then the work of the destruction.
        manager.ActivateFluidRenderer();

        manager.SceneObject.Destroy();
        _game.Step();
        Assert.Same(RenderPipelineSettings.Standard, _game.Host.Render.ActivePipeline);
    }

    [Fact]
    public void The_camera_locks_pin_one_coordinate_of_the_placed_camera_and_leave_its_aim_alone()
    {
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(0f, 1f, 5f);
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraBrain>();
        var rig = new SceneObject("Virtual camera");
        rig.Transform.Position = new Vector3(3f, 4f, -2f);
        var virtualCamera = rig.AddComponent<VirtualCamera>();
        virtualCamera.lookAt = target;
        rig.AddComponent<LookAtAim>();
        // No value is set for X, so the 10 expected below is the component's own default. Y is set
        // to 2.5, and Z stays at the rig's -2.
        rig.AddComponent<LockCameraX>();
        rig.AddComponent<LockCameraY>().m_YPosition = 2.5f;
        _game.Step(2);

        var camera = cameraObject.Transform;
        Assert.Equal(new Vector3(10f, 2.5f, -2f), camera.Position);
        // The direction is measured from the pinned position, not from the rig at (3, 4, -2). A
        // dot product above 0.999 allows an error of about 2.5 degrees.
        var toTarget = Vector3.Normalize(target.Position - camera.Position);
        Assert.True(Vector3.Dot(camera.Forward, toTarget) > 0.999f, "the camera aims from where it was pinned");
    }

    [Fact]
    public void Each_enabling_shows_exactly_one_random_object_and_an_empty_list_shows_nothing()
    {
        // All three posters start active, so the first enabling also has to hide the two that were
        // not chosen.
        var posters = new List<SceneObject> { new("Poster A"), new("Poster B"), new("Poster C") };
        var holder = new SceneObject("Posters");
        holder.SetActive(false);
        holder.AddComponent<EnableRandomObject>().objectsToEnable = posters;
        var empty = new SceneObject("Nothing to show");
        empty.SetActive(false);
        empty.AddComponent<EnableRandomObject>();
        var bystander = new SceneObject("Bystander");

        var seen = new HashSet<string>();
        // If the choice is even, the chance that 30 visits miss one of the three posters is below
        // 1 in 50,000.
        for (var visit = 0; visit < 30; visit++)
        {
            holder.SetActive(true);
            Assert.Single(posters, poster => poster.ActiveSelf);
            seen.Add(posters.Find(poster => poster.ActiveSelf)!.Name);
            holder.SetActive(false);
        }
        empty.SetActive(true);

        Assert.Equal(3, seen.Count);
        // An object outside the list must keep its state when the empty chooser is enabled.
        Assert.True(bystander.ActiveSelf);
    }

    [Fact]
    public void A_label_keeps_facing_the_main_camera_and_stays_put_without_one()
    {
        var label = new SceneObject("Label").AddComponent<LookAtCamera>().Transform;
        label.Position = new Vector3(1f, 2f, 3f);
        _game.Step();
        // With no main camera in the scene the label must step without failing and keep its
        // rotation.
        Assert.Equal(Quaternion.Identity, label.Rotation);

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(-4f, 6f, -2f);
        // Switching the label off and on enables the component anew now that a camera exists,
        // since it was first enabled without one.
        label.SceneObject.SetActive(false);
        label.SceneObject.SetActive(true);
        _game.Step();
        var toCamera = Vector3.Normalize(cameraObject.Transform.Position - label.Position);
        Assert.True(Vector3.Dot(label.Forward, toCamera) > 0.999f, "the label does not face the camera");
    }
}
