using WardDays.Content.Catalogue;
using WardDays.Game.GameFlow;
using WardDays.Game.Minigames.Psychology;

namespace WardDays.Content.Minigames.Psychology;

/// <summary>
/// Proves the psychology grids playable: each design is whole (its rows fit its size, every letter is a face), has
/// right and wrong pieces (the result divides by both counts), has a move from the start, and is won by a careful
/// player who pops the right groups whole; and every psychology level of a catalogue finds a grid of its size with
/// exactly its right faces, so no level falls back on a grid chosen at random.
/// </summary>
public static class EmojiGridCheck
{
    public static List<string> Designs(EmojiGridDesigns designs)
    {
        var problems = new List<string>();
        if (designs.grids.Count == 0) problems.Add($"{EmojiGridDesigns.AssetName}: there are no grids.");
        foreach (var design in designs.grids) CheckDesign(design, problems);
        return problems;
    }

    /// <summary>The problems of one catalogue level, for the module's registration.</summary>
    public static void Level(Level level, string where, List<string> problems)
    {
        if (level is not PsychologyLevel psychology) return;
        var designs = DataAssetLoader.Load<EmojiGridDesigns>(EmojiGridDesigns.AssetName);
        foreach (var design in designs.grids)
            if (design.gridDimension == psychology.gridDimension && design.majorityEmojisType.SequenceEqual(psychology.EmojiTypes)) return;
        problems.Add($"{where}: no emoji grid is {psychology.gridDimension} with the right faces {string.Join(", ", psychology.EmojiTypes)}.");
    }

    /// <summary>The result of a careful round on <paramref name="design"/>: the biggest right group popped whole, again and again, until the round ends.</summary>
    public static float CarefulResult(EmojiGridDesign design)
    {
        var (columns, rows) = EmojiGridDesign.Size(design.gridDimension);
        var count = columns * rows;
        var left = new bool[count];
        Array.Fill(left, true);
        int Face(int i) => left[i] ? (int)design.FaceAt(i % columns, i / columns) : -1 - i;
        bool Touching(int a, int b) => left[a] && left[b] && Math.Abs(a % columns - b % columns) + Math.Abs(a / columns - b / columns) == 1;
        bool Right(int i) => design.IsRight(design.FaceAt(i % columns, i / columns));
        var totalRight = Enumerable.Range(0, count).Count(Right);
        var totalWrong = count - totalRight;
        while (true)
        {
            var right = Enumerable.Range(0, count).Count(i => left[i] && Right(i));
            var wrong = Enumerable.Range(0, count).Count(i => left[i] && !Right(i));
            var moveLeft = Enumerable.Range(0, count).Any(i => left[i] && Right(i) && Enumerable.Range(0, count).Count(j => Touching(i, j) && Face(j) == Face(i)) >= EmojiGrid.NeighboursForAMove);
            var group = EmojiChains.Groups(count, Face, Touching).Where(g => Right(g[0])).OrderByDescending(g => g.Count).FirstOrDefault();
            if (right == 0 || wrong == 0 || !moveLeft || group is null)
                return (1f - right / (float)totalRight) - (1f - wrong / (float)totalWrong);
            foreach (var piece in EmojiChains.LongestChain(group, Touching)) left[piece] = false;
        }
    }

    private static void CheckDesign(EmojiGridDesign design, List<string> problems)
    {
        var where = $"{EmojiGridDesigns.AssetName}, grid \"{design.name}\"";
        var (columns, rows) = EmojiGridDesign.Size(design.gridDimension);
        if (design.rows.Count != rows) problems.Add($"{where}: a {design.gridDimension} grid has {rows} rows, not {design.rows.Count}.");
        for (var r = 0; r < design.rows.Count; r++)
        {
            var row = design.rows[r];
            if (row.Length != columns) problems.Add($"{where}, row {r + 1}: a {design.gridDimension} grid has {columns} pieces a row, not {row.Length}.");
            foreach (var letter in row)
                if (EmojiGridDesign.FaceOf(letter) is null) problems.Add($"{where}, row {r + 1}: \"{letter}\" is no face (the faces are {EmojiGridDesign.Letters}).");
        }
        if (problems.Exists(p => p.StartsWith(where, StringComparison.Ordinal))) return;
        if (design.majorityEmojisType.Count == 0) problems.Add($"{where}: it names no right faces.");
        var faces = design.rows.SelectMany(row => row.Select(l => EmojiGridDesign.FaceOf(l)!.Value)).ToList();
        if (!faces.Exists(design.IsRight)) problems.Add($"{where}: it has no right pieces, so its result would divide by zero.");
        if (faces.TrueForAll(design.IsRight)) problems.Add($"{where}: it has no wrong pieces, so its result would divide by zero.");
        if (problems.Exists(p => p.StartsWith(where, StringComparison.Ordinal))) return;
        if (!HasMove(design, columns, rows)) problems.Add($"{where}: no right piece has two neighbours of its face, so the round would end before the first chain.");
        else if (CarefulResult(design) is var result && result <= PsychologyGameHandler.WinResult)
            problems.Add($"{where}: popping every right group whole scores only {result:0.##}, so even a careful player loses.");
    }

    private static bool HasMove(EmojiGridDesign design, int columns, int rows)
    {
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < columns; c++)
        {
            var face = design.FaceAt(c, r);
            if (!design.IsRight(face)) continue;
            var same = 0;
            foreach (var (dc, dr) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                if (c + dc >= 0 && c + dc < columns && r + dr >= 0 && r + dr < rows && design.FaceAt(c + dc, r + dr) == face) same++;
            if (same >= EmojiGrid.NeighboursForAMove) return true;
        }
        return false;
    }
}
