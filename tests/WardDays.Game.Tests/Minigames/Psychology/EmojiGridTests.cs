/*
 * Plays chains on small grids and checks the counts, the result and the end of the round.
 * GridStage builds the grid from rows of letters and collects the grid's events in Results,
 * RightShares and WrongShares, but leaves starting it to the test: until Initialize the grid
 * ignores the finger. Pieces are addressed as (column, row) from the top left. Pop draws a chain
 * and lets go, while Draw leaves the finger down so that the open chain can be inspected.
 */
using WardDays.Game.Minigames.Psychology;

namespace WardDays.Game.Tests.Minigames.Psychology;

/// <summary>The chain and its count, drawn with the finger on grids made for each rule (H, the happy face, is right unless a case says otherwise).</summary>
public sealed class EmojiGridTests
{
    [Fact]
    public void A_lone_piece_let_go_is_only_let_go_and_changes_nothing()
    {
        using var stage = new GridStage(["HHA", "HAA", "SSS"], EmojiType.HappyFace);
        stage.Grid.Initialize();

        stage.Pop((0, 0));

        // The three H are right and the six A and S together are wrong: a face that is not among
        // the right ones counts as wrong, whichever it is.
        Assert.Equal((3, 6, 0f), (stage.Grid.rightAnswerCount, stage.Grid.wrongAnswerCount, stage.Grid.gainedPoint));
        Assert.False(stage.At(0, 0)!.isSelected);
        Assert.False(stage.At(0, 0)!.IsPopped);
        Assert.Empty(stage.Grid.emojiMembers);
        Assert.Empty(stage.Results);
    }

    public static TheoryData<string, string[], (int, int)[], int, int, float, float[], float[]> Pops => new()
    {
        // Ten right and five wrong: a right pair leaves 8, the result is 0.2 and 0.8 of the right pieces are left.
        { "a right pair", ["HHHHH", "HHHHH", "AAAAA"], [(0, 0), (1, 0)], 8, 5, 0.2f, [0.8f], [] },
        // Six wrong: a wrong triple is half of them; the result waits for the next right pop.
        { "a wrong triple", ["HHHH", "HHAA", "AAAA"], [(0, 2), (1, 2), (2, 2)], 6, 3, 0f, [], [0.5f] },
    };

    [Theory]
    [MemberData(nameof(Pops))]
    public void A_popped_chain_is_counted_by_its_face(string chain, string[] rows, (int, int)[] pieces, int right, int wrong, float result, float[] rightShares, float[] wrongShares)
    {
        using var stage = new GridStage(rows, EmojiType.HappyFace);
        stage.Grid.Initialize();

        stage.Pop(pieces);

        Assert.Equal((right, wrong), (stage.Grid.rightAnswerCount, stage.Grid.wrongAnswerCount));
        Assert.Equal(result, stage.Grid.gainedPoint, 4);
        Assert.Equal(rightShares, stage.RightShares);
        Assert.Equal(wrongShares, stage.WrongShares);
        Assert.True(stage.Results.Count == 0, $"{chain} ended the round");
        Assert.Equal(pieces.Length, pieces.Count(p => stage.At(p.Item1, p.Item2)!.IsPopped));
    }

    [Fact]
    public void A_piece_of_another_face_does_not_join_the_chain_and_moving_back_drops_the_last_piece_and_its_line()
    {
        using var stage = new GridStage(["HHHA", "AAHA", "SSSS"], EmojiType.HappyFace);
        stage.Grid.Initialize();

        stage.Draw((0, 0), (1, 0), (2, 0), (3, 0));
        Assert.Equal(3, stage.Grid.emojiMembers.Count);
        Assert.Equal(3, stage.Lines.lineRenderers.Count);

        // The finger was never lifted, so the chain is still open. This stroke starts on its last
        // member and goes back to the one before, which is what drops (2, 0).
        stage.Draw((2, 0), (1, 0));
        Assert.Equal([stage.At(0, 0)!, stage.At(1, 0)!], stage.Grid.emojiMembers);
        Assert.Equal(2, stage.Lines.lineRenderers.Count);
        Assert.False(stage.At(2, 0)!.isSelected);
    }

    /// <summary>
    /// The result is the share of right pieces popped less the share of wrong ones. All of the
    /// right pieces give 1, all of the wrong ones and no right give 0 - 1 = -1, and three of four
    /// right give 0.75.
    /// </summary>
    public static TheoryData<string, string[], (int, int)[], float> Endings => new()
    {
        { "the last right piece pops, though wrong pairs are left", ["HHH", "AAA", "AAA"], [(0, 0), (1, 0), (2, 0)], 1f },
        { "the last wrong piece pops", ["HHH", "HHH", "AAH"], [(0, 2), (1, 2)], -1f },
        { "no right piece has two neighbours of its face any more", ["HHHS", "AAHA", "SSSS"], [(0, 0), (1, 0), (2, 0)], 0.75f },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_round_ends_once_with_its_result_and_then_answers_no_finger(string ending, string[] rows, (int, int)[] pieces, float result)
    {
        using var stage = new GridStage(rows, EmojiType.HappyFace);
        stage.Grid.Initialize();

        stage.Pop(pieces);
        var left = stage.Grid.AllEmojiCount;
        // In all three grids (0, 1) and (1, 1) hold the same face, so this pair would pop if the
        // grid were still listening. The unchanged count and the single result show that it is
        // not.
        stage.Pop((0, 1), (1, 1));

        Assert.Equal([result], stage.Results);
        Assert.Equal(left, stage.Grid.AllEmojiCount);
        Assert.True(stage.Grid.IsFinished, ending);
    }

    [Fact]
    public void A_popped_piece_leaves_the_game_at_once_so_a_round_with_no_move_left_ends_without_waiting()
    {
        // Popping the corner chain leaves the middle H with no H beside it; its popped neighbours no longer count.
        using var stage = new GridStage(["HHA", "HHA", "AAA"], EmojiType.HappyFace);
        stage.Grid.Initialize();

        stage.Pop((0, 1), (0, 0), (1, 0));

        // The popped piece can still be looked up on the grid; its disabled collider is what takes
        // it out of the neighbour search. Were that put off, (1, 1) would still seem to have a
        // partner and the round would not end here.
        Assert.False(stage.At(0, 0)!.Collider!.Enabled);
        Assert.DoesNotContain(stage.At(0, 1)!.Collider!, stage.At(1, 1)!.FindNeighbors());
        Assert.Single(stage.Results);
        Assert.Equal(0.75f, stage.Results[0], 4);
    }

    [Fact]
    public void A_popped_piece_cannot_be_picked_again()
    {
        using var stage = new GridStage(["HHHH", "HHHH", "AAAA"], EmojiType.HappyFace);
        stage.Grid.Initialize();
        stage.Pop((0, 0), (1, 0));

        // The stroke runs over the two popped pieces before it reaches live ones. Only (2, 0) and
        // (3, 0) may join, so 8 right pieces become 6 and then 4, and the result is 4 of 8.
        stage.Pop((0, 0), (1, 0), (2, 0), (3, 0));

        Assert.Equal(4, stage.Grid.rightAnswerCount);
        Assert.Equal(0.5f, stage.Grid.gainedPoint, 4);
    }

    [Fact]
    public void A_grid_with_no_move_from_the_start_ends_as_soon_as_it_starts()
    {
        using var stage = new GridStage(["HA", "AH", "HA"], EmojiType.HappyFace);

        // The H pieces touch only at corners, so the end is raised inside this call. It is heard
        // because the stage subscribes to the grid before the test starts it.
        stage.Grid.Initialize();

        Assert.Equal([0f], stage.Results);
        Assert.True(stage.Grid.IsFinished);
    }

    [Fact]
    public void A_grid_started_twice_listens_once_and_hears_nothing_before_it_starts_or_after_it_stops()
    {
        using var stage = new GridStage(["HHHH", "HHHH", "AAAA"], EmojiType.HappyFace);
        stage.Pop((0, 0), (1, 0));
        Assert.Equal(8, stage.Grid.rightAnswerCount);

        stage.Grid.Initialize();
        stage.Grid.Initialize();
        // One stop has to undo two starts. If the second Initialize had subscribed again, a
        // listener would be left and the pop below would bring the count down to 6.
        stage.Grid.DeInitialize();
        stage.Pop((0, 0), (1, 0));

        Assert.Equal(8, stage.Grid.rightAnswerCount);
        Assert.Empty(stage.RightShares);
    }
}
