using System.Text.Json.Serialization;
using Vinto.Saves;

namespace Vinto.Modes.Daily;

/// <summary>
/// A saved daily game: the day it belongs to, the draws made so far (the day's seed gives the rest), the board and
/// the game's own coins and counters. Kept as JSON in a file of its own.
/// </summary>
public sealed class DailySave : ISavedBoard
{
    public const int CurrentVersion = 1;

    /// <summary>No tile of a real game comes near this; a bigger one is damage.</summary>
    public const int MaxTileNumber = 9999;

    public int Version { get; set; } = CurrentVersion;
    public string Day { get; set; } = "";
    public long Draws { get; set; }
    public int[][] Board { get; set; } = NewBoard();
    public int Score { get; set; }
    public int CurrentLevel { get; set; } = 1;
    public int LevelSliderValue { get; set; }
    public int NextTileNumber { get; set; } = 1;
    public int OtherNextTileNumber { get; set; } = 1;
    public int TrashCoinCount { get; set; } = Vinto.Board.CoinPurse.TrashPriceStep;
    public int Coins { get; set; }
    public int TargetSlotRow { get; set; } = -1;
    public int TargetSlotCol { get; set; } = -1;

    int[,] ISavedBoard.TilePlaces
    {
        get
        {
            var grid = new int[SaveLimits.GridSize, SaveLimits.GridSize];
            for (var row = 0; row < SaveLimits.GridSize; row++)
                for (var col = 0; col < SaveLimits.GridSize; col++)
                    grid[row, col] = Board[row][col];
            return grid;
        }
        set
        {
            Board = NewBoard();
            for (var row = 0; row < SaveLimits.GridSize; row++)
                for (var col = 0; col < SaveLimits.GridSize; col++)
                    Board[row][col] = value[row, col];
        }
    }

    // The daily challenge has no boosters.
    int ISavedBoard.Booster0LastUsedLevel { get => 0; set { } }
    int ISavedBoard.Booster1LastUsedLevel { get => 0; set { } }
    int ISavedBoard.Booster2LastUsedLevel { get => 0; set { } }

    [JsonIgnore]
    public int FilledTileCount => Board.Sum(row => row.Count(n => n > 0));

    /// <summary>What makes the record unusable, or null when it is sound.</summary>
    public string? Problem()
    {
        if (Version != CurrentVersion) return $"unknown version {Version}";
        if (DailyPlan.Parse(Day) is null) return $"the day \"{Day}\" is not a date";
        if (Board is not { Length: SaveLimits.GridSize } || Board.Any(row => row is not { Length: SaveLimits.GridSize }))
            return "the board is not 4 by 4";
        if (Board.Any(row => row.Any(n => n is < 0 or > MaxTileNumber))) return "a tile's number is out of range";
        if (Draws < 0 || Score < 0 || Coins < 0 || CurrentLevel < 1 || LevelSliderValue < 0 || TrashCoinCount < 0)
            return "a counter is negative";
        if (NextTileNumber > MaxTileNumber || OtherNextTileNumber > MaxTileNumber) return "a next tile's number is out of range";
        var noTarget = TargetSlotRow == -1 && TargetSlotCol == -1;
        var onBoard = TargetSlotRow is >= 0 and < SaveLimits.GridSize && TargetSlotCol is >= 0 and < SaveLimits.GridSize;
        return noTarget || onBoard ? null : "the last placement's slot is off the board";
    }

    private static int[][] NewBoard() => [.. Enumerable.Range(0, SaveLimits.GridSize).Select(_ => new int[SaveLimits.GridSize])];
}
