/*
 * Checks what garments and obstacles do to the runner by letting physics triggers fire on a small
 * stage. Each test creates its own RunnerStage for a level category and disposes of it at the end.
 * Meet and Hit set a thing down at the runner's position and step the game so the contact is
 * found, and MoveOn carries it away again. The results are read from the runner and from the
 * clothes it wears.
 */
using WardDays.Content.Minigames.Runner;
using WardDays.Game.Minigames.Runner;

namespace WardDays.Game.Tests.Minigames.Runner;

/// <summary>What running over garments and into obstacles does to the runner's outfit, dirt and dissatisfaction.</summary>
public sealed class OutfitTests
{
    /// <summary>
    /// The level is Surgery, so Surgery garments take a quarter off and the others add one. Five
    /// wrong ones would sum to 1.25 but stop at 1, and a right one at 0 does not go below it.
    /// </summary>
    public static TheoryData<string, ClothsCategory[], float> Pickups => new()
    {
        { "a right garment at 0 stays at 0", [ClothsCategory.Surgery], 0f },
        { "a wrong one adds a quarter", [ClothsCategory.Formal], 0.25f },
        { "a wrong one and a right one", [ClothsCategory.Formal, ClothsCategory.Surgery], 0f },
        { "five wrong ones stop at 1", [ClothsCategory.Formal, ClothsCategory.Routine, ClothsCategory.Formal, ClothsCategory.Routine, ClothsCategory.Formal], 1f },
        { "two wrong, then two right", [ClothsCategory.Formal, ClothsCategory.Routine, ClothsCategory.Surgery, ClothsCategory.Surgery], 0f },
    };

    [Theory]
    [MemberData(nameof(Pickups))]
    public void Each_garment_moves_the_dissatisfaction_by_a_quarter_within_0_and_1(string run, ClothsCategory[] garments, float expected)
    {
        using var stage = new RunnerStage(ClothsCategory.Surgery);
        // Each garment is moved away before the next is met, so they never lie on the runner
        // together. All are hats, so repeats of one kind still count.
        foreach (var category in garments) stage.MoveOn(stage.Meet(ClothsType.Hat, category));

        Assert.True(MathF.Abs(stage.Runner.Dissatisfaction - expected) < 1e-4f, $"{run}: {stage.Runner.Dissatisfaction}");
        // The stink needs strictly more than two kind shares; a value of exactly two leaves it
        // off.
        Assert.Equal(expected > CharacterClothsHandler.KindShare * 2f, stage.Runner.stinkParticle!.IsPlaying);
    }

    [Fact]
    public void A_garment_run_over_is_worn_and_counts_once_however_long_the_runner_stays_on_it()
    {
        using var stage = new RunnerStage(ClothsCategory.Surgery);

        var cloth = stage.Meet(ClothsType.Pant, ClothsCategory.Formal);
        // The garment stays under the runner for twenty more steps; a second count would give 0.5.
        stage.Game.Step(20);

        Assert.Equal(0.25f, stage.Runner.Dissatisfaction, 4);
        Assert.Equal(RunnerLooks.Id(ClothsCategory.Formal, ClothsType.Pant), stage.Clothes.CurrentPant!.id);
        Assert.True(stage.Clothes.CurrentPant.SceneObject.ActiveSelf);
        Assert.True(cloth.IsPicked);
    }

    [Fact]
    public void Three_hits_add_three_tenths_and_dirty_the_shirt_and_trousers_only_and_each_obstacle_counts_once()
    {
        using var stage = new RunnerStage(ClothsCategory.Routine);
        for (var i = 0; i < 3; i++)
        {
            // The middle hit is a bystander and the others are boxes, so both kinds must weigh
            // 0.1. Earlier obstacles are left in place, and counting one again would push the sum
            // past 0.3.
            var obstacle = stage.Hit(i == 1 ? RunnerObstacleKind.Bystander : RunnerObstacleKind.Boxes);
            stage.Game.Step(10);
            Assert.True(obstacle.IsHit);
        }

        Assert.Equal(0.3f, stage.Runner.Dissatisfaction, 4);
        Assert.Equal(0.3f, stage.Clothes.CurrentShirt!.DirtyValue, 4);
        Assert.Equal(0.3f, stage.Clothes.CurrentPant!.DirtyValue, 4);
        Assert.Equal(0f, stage.Clothes.CurrentHair!.DirtyValue);
        Assert.Equal(0f, stage.Clothes.CurrentShoes!.DirtyValue);
        // The dirt value changes at once, but the layer's opacity fades in over DirtFade, so it is
        // read just after that time.
        stage.Game.Advance(OnCharacterCloths.DirtFade + 0.1f);
        Assert.Equal(0.3f, stage.Clothes.CurrentShirt.dirtLayers[0].Material!.GetFloat(Platform.Rendering.Material.OpacityProperty), 3);
    }

    [Fact]
    public void The_overall_dirt_is_worked_out_again_only_at_a_pick_up()
    {
        using var stage = new RunnerStage(ClothsCategory.Routine);
        stage.MoveOn(stage.Hit());
        stage.MoveOn(stage.Hit());
        Assert.Equal(0f, stage.Clothes.overallDirtyValue);

        stage.Meet(ClothsType.Hat, ClothsCategory.Routine);

        // Two hits leave 0.2 on the shirt and 0.2 on the trousers, with hair and shoes clean: 0.4
        // over four garments is 0.1.
        Assert.Equal(0.1f, stage.Clothes.overallDirtyValue, 4);
    }

    [Theory]
    [InlineData(ClothsCategory.Surgery)]
    [InlineData(ClothsCategory.Formal)]
    [InlineData(ClothsCategory.Routine)]
    public void The_runner_never_starts_in_a_garment_of_the_levels_category(ClothsCategory category)
    {
        // The starting outfit depends on the seed, so one seed could pass by luck; twelve are
        // tried for each category.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var stage = new RunnerStage(category, seed);
            foreach (var worn in new[] { stage.Clothes.CurrentShirt, stage.Clothes.CurrentPant, stage.Clothes.CurrentHair, stage.Clothes.CurrentShoes })
            {
                Assert.NotNull(worn);
                Assert.NotEqual(category, worn.category);
                Assert.True(worn.SceneObject.ActiveSelf);
            }
        }
    }
}
