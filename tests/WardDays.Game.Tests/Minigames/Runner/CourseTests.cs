/*
 * Lays runner courses from the shipped piece designs and checks their layout, their garments and
 * the errors for impossible requests. The constructor installs the content, loads an empty stage
 * and builds the level data. Most tests then go through Lay, which instantiates a fresh playground
 * and has it generate its pieces. xUnit constructs the class anew for each test case, so a test
 * may change the loaded designs or reseed the random numbers without touching the host of another.
 */
using System.Numerics;
using WardDays.Content;
using WardDays.Content.Catalogue;
using WardDays.Content.Minigames.Runner;
using WardDays.Game.Minigames.Runner;
using WardDays.Platform;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.Game.Tests.Minigames.Runner;

/// <summary>The course laid from the game's pieces: where each piece goes, and that every course has every garment to collect.</summary>
public sealed class CourseTests : IDisposable
{
    private readonly TestHost _game = new(seed: 3);
    private readonly RunnerLevelData _data;

    public CourseTests()
    {
        GameContent.Install(_game.Host);
        // The scene has to be registered before LoadScene can ask for it by name. Its builder does
        // nothing, so the stage holds only what a test lays on it.
        _game.Host.Scenes.Register("Course stage", _ => { });
        SceneManager.LoadScene("Course stage");
        _game.Step();
        _data = RunnerTemplates.Build(DataAssetLoader.Load<RunnerPieceDesigns>(RunnerPieceDesigns.AssetName));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A null pool or finish list falls back to the shipped one, so a test can take away one
    /// ingredient and know that the failure comes from it.
    /// </summary>
    private RunnerPlayground Lay(ClothsCategory category, int pieces = 10, List<Chunk>? pool = null, List<FinishChunk>? finishes = null)
    {
        var course = SceneObject.Instantiate(_data.basePlayground!);
        course.GenerateChunks(pieces, pool ?? _data.chunks, finishes ?? _data.finishChunk, _data.startChunk!, category);
        return course;
    }

    [Fact]
    public void The_pieces_lie_end_to_end_from_the_start_behind_the_runner_to_the_finish_of_the_category()
    {
        var course = Lay(ClothsCategory.Formal);

        Assert.Equal(new Vector3(0f, 0f, -3f), course.StartChunk!.Transform.Position);
        Assert.Equal(10, course.Chunks.Count);
        // The start piece sits at z = -3 and piece i lies i + 1 lengths further on, so piece 0 is
        // one whole length from the start and no gap or overlap passes.
        for (var i = 0; i < course.Chunks.Count; i++) Assert.Equal(-3f + (i + 1) * RunnerPlayground.ChunkLength, course.Chunks[i].Transform.Position.Z, 3);
        Assert.Equal(-3f + 87.45f, course.finishChunk!.Transform.Position.Z, 3);
        Assert.Equal(ClothsCategory.Formal, course.finishChunk.category);
    }

    [Theory]
    [InlineData(ClothsCategory.Surgery)]
    [InlineData(ClothsCategory.Formal)]
    [InlineData(ClothsCategory.Routine)]
    public void Every_course_of_a_category_has_all_four_garments_of_it_to_collect(ClothsCategory category)
    {
        for (var seed = 1; seed <= 40; seed++)
        {
            // Reseeding before each lay ties the drawn pieces to the seed, so a failing course can
            // be laid again.
            GameRandom.Reseed(seed);
            var course = Lay(category);
            // Garments of other categories are ignored and repeats collapse. Order sorts by enum
            // value, so the expected list must follow the values of ClothsType.
            var kinds = course.Chunks.SelectMany(c => c.pickableCloths).Where(c => c.category == category).Select(c => c.type).Distinct().Order();
            Assert.Equal([ClothsType.Shirt, ClothsType.Pant, ClothsType.Hat, ClothsType.Shoes], kinds);
            course.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// Four garment kinds set a floor of four pieces: asking for 4 gives 4, and asking for 2 also
    /// gives 4.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(2)]
    public void A_course_asked_for_no_more_pieces_than_garment_kinds_has_one_piece_a_kind_and_no_more(int pieces)
    {
        Assert.Equal(4, Lay(ClothsCategory.Routine, pieces).Chunks.Count);
    }

    [Fact]
    public void A_course_that_cannot_be_laid_says_why_instead_of_searching_for_ever()
    {
        // A piece with a Surgery Hat is dropped whole, even if it carries other garments too.
        var noHats = _data.chunks.Where(c => !c.pickableCloths.Exists(g => g.category == ClothsCategory.Surgery && g.type == ClothsType.Hat)).ToList();

        var missingKind = Assert.Throws<InvalidOperationException>(() => Lay(ClothsCategory.Surgery, pool: noHats));
        var missingFinish = Assert.Throws<InvalidOperationException>(() => Lay(ClothsCategory.Surgery, finishes: [.. _data.finishChunk.Where(f => f.category != ClothsCategory.Surgery)]));

        Assert.Contains("No runner piece carries Surgery Hat", missingKind.Message, StringComparison.Ordinal);
        Assert.Contains("no finish piece for Surgery", missingFinish.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_pieces_cover_every_category_and_garment_and_the_check_finds_one_that_is_missing()
    {
        var designs = DataAssetLoader.Load<RunnerPieceDesigns>(RunnerPieceDesigns.AssetName);
        Assert.Empty(RunnerCourseCheck.Pieces(designs));

        // The shoes must go from each piece, since one piece still carrying them would keep the
        // kind covered.
        foreach (var piece in designs.pieces) piece.cloths.RemoveAll(c => c.category == ClothsCategory.Routine && c.type == ClothsType.Shoes);
        Assert.Contains("no piece carries Routine Shoes", string.Join("\n", RunnerCourseCheck.Pieces(designs)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_runner_wears_every_garment_in_every_category()
    {
        foreach (var runner in _data.characters)
        {
            var clothes = runner.GetComponent<CharacterClothsHandler>()!;
            // Both sides are sorted, so the order within a wardrobe list is free, but a missing,
            // extra or doubled id fails.
            foreach (var (list, type) in new[] { (clothes.shirts, ClothsType.Shirt), (clothes.pants, ClothsType.Pant), (clothes.hairs, ClothsType.Hat), (clothes.shoes, ClothsType.Shoes) })
                Assert.Equal(RunnerLooks.Categories.Select(c => RunnerLooks.Id(c, type)).Order(), list.Select(v => v.id).Order());
        }
    }
}
