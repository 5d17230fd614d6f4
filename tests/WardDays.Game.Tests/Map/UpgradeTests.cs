/*
 * Checks how bought levels turn into visible stages on the map. A test adds packs to a line of the
 * content (staff, beds or equipment) before the map starts; growth then comes from the levels in
 * the player's record on start, from MapUpgradeManager, from a purchase that also takes money and
 * moves the camera, or straight from a pack or its objects. ShownStages gives one number for each
 * upgradable object of a pack, so "2,1" means stage 2 on the first and stage 1 on the second. The
 * immediate flag separates the quiet change from the one that plays out over frames.
 */
using System.Numerics;
using WardDays.Game.Map;

namespace WardDays.Game.Tests.Map;

/// <summary>Upgrade packs: the least-upgraded choice, buying, the rebuild on map start and the pop-in.</summary>
public sealed class UpgradeTests : IDisposable
{
    private readonly MapFixture _map = new();

    public void Dispose() => _map.Dispose();

    private MapContent Content => _map.Content;

    /// <summary>
    /// Raises object i of the pack by levels[i] stages, going round the choice of pack, the price
    /// and the player's record. Upgrade(pack, 1, 0) lifts only the first object, by one stage.
    /// There must be no more levels than the pack has objects.
    /// </summary>
    private static void Upgrade(UpgradablePack pack, params int[] levels)
    {
        for (var i = 0; i < levels.Length; i++)
            for (var n = 0; n < levels[i]; n++) pack.upgradableObjects[i].Upgrade(immediate: true);
    }

    [Fact]
    public void An_upgrade_goes_to_the_least_upgraded_pack_and_in_it_to_the_least_upgraded_place()
    {
        var first = _map.AddPack(Content.unlockableStaff, new Vector3(1, 0, 1), 3, 3);
        var second = _map.AddPack(Content.unlockableStaff, new Vector3(2, 0, 2), 3, 3);
        _map.Start();
        Upgrade(first, 1, 0);

        // The first pack stands at 1,0 and the second at 0,0, so the second is the less upgraded
        // one and gets the stage, although it comes later in the list.
        Assert.True(MapUpgradeManager.TryUpgradeSection(Content.unlockableStaff, immediate: true));

        Assert.Equal(("1,0", "1,0"), (MapFixture.ShownStages(first), MapFixture.ShownStages(second)));
        // The object shown before any upgrade has to disappear once the first stage is in place.
        Assert.False(second.initialObjects[0].ActiveSelf);
    }

    [Fact]
    public void Packs_at_the_same_level_fill_in_list_order_and_a_complete_line_takes_no_more()
    {
        var first = _map.AddPack(Content.unlockableBedService, new Vector3(1, 0, 1), 2);
        var second = _map.AddPack(Content.unlockableBedService, new Vector3(2, 0, 2), 1, 1);
        _map.Start();

        var order = new List<string>();
        // Packs are compared by the sum of their stages. At "1|1,0" both sums are 1, so the first
        // in the list grows to 2; by lowest object or by average the second pack would have gone
        // first. The loop ends when neither pack has a stage left.
        while (MapUpgradeManager.TryUpgradeSection(Content.unlockableBedService, immediate: true))
            order.Add($"{MapFixture.ShownStages(first)}|{MapFixture.ShownStages(second)}");

        Assert.Equal(["1|0,0", "1|1,0", "2|1,0", "2|1,1"], order);
        Assert.Empty(MapUpgradeManager.GetUpgradableObjects(Content.unlockableBedService));
    }

    [Fact]
    public void The_map_rebuilds_the_bought_upgrades_at_once_without_moving_the_camera_or_sparkling()
    {
        var staff = _map.AddPack(Content.unlockableStaff, new Vector3(8, 0, 8), 2, 2);
        var moreStaff = _map.AddPack(Content.unlockableStaff, new Vector3(-8, 0, 8), 2);
        var beds = _map.AddPack(Content.unlockableBedService, new Vector3(8, 0, -8), 2);
        var equipment = _map.AddPack(Content.unlockableEquipment, new Vector3(-8, 0, -8), 3);
        // Level 3 is dealt out one stage at a time by the same rule: first pack, second pack, then
        // the first again on a tie, which gives "1,1" and "1". Beds have no level, so their
        // initial object stays visible.
        MapFixture.Player.SetStaffLevel(3);
        MapFixture.Player.SetEquipmentLevel(1);
        var before = _map.Explorer.remainingDelta;

        _map.Start();
        _map.Game.Advance(1f);

        Assert.Equal(("1,1", "1", "0", "1"), (MapFixture.ShownStages(staff), MapFixture.ShownStages(moreStaff), MapFixture.ShownStages(beds), MapFixture.ShownStages(equipment)));
        Assert.True(beds.initialObjects[0].ActiveSelf);
        Assert.False(staff.initialObjects[0].ActiveSelf);
        Assert.Equal(before, _map.Explorer.remainingDelta);
        Assert.False(_map.Explorer.isMoving);
        Assert.All(Content.unlockableStaff.Concat(Content.unlockableEquipment), pack => Assert.Equal(0, pack.particleSystems[0].ParticleCount));
        // Full size after the rebuild shows that the pop-in, which starts from a scale of zero,
        // was not used.
        Assert.Equal(Vector3.One, staff.upgradableObjects[0].classifiedObjects[0].setOfObjects[0].Transform.LocalScale);
    }

    [Fact]
    public void Levels_beyond_a_lines_stages_stop_changing_the_map_but_still_earn()
    {
        var beds = _map.AddPack(Content.unlockableBedService, new Vector3(8, 0, -8), 2);
        MapFixture.Player.SetBedsLevel(5);
        _map.Start();

        MapFixture.Player.SetBedsLevel(6);

        Assert.Equal("2", MapFixture.ShownStages(beds));
        // Income follows the level and not the stages shown: 6 × 0.25 is 1.5 even though the pack
        // stops at stage 2.
        Assert.Equal(6 * 0.25f, MapFixture.Player.idleIncomeRate, 4);
    }

    [Fact]
    public void Buying_pays_the_next_price_raises_the_line_and_sends_the_camera_to_the_pack_that_grew()
    {
        var pack = _map.AddPack(Content.unlockableEquipment, new Vector3(-6, 0, 4), 2, 2);
        _map.Start();
        _map.Game.Step();
        // Setting the level on a running map does not grow the pack, so its stages are brought to
        // 1,1 by hand. The purchase then meets a tie between the two objects and the first one
        // grows, giving "2,1".
        MapFixture.Player.SetEquipmentLevel(3);
        Upgrade(pack, 1, 1);
        var money = MapFixture.Player.Money;

        _map.Upgrades.UpgradeEquipment();
        _map.Game.Advance(2f);

        Assert.Equal((money - 600UL, 4), (MapFixture.Player.Money, MapFixture.Player.GetEquipmentLevel()));
        Assert.Equal("2,1", MapFixture.ShownStages(pack));
        Assert.InRange(Vector3.Distance(new Vector3(-6, 0, 4), _map.Anchor.Position), 0f, 0.5f);
        Assert.Equal(4f, MapFixture.Player.idleIncomeRate);
    }

    /// <summary>
    /// From level 3 the next price is 600, so 599 is one short. In the second case the money would
    /// do, but the only stage of the pack is already taken.
    /// </summary>
    [Theory]
    [InlineData(599UL, true)]
    [InlineData(5000UL, false)]
    public void A_purchase_the_player_cannot_pay_for_or_a_complete_line_costs_nothing_and_shows_nothing(ulong money, bool upgradable)
    {
        var pack = _map.AddPack(Content.unlockableEquipment, new Vector3(-6, 0, 4), 1);
        _map.Start();
        MapFixture.Player.SetEquipmentLevel(3);
        if (!upgradable) Upgrade(pack, 1);
        MapFixture.Player.SetInitialMoneyAmount(money);
        var shown = MapFixture.ShownStages(pack);

        _map.Upgrades.UpgradeEquipment();

        Assert.Equal((money, 3), (MapFixture.Player.Money, MapFixture.Player.GetEquipmentLevel()));
        Assert.Equal(shown, MapFixture.ShownStages(pack));
        Assert.False(_map.Explorer.isMoving);
    }

    /// <summary>
    /// The peaks of 1.5 lie 0.25 seconds apart, at 0.825 + 0.25 × index: object 3 peaks at 0.825 +
    /// 0.75 = 1.575, when object 2 has already settled at 1. An object whose turn has not come
    /// stays at 0.
    /// </summary>
    public static TheoryData<float, int, float> PopInScales => new()
    {
        { 0.65f, 0, 0f },
        { 0.65f, 3, 0f },
        { 0.825f, 0, 1.5f },
        { 0.825f, 1, 0f },
        { 0.95f, 0, 1f },
        { 1.075f, 1, 1.5f },
        { 1.325f, 2, 1.5f },
        { 1.575f, 3, 1.5f },
        { 1.575f, 2, 1f },
        { 1.75f, 3, 1f },
    };

    [Theory]
    [MemberData(nameof(PopInScales))]
    public void A_stage_of_four_objects_pops_them_in_one_after_the_other_after_the_wait(float time, int index, float scale)
    {
        _map.Start();
        var stage = new ClassifiedObject();
        for (var i = 0; i < 4; i++)
        {
            var o = new Platform.SceneObject($"Nurse {i + 1}");
            o.SetActive(false);
            stage.setOfObjects.Add(o);
        }

        stage.EnableObject(immediate: false);
        // All four are active from the start; only their scale of zero keeps the later ones out of
        // sight.
        Assert.All(stage.setOfObjects, o => Assert.True(o.ActiveSelf));
        // Small steps of 0.005 seconds make the sample land close to the short peak, which is
        // compared to one decimal.
        _map.Game.Advance(time, 0.005f);

        Assert.Equal(scale, stage.setOfObjects[index].Transform.LocalScale.X, 1);
    }

    [Fact]
    public void A_bought_upgrade_sparkles_seven_tenths_of_a_second_later()
    {
        var pack = _map.AddPack(Content.unlockableStaff, new Vector3(2, 0, 2), 2);
        _map.Start();
        var sparkle = pack.particleSystems[0];

        pack.Upgrade(immediate: false);
        // The two advances bracket the moment: nothing at 0.65 seconds, playing by 0.75.
        _map.Game.Advance(0.65f);
        Assert.False(sparkle.IsPlaying);
        _map.Game.Advance(0.1f);

        Assert.True(sparkle.IsPlaying);
    }

    [Fact]
    public void A_stage_whose_objects_were_destroyed_shows_the_ones_left()
    {
        _map.Start();
        var kept = new Platform.SceneObject("Kept");
        var gone = new Platform.SceneObject("Gone");
        var stage = new ClassifiedObject { setOfObjects = [gone, kept] };
        gone.Destroy();
        // The step lets the destruction take effect before the stage is used. Switching the stage
        // off and on must then also drop the destroyed object from its list.
        _map.Game.Step();

        stage.DisableObject();
        stage.EnableObject(immediate: true);

        Assert.Equal([kept], stage.setOfObjects);
        Assert.True(kept.ActiveSelf);
    }
}
