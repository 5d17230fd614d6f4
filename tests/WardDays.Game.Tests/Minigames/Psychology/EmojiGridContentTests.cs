/*
 * Runs the content check over the shipped emoji grids, which must give no problem, and over grids
 * broken on purpose, which must give the expected one. The broken designs are built in memory, so
 * they need no data file. Two further tests cover a level for which no grid fits, and the
 * distances that decide which pieces count as neighbours.
 */
using WardDays.Content.Catalogue;
using WardDays.Content.Minigames.Psychology;
using WardDays.Game.Minigames.Psychology;

namespace WardDays.Game.Tests.Minigames.Psychology;

/// <summary>The grids the game ships are playable and winnable, and the check catches each kind of broken grid.</summary>
public sealed class EmojiGridContentTests
{
    [Fact]
    public void Every_shipped_grid_is_whole_has_a_move_and_is_won_by_a_careful_player()
    {
        var designs = DataAssetLoader.Load<EmojiGridDesigns>(EmojiGridDesigns.AssetName);

        Assert.Empty(EmojiGridCheck.Designs(designs));
        // The check above looks at the grids that are there; this line also fails when a whole
        // size is missing.
        foreach (var dimension in Enum.GetValues<GridDimension>()) Assert.Contains(designs.grids, g => g.gridDimension == dimension);
    }

    /// <summary>
    /// The size names columns first: twoXthree is 2 pieces a row and 3 rows, and messages count
    /// rows from 1. In the grid without a move the three H touch only at their corners, which does
    /// not make a chain.
    /// </summary>
    public static TheoryData<string, GridDimension, string[], string> Broken => new()
    {
        { "a row short", GridDimension.twoXthree, ["HH", "HA"], "has 3 rows, not 2" },
        { "a row too long", GridDimension.twoXthree, ["HH", "HAA", "SA"], "row 2: a twoXthree grid has 2 pieces a row, not 3" },
        { "a letter that is no face", GridDimension.twoXthree, ["HH", "HX", "SA"], "\"X\" is no face" },
        { "no wrong pieces", GridDimension.twoXthree, ["HH", "HH", "HH"], "it has no wrong pieces" },
        { "no right pieces", GridDimension.twoXthree, ["AA", "AS", "SS"], "it has no right pieces" },
        { "no move from the start", GridDimension.twoXthree, ["HA", "AH", "HA"], "the round would end before the first chain" },
        { "a grid not even a careful player wins", GridDimension.threeXfour, ["HHA", "HAH", "ASH", "HHS"], "so even a careful player loses" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void The_grid_check_finds_each_fault(string fault, GridDimension dimension, string[] rows, string problem)
    {
        var design = new EmojiGridDesign { name = fault, gridDimension = dimension, majorityEmojisType = [EmojiType.HappyFace], rows = [.. rows] };

        var problems = EmojiGridCheck.Designs(new EmojiGridDesigns { grids = [design] });

        // One fault may bring further problems with it, so it is enough that one message contains
        // the expected words; on failure the whole list is printed.
        Assert.True(problems.Exists(p => p.Contains(problem, StringComparison.Ordinal)), $"{fault}: expected \"{problem}\" among:\n{string.Join("\n", problems)}");
    }

    [Fact]
    public void A_level_whose_size_and_faces_no_grid_has_is_named()
    {
        var level = new PsychologyLevel { gridDimension = GridDimension.twoXthree, EmojiTypes = [EmojiType.HappyFace, EmojiType.Angry] };
        var problems = new List<string>();

        EmojiGridCheck.Level(level, "test, day 1, patient 1", problems);

        Assert.Equal(["test, day 1, patient 1: no emoji grid is twoXthree with the right faces HappyFace, Angry."], problems);
    }

    [Fact]
    public void Side_neighbours_touch_within_the_search_radius_and_diagonal_ones_do_not()
    {
        var radius = new Emoji().radius;

        // A neighbour is found when the near edge of its collider lies within the radius, hence
        // the spacing less the collider's radius. Whoever changes spacing, collider or search
        // radius must keep the radius between the side distance and the diagonal one, or chains
        // gain or lose directions.
        Assert.True(EmojiPiece.Spacing - EmojiPiece.ColliderRadius < radius);
        Assert.True(EmojiPiece.Spacing * MathF.Sqrt(2f) - EmojiPiece.ColliderRadius > radius);
    }
}
