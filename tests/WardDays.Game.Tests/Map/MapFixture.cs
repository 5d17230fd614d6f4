/*
 * Builds a hospital map piece by piece under one root that stays inactive until Start, so the
 * parts can be wired together before they come alive. The constructor first sets up the catalogue,
 * the money and level managers and the message log, then the canvas, the explorer, the map content
 * and three rooms. Start adds the map managers and switches the root on. A test therefore
 * constructs the fixture, may change Content or the save, calls Start, and only then uses
 * Upgrades. Disposing the fixture disposes its host.
 */
using System.Numerics;
using WardDays.Game.Economy;
using WardDays.Game.Map;
using WardDays.Game.Services;
using WardDays.Game.Tests.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Cameras;
using WardDays.Platform.Input;
using WardDays.Platform.Rendering;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Game.Tests.Map;

/// <summary>
/// A small hospital map built in code, with the money and level managers: the camera explorer between the corners
/// (−10, −10) and (10, 10), reception open from the start, an emergency room and a pharmacy that earn, each behind a
/// lock cover, and upgrade packs the test adds. A day has three patients, all in the emergency room.
/// </summary>
internal sealed class MapFixture : IDisposable
{
    public const float Edge = 10f;

    public static readonly Vector3 EmergencyAt = new(5f, 0f, 0f);
    public static readonly Vector3 PharmacyAt = new(-5f, 0f, 5f);
    public static readonly Vector3 ReceptionAt = new(0f, 0f, -5f);

    private readonly SceneObject _root;

    public MapFixture(TestHost? game = null)
    {
        // A host passed in lets a test prepare or reuse one, but the fixture takes it over:
        // Dispose disposes it as well.
        Game = game ?? new TestHost();
        TestCatalogue.Install(Game, TestCatalogue.Days(4));
        TestCatalogue.StartManagers(Game).Initialize();
        // Subscribed before the map exists, so messages sent while it starts are recorded too, in
        // the order sent.
        Game.Host.Ui.Messages.Sent += Messages.Add;
        new SceneObject("Timer").AddComponent<Timer>();

        _root = new SceneObject("Map");
        // Has to come before the children are added. With the root active, components could start
        // while the fields set after AddComponent are still empty.
        _root.SetActive(false);
        Canvas = new SceneObject("Bubble Canvas", _root.Transform).AddComponent<Canvas>();
        Explorer = BuildExplorer();
        var managers = new SceneObject("Map Manager", _root.Transform);
        Content = managers.AddComponent<MapContent>();
        // The corners are diagonal opposites: the first holds the lowest X and highest Z, the
        // second the highest X and lowest Z. The limits have to be sorted out for each axis.
        Content.corner1 = Mark("Corner 1", new Vector3(-Edge, 0f, Edge));
        Content.corner2 = Mark("Corner 2", new Vector3(Edge, 0f, -Edge));
        Content.entryPoint = Mark("Entry Point", new Vector3(1f, 0f, 2f));
        Content.unlockedRoomsByDefault = [RoomTitle.Reception];
        AddRoom(RoomTitle.Reception, ReceptionAt, earns: false);
        AddRoom(RoomTitle.Emergency, EmergencyAt, earns: true);
        AddRoom(RoomTitle.Pharmacy, PharmacyAt, earns: true);
    }

    public TestHost Game { get; }
    public List<string> Messages { get; } = [];
    public Canvas Canvas { get; }
    public MapExplorer Explorer { get; }
    /// <summary>
    /// Nothing here assigns mapCameraFraming, so read this after Start, once the explorer is alive.
    /// </summary>
    public FramingBody Framing => Explorer.mapCameraFraming!;
    public Transform Anchor => Explorer.explorer!;
    public MapContent Content { get; }
    /// <summary>
    /// Null until Start has run.
    /// </summary>
    public MapUpgradeManager Upgrades { get; private set; } = null!;
    public static PlayerInfo Player => GameDataManager.PlayerInfo;
    /// <summary>
    /// The cast holds because AddRoom makes an IdleRoom when earns is true. Reception is a plain
    /// Room and is exposed as such.
    /// </summary>
    public IdleRoom Emergency => (IdleRoom)Content.rooms[RoomTitle.Emergency];
    public IdleRoom Pharmacy => (IdleRoom)Content.rooms[RoomTitle.Pharmacy];
    public Room Reception => Content.rooms[RoomTitle.Reception];

    /// <summary>Finishes the map: the managers go on the map object last, then the map comes alive as a scene would.</summary>
    public MapFixture Start()
    {
        var managers = Content.SceneObject;
        // The root is still inactive here, so the cost data set below is in place before the
        // managers come alive.
        managers.AddComponent<MapManager>();
        Upgrades = managers.AddComponent<MapUpgradeManager>();
        Upgrades.staffCostData = new UpgradableCostData { baseCost = 100, growthRate = 2f, incomeRate = 0.5f };
        Upgrades.bedCostData = new UpgradableCostData { baseCost = 200, growthRate = 2f, incomeRate = 0.25f };
        Upgrades.equipmentCostData = new UpgradableCostData { baseCost = 300, growthRate = 2f, incomeRate = 1f };
        _root.SetActive(true);
        return this;
    }

    /// <summary>A pack at <paramref name="at"/> whose places have the given numbers of stages, added to a line's list.</summary>
    public UpgradablePack AddPack(List<UpgradablePack> line, Vector3 at, params int[] stagesPerPlace)
    {
        // The number comes from the list's length before the pack joins it: the first pack of a
        // line is "Pack 1".
        var o = new SceneObject($"Pack {line.Count + 1}", _root.Transform);
        o.Transform.Position = at;
        var pack = o.AddComponent<UpgradablePack>();
        pack.initialObjects = [new SceneObject("Spot", o.Transform)];
        var sparkle = new SceneObject("Sparkle", o.Transform).AddComponent<ParticleSystem>();
        // Neither starting by itself nor looping, the sparkle plays only when something starts it,
        // and then ends.
        sparkle.playOnAwake = false;
        sparkle.loop = false;
        pack.particleSystems = [sparkle];
        // For example, stagesPerPlace of 2, 1 gives "Place 1" with "Stage 1" and "Stage 2", and
        // "Place 2" with one stage. Each stage holds a single object, which ShownStages relies on
        // when it looks at the first one.
        for (var p = 0; p < stagesPerPlace.Length; p++)
        {
            var place = new SceneObject($"Place {p + 1}", o.Transform).AddComponent<UpgradableObject>();
            for (var s = 0; s < stagesPerPlace[p]; s++)
                place.classifiedObjects.Add(new ClassifiedObject { setOfObjects = [new SceneObject($"Stage {s + 1}", place.Transform)] });
            pack.upgradableObjects.Add(place);
        }
        line.Add(pack);
        return pack;
    }

    /// <summary>The stage shown by each place of a pack, from 1 (0: none), as "1,0".</summary>
    public static string ShownStages(UpgradablePack pack) =>
        string.Join(",", pack.upgradableObjects.Select(place => place.classifiedObjects.FindIndex(stage => stage.setOfObjects[0].ActiveSelf) + 1));

    /// <summary>
    /// Reads the cover's own switch, not that of its parents, so the answer does not depend on
    /// whether the map is active.
    /// </summary>
    public static bool IsCovered(Room room) => room.lockedObjectAnimator!.SceneObject.ActiveSelf;

    public static Button BubbleButton(IdleRoom room) => room.moneyBubble!.GetComponent<CollectMoneyButton>()!.btn!;

    public void Dispose() => Game.Dispose();

    private MapExplorer BuildExplorer()
    {
        var anchor = new SceneObject("Explorer Anchor", _root.Transform);
        var rig = new SceneObject("Map Virtual Camera", _root.Transform);
        var camera = rig.AddComponent<VirtualCamera>();
        camera.follow = anchor.Transform;
        // The starting distance, inside the 10 to 50 zoom range.
        rig.AddComponent<FramingBody>().cameraDistance = 30f;
        var controls = new SceneObject("Map Explorer", _root.Transform);
        var explorer = controls.AddComponent<MapExplorer>();
        explorer.explorer = anchor.Transform;
        explorer.vCamMapExplorer = camera;
        explorer.dragInput = controls.AddComponent<FingerUpdate>();
        explorer.pinchInput = controls.AddComponent<PinchZoom>();
        return explorer;
    }

    private Transform Mark(string name, Vector3 at)
    {
        var mark = new SceneObject(name, _root.Transform);
        mark.Transform.Position = at;
        return mark.Transform;
    }

    private void AddRoom(RoomTitle title, Vector3 at, bool earns)
    {
        var o = new SceneObject(title.ToString(), _root.Transform);
        o.Transform.Position = at;
        // Each room gets a cover, reception included, so a test can see that a room open from the
        // start loses it.
        var cover = new SceneObject("Lock Cover", o.Transform).AddComponent<Animator>();
        cover.controller = CoverController;
        Room room;
        // Only an earning room gets a money bubble. Both kinds share the title, the cover and the
        // entry in Content below.
        if (earns)
        {
            var idle = o.AddComponent<IdleRoom>();
            idle.moneyBubble = Bubble(o.Transform, title).SceneObject;
            room = idle;
        }
        else room = o.AddComponent<Room>();
        room.roomTitle = title;
        room.title = title.ToString();
        room.lockedObjectAnimator = cover;
        Content.rooms[title] = room;
    }

    /// <summary>
    /// Splits the bubble in two: the logic and its status objects hang below the room, while the
    /// button and its amount text hang on the shared canvas. Finding the button through the room
    /// therefore goes by way of btn, as BubbleButton does.
    /// </summary>
    private CollectMoneyButton Bubble(Transform room, RoomTitle title)
    {
        var o = new SceneObject("Money Bubble", room);
        var reward = o.AddComponent<RewardHandler>();
        // Ties the reward to the room's title, so that each bubble pays out for its own room.
        reward.RewardSection = title;
        var bubble = o.AddComponent<CollectMoneyButton>();
        bubble.rewardHandler = reward;
        bubble.animatedMoney = new SceneObject("Animated Money", o.Transform);
        bubble.maxStatusObject = new SceneObject("Full Upgraded", o.Transform);
        bubble.notUpgradedObject = new SceneObject("Full Not Upgraded", o.Transform);
        // A recording animation stands in, so a test can ask what was played.
        bubble.moneyButtonAnimation = o.AddComponent<RecordingAnimation>();
        var button = new SceneObject($"{title} Button", Canvas.Transform);
        button.AddComponent<RectTransform>();
        button.AddComponent<Image>();
        bubble.btn = button.AddComponent<Button>();
        bubble.moneyText = new SceneObject("Amount", button.Transform).AddComponent<Text>();
        return bubble;
    }

    /// <summary>
    /// Built once and shared by the covers of every fixture, so it must not be changed by a test.
    /// </summary>
    private static readonly AnimatorController CoverController = BuildCoverController();

    private static AnimatorController BuildCoverController()
    {
        var controller = new AnimatorController("Test Lock Cover").AddTrigger(Room.UnlockTrigger);
        var layer = controller.AddLayer("Base");
        // The cover loops in "Locked" until the trigger fires. The target is given by name, which
        // lets the transition be declared before the "Unlock" state is added.
        layer.AddState("Locked", 1f, loop: true).AddTransition("Unlock").When(Room.UnlockTrigger);
        layer.AddState("Unlock", 1f);
        return controller;
    }
}
