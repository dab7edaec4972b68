/*
 * Builds the XML text of a level from its number and returns it only if the solver can win it.
 * Make draws candidates from one seeded Random; Candidate picks the goal, StartBoard lays the
 * blocks, and Write turns both into a board document. Each text then goes through
 * LevelFile.Problem and LevelSolver, so a change in the rules, the solver or its seeds can change
 * which candidate is kept. The order of the random draws matters as well: one draw more or less
 * changes what follows it.
 */
using System.Globalization;
using System.Xml.Linq;
using BlockPuzzle;

namespace Game.Tests.minigames.block_puzzle.Levels;

/// <summary>
/// Makes the level files: goals rise with the level number (score, colours and gems take turns,
/// the first levels quick wins), a few starting blocks lie in the lower rows, and a candidate is
/// kept only when the solver wins it from every fixed seed; otherwise it is eased and tried again.
/// </summary>
public static class LevelGenerator
{
    public const int Count = 60;

    public static string Make(int level, IReadOnlyList<ShapeTemplate> shapes)
    {
        // The seed depends only on the level, so a level can be made again alone. The same Random
        // runs on through the attempts, which makes each candidate differ from the last.
        var random = new Random(1000 + level);
        // Ease falls 1, 0.85, 0.72 and so on to about 0.23, ten steps of four attempts, so at most
        // 40 candidates are tried before the throw.
        for (var ease = 1f; ease > 0.2f; ease *= 0.85f)
            for (var attempt = 0; attempt < 4; attempt++)
            {
                var text = Candidate(level, ease, random);
                var record = BoardDocument.Parse(text, out _)!;
                // The cheap format check comes first, and All stops at the first seed that loses,
                // which spares needless solving.
                if (LevelFile.Problem(text) == null && LevelSolver.Seeds.All(seed => LevelSolver.Play(record, shapes, seed).Won)) return text;
            }
        throw new InvalidOperationException($"no winnable form of level {level}");
    }

    private static string Candidate(int level, float ease, Random random)
    {
        var kind = level % 3; // 1: score, 2: gems, 0: colours
        var ids = new List<int>();
        var counts = new List<int>();
        var score = -1;
        // Level 1 gives 40 + 22 = 62, rounded to 60; level 4 gives 150 + 88 = 238, rounded to 230,
        // both at ease 1.
        if (kind == 1) score = Round(((level <= 3 ? 40 : 150) + (level * 22)) * ease);
        else if (kind == 2)
        {
            var kinds = Math.Min(1 + (level / 14), GemArt.Kinds);
            var first = random.Next(0, GemArt.Kinds);
            for (var i = 0; i < kinds; i++)
            {
                // Counting on from a random start and wrapping keeps the ids distinct, because
                // kinds never exceeds GemArt.Kinds.
                ids.Add(LevelFile.FirstGem + ((first + i) % GemArt.Kinds));
                // Level 20 asks for 2 + 4 = 6 of each gem, or 5 at ease 0.85, and easing never
                // goes below 2.
                counts.Add(Math.Max(2, (int)((2 + (level / 5)) * ease)));
            }
        }
        else
        {
            var kinds = Math.Min(1 + (level / 20), 3);
            var first = random.Next(1, 8);
            for (var i = 0; i < kinds; i++)
            {
                // Steps of 3 around 7 colours cannot repeat within three picks: a start of 6 gives
                // 6, 2, 5.
                ids.Add(1 + ((first - 1 + (i * 3)) % 7));
                counts.Add(Math.Max(6, (int)((8 + (level / 2)) * ease)));
            }
        }
        var board = StartBoard(level, ids, random);
        return Write(board, ids, counts, score);
    }

    /// <summary>Blocks scattered over the lower rows, more as levels rise, some carrying the wanted gems; no full line.</summary>
    private static int[,] StartBoard(int level, List<int> targets, Random random)
    {
        var cells = new int[LevelFile.Rows, LevelFile.Columns];
        for (var r = 0; r < LevelFile.Rows; r++)
            for (var c = 0; c < LevelFile.Columns; c++) cells[r, c] = -1;
        // This counts tries, not blocks: a try that hits a filled cell or completes a line leaves
        // nothing behind.
        var blocks = Math.Min(level / 2, 22);
        var gems = targets.Where(t => t > 10).ToList();
        // Levels below 10 use only the last row; one more row opens every ten levels, up to five
        // rows from level 40.
        var top = LevelFile.Rows - 1 - Math.Min(level / 10, 4);
        for (var n = 0; n < blocks; n++)
        {
            var r = random.Next(top, LevelFile.Rows);
            var c = random.Next(0, LevelFile.Columns);
            if (cells[r, c] != -1) continue;
            // When gems are wanted, about one block in three is such a gem; otherwise an id from 1
            // to 9 is drawn.
            cells[r, c] = gems.Count > 0 && random.Next(3) == 0 ? gems[random.Next(gems.Count)] : random.Next(1, 10);
            // Only the row and column through the new block can have become full, so checking
            // those two and taking the block back keeps the board free of full lines.
            if (Full(cells, r, c)) cells[r, c] = -1;
        }
        return cells;
    }

    private static bool Full(int[,] cells, int r, int c)
    {
        bool row = true, column = true;
        for (var i = 0; i < LevelFile.Columns; i++) row &= cells[r, i] != -1;
        for (var i = 0; i < LevelFile.Rows; i++) column &= cells[i, c] != -1;
        return row || column;
    }

    /// <summary>
    /// Goals that do not apply are still written: "0" for both lists on a score level, and a score
    /// of -1 on the others.
    /// </summary>
    private static string Write(int[,] cells, List<int> ids, List<int> counts, int score)
    {
        var rows = new XElement("BlockData");
        for (var r = 0; r < LevelFile.Rows; r++)
            rows.Add(new XElement("Row", string.Join(",", Enumerable.Range(0, LevelFile.Columns).Select(c => Text(cells[r, c])))));
        var root = new XElement("Board",
            new XElement("ModeName", nameof(GameMode.ADVANCE)),
            rows,
            new XElement("ShapeInfo", "-1,-1,-1"),
            new XElement("Score", "0"),
            new XElement("TotalRescueDone", "0"),
            new XElement("TotalFreeRescueDone", "0"),
            new XElement("MovesCount", "0"),
            new XElement("TargetBlock", ids.Count > 0 ? string.Join(",", ids.Select(Text)) : "0"),
            new XElement("NumberTargetBlock", counts.Count > 0 ? string.Join(",", counts.Select(Text)) : "0"),
            new XElement("TargetScore", Text(score)));
        return root.ToString(SaveOptions.None) + "\n";
    }

    /// <summary>
    /// Rounds down to a multiple of ten, but never below 20.
    /// </summary>
    private static int Round(float score) => Math.Max(20, (int)(score / 10) * 10);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
