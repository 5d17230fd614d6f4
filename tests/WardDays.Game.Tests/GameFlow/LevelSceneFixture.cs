/*
 * Builds the scene that level tests play in and exposes its managers and panels. The constructor
 * goes from test modules and catalogue to managers, templates and UI, then runs one step. Start
 * clears the journal, initialises the level and can step on to the spot's work phase. Spots write
 * to a journal shared by the thread, which tests read through Journal. Disposing the fixture
 * disposes its TestHost.
 */
using System.Numerics;
using WardDays.Content.Characters;
using WardDays.Content.Phases;
using WardDays.Content.UI;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Persistence;
using WardDays.Platform.Rendering;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Game.Tests.GameFlow;

/// <summary>
/// A level scene built for a test: the real phase graph (with the test spots' branch), the patient templates with
/// test spots on their hips and forearms, a bare room of each kind, the level's managers and the tutorial layer. The
/// catalogue's day 1 holds the given levels, and the record is on <c>day</c>.
/// </summary>
internal sealed class LevelSceneFixture : IDisposable
{
    public LevelSceneFixture(Level[] levels, int day = 1, IKeyValueStore? store = null, bool withAdverts = false)
    {
        Game = new TestHost(store: store);
        // The journal is static per thread, so entries from an earlier test on this thread would
        // otherwise remain.
        JournalSpot.Journal.Clear();
        // Ties each task type to its test spot, task factory and phase branch. It must come before
        // LevelPhaseGraph.Build, which includes those branches.
        TestModules.Use(
            TestModules.Spot<HipTestSpot>(TaskType.IntramuscularInjection, static () => new IntramuscularInjectionTask(), TestSpotBranch.Hip),
            TestModules.Spot<ArmTestSpot>(TaskType.BloodTest, static () => new BloodTestTask(), TestSpotBranch.Arm));

        // The catalogue has only day 1. With day 3 the level is still drawn from it, while the
        // record stays on 3 and decides the reported day, the income and whether a win is forced.
        var days = new LevelData();
        days.chapters.Add(new Chapter { levels = [.. levels] });
        TestCatalogue.Install(Game, days);
        var levelManager = TestCatalogue.StartManagers(Game);
        // Set before Initialize, which chooses the level from this record.
        GameDataManager.PlayerInfo.chapter = day;
        levelManager.Initialize();

        var managers = new SceneObject("Managers");
        managers.AddComponent<HapticManager>();
        // Without this manager a level ends with no advert, which is the default for tests.
        if (withAdverts) new SceneObject("Ads Manager").AddComponent<AdsManager>();
        var phases = new SceneObject("Phases");
        PhaseAnimator = phases.AddComponent<Animator>();
        PhaseAnimator.controller = LevelPhaseGraph.Build();
        Phases = phases.AddComponent<PhaseManager>();
        Phases.phasesAnimator = PhaseAnimator;
        Satisfaction = managers.AddComponent<SatisfactionManager>();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Cameras = new SceneObject("Camera Manager").AddComponent<CameraManager>();
        Cameras.mainCamera = camera;
        Rooms = new SceneObject("Room Manager").AddComponent<RoomManager>();
        Rooms._roomPlacement = new SceneObject("Room place").Transform;
        // Only these two room kinds have templates, so a level in another room needs one added
        // here.
        Rooms.Rooms[RoomTitle.Emergency] = TestRoom.Build<EmergencyInGameRoom>();
        Rooms.Rooms[RoomTitle.Burned] = TestRoom.Build<BurnedInGameRoom>();
        Patients = new SceneObject("Character Manager").AddComponent<CharacterManager>();
        Patients.characters = [WithTestSpots(PatientTemplates.Build(Gender.Boy)), WithTestSpots(PatientTemplates.Build(Gender.Girl))];
        Reactions = new SceneObject("Reaction corner").AddComponent<CharacterReactionHandler>();
        Reactions.characterPos = new SceneObject("Copy place").Transform;
        var canvas = Ui.Canvas("Canvas").Transform;
        // Loading starts visible and the reaction panel hidden, the reverse of what a started
        // level shows, so a test can see both switch.
        Loading = Panel<LoadingView>(canvas, UICategoryName.General, UIViewName.CutScene, hidden: false);
        ReactionPanel = Panel<CharacterReactionView>(canvas, UICategoryName.InGame, UIViewName.AvatarReaction, hidden: true);
        EndPanel = EndPanelIn(canvas);
        Tutorial = TutorialLayer.Build(canvas);
        Game.Step();
    }

    public TestHost Game { get; }
    public Animator PhaseAnimator { get; }
    public PhaseManager Phases { get; }
    public SatisfactionManager Satisfaction { get; }
    public CameraManager Cameras { get; }
    public RoomManager Rooms { get; }
    public CharacterManager Patients { get; }
    public CharacterReactionHandler Reactions { get; }
    public TutorialManager Tutorial { get; }
    public LoadingView Loading { get; }
    public CharacterReactionView ReactionPanel { get; }
    public CompleteView EndPanel { get; }

    public static List<string> Journal => JournalSpot.Journal;

    /// <summary>
    /// The constructor has already chosen a level, so this is not null once the fixture exists.
    /// </summary>
    public Level Level => LevelManager.CurrentLevel!;

    /// <summary>The running spot of the current task.</summary>
    public JournalSpot Spot => (JournalSpot)((TaskWithSpot)Level.CurrentTask!).Spot!;

    /// <summary>Starts the level as the game does once its scene has loaded, and lets the spot reach its work phase.</summary>
    public void Start(bool untilWork = true)
    {
        // Drops what was written while the scene was built, so the journal begins with the level's
        // own steps.
        Journal.Clear();
        LevelManager.InitializeLevel();
        // Spot is looked up again at each check, so the current task must already have its spot
        // when the first check runs.
        if (untilWork) Game.StepUntil(() => Spot.heard.Contains(JournalSpot.WorkPhase), what: "the spot's work phase");
    }

    public void Dispose() => Game.Dispose();

    private static T Panel<T>(Transform canvas, string category, string name, bool hidden) where T : BaseView, new()
    {
        var rect = Ui.Stretch(canvas, name);
        // Kept inactive while it is put together, so no component wakes before the view has its
        // category, name and startHidden.
        rect.SceneObject.SetActive(false);
        // The panel comes first: a view that starts hidden switches its object off as it is created.
        var panel = rect.SceneObject.AddComponent<T>();
        var view = rect.SceneObject.AddComponent<UIView>();
        (view.category, view.viewName, view.startHidden) = (category, name, hidden);
        // Everything wakes here. A view that starts hidden switches the object off again, so the
        // returned panel may be inactive.
        rect.SceneObject.SetActive(true);
        return panel;
    }

    /// <summary>The end panel with its win and fail decorations and its buttons.</summary>
    private static CompleteView EndPanelIn(Transform canvas)
    {
        var panel = Panel<CompleteView>(canvas, UICategoryName.EndSection, UIViewName.LevelComplete, hidden: true);
        var t = panel.Transform;
        panel.winStatus = Ui.Stretch(t, "Win").SceneObject;
        panel.failStatus = Ui.Stretch(t, "Fail").SceneObject;
        panel._avatarPlacement = Ui.Stretch(t, "Avatar").SceneObject;
        panel._finishButton = Ui.Button(t, "Finish", "", Vector2.Zero, Vector2.Zero, new Vector2(300, 120), Color.White);
        // The end panel is already hidden at this point, so the search has to include inactive
        // objects to find the label.
        panel._finishButtonText = panel._finishButton.GetComponentInChildren<Text>(includeInactive: true);
        panel._retryButton = Ui.Button(t, "Retry", "Retry", Vector2.Zero, Vector2.Zero, new Vector2(300, 120), Color.White);
        panel._skipButton = Ui.Button(t, "Skip", "Skip", Vector2.Zero, Vector2.Zero, new Vector2(300, 120), Color.White);
        panel.viewWinTitleText = Ui.Fill(t, "Win title", "", 60f, Color.Black);
        panel.viewFailTitleText = Ui.Fill(t, "Fail title", "", 60f, Color.Black);
        return panel;
    }

    /// <summary>A test spot in each hip's and each forearm's spot place, with a little marker as its contents.</summary>
    private static Character WithTestSpots(Character patient)
    {
        foreach (var organ in patient.organs)
        {
            // The flag is true for a hip and false for a forearm. The hip is tried first, so an
            // organ with both places would get only the hip spot, and one with neither is skipped.
            var place = organ.Transform.Find(PatientOrgans.SpotPlaceName(TaskType.IntramuscularInjection)) is { } hip ? (hip, true)
                : organ.Transform.Find(PatientOrgans.SpotPlaceName(TaskType.BloodTest)) is { } arm ? (arm, false)
                : (null, false);
            if (place.Item1 is not { } at) continue;
            var spotObject = new SceneObject("Test spot", at);
            JournalSpot spot = place.Item2 ? spotObject.AddComponent<HipTestSpot>() : spotObject.AddComponent<ArmTestSpot>();
            spot.contentsObject = new SceneObject("Marker", spotObject.Transform);
            spot.contentsObject.SetActive(false);
            spot.TrayPlacement = at;
            // Being a child of the organ does not put the spot in its list, so it is added by
            // hand.
            organ.taskSpots.Add(spot);
        }
        // The patient is changed in place and returned, so the call fits inside the list of
        // templates.
        return patient;
    }
}
