namespace Vinto.Replays;

/// <summary>Comparing and describing recorded states.</summary>
public static class ReplayStates
{
    public static int[][] Rows(int[,] board) =>
        [.. Enumerable.Range(0, board.GetLength(0)).Select(r => Enumerable.Range(0, board.GetLength(1)).Select(c => board[r, c]).ToArray())];

    public static bool SameBoard(int[][] a, int[][] b) =>
        a.Length == b.Length && a.Zip(b).All(rows => rows.First.SequenceEqual(rows.Second));

    /// <summary>What differs between the state reached and the one expected (board, next tiles, score, coins, level, stage), or null.</summary>
    public static string? Difference(ReplayState reached, ReplayState expected)
    {
        var differences = new List<string>();
        if (!SameBoard(reached.Board, expected.Board)) differences.Add($"the board is {BoardText(reached.Board)}, expected {BoardText(expected.Board)}");
        if (!reached.Next.SequenceEqual(expected.Next)) differences.Add($"the next tiles are {string.Join(' ', reached.Next)}, expected {string.Join(' ', expected.Next)}");
        if (reached.Score != expected.Score) differences.Add($"the score is {reached.Score}, expected {expected.Score}");
        if (reached.Coins != expected.Coins) differences.Add($"the coins are {reached.Coins}, expected {expected.Coins}");
        if (reached.Level != expected.Level) differences.Add($"the level is {reached.Level}, expected {expected.Level}");
        if (reached.Stage != expected.Stage) differences.Add($"the stage is {reached.Stage}, expected {expected.Stage}");
        return differences.Count == 0 ? null : string.Join("; ", differences);
    }

    /// <summary>The board as four rows of numbers separated by " / ", '.' for an empty slot.</summary>
    public static string BoardText(int[][] board) =>
        string.Join(" / ", board.Select(row => string.Join(' ', row.Select(n => n == 0 ? "." : n.ToString(System.Globalization.CultureInfo.InvariantCulture)))));
}
