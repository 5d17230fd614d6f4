using WardDays.Content.Catalogue;
using WardDays.Game.GameFlow;
using WardDays.Game.Minigames.Runner;

namespace WardDays.Content.Minigames.Runner;

/// <summary>
/// Proves the runner's pieces make a course of every category: for each category some piece carries each of the four
/// garments, and every garment lies in a lane and along its piece; and every runner level names a category.
/// </summary>
public static class RunnerCourseCheck
{
    public static List<string> Pieces(RunnerPieceDesigns designs)
    {
        var problems = new List<string>();
        if (designs.pieces.Count == 0) problems.Add($"{RunnerPieceDesigns.AssetName}: there are no pieces.");
        foreach (var category in RunnerLooks.Categories)
            foreach (var kind in RunnerLooks.Kinds)
                if (!designs.pieces.Exists(p => p.cloths.Exists(c => c.category == category && c.type == kind)))
                    problems.Add($"{RunnerPieceDesigns.AssetName}: no piece carries {category} {kind}, so a {category} course could not have every garment.");
        foreach (var piece in designs.pieces)
        {
            var where = $"{RunnerPieceDesigns.AssetName}, piece \"{piece.name}\"";
            foreach (var cloth in piece.cloths)
            {
                if (cloth.category == ClothsCategory.None) problems.Add($"{where}: a {cloth.type} of no category.");
                if (!InLane(cloth.lane, cloth.at)) problems.Add($"{where}: the {cloth.category} {cloth.type} lies off the course (lane {cloth.lane}, at {cloth.at}).");
            }
            foreach (var obstacle in piece.obstacles)
                if (!InLane(obstacle.lane, obstacle.at)) problems.Add($"{where}: the {obstacle.kind} stands off the course (lane {obstacle.lane}, at {obstacle.at}).");
        }
        return problems;
    }

    /// <summary>The problems of one catalogue level, for the module's registration.</summary>
    public static void Level(Level level, string where, List<string> problems)
    {
        if (level is not RunnerLevel runner || runner.clothsTheme == ClothsCategory.None) return;
        if (string.IsNullOrWhiteSpace(runner.LevelText)) problems.Add($"{where}: the runner level has no LevelText to tell the player what to collect.");
        foreach (var problem in Pieces(DataAssetLoader.Load<RunnerPieceDesigns>(RunnerPieceDesigns.AssetName)))
            if (problem.Contains($" {runner.clothsTheme} ", StringComparison.Ordinal)) problems.Add($"{where}: {problem}");
    }

    private static bool InLane(int lane, float at) => lane is >= -1 and <= 1 && MathF.Abs(at) <= RunnerPlayground.ChunkLength / 2f - 0.4f;
}
