namespace Vinto.Board;

/// <summary>
/// The game as it stood before one placement or discard: what puts its record back on the board, and the values the
/// record does not hold (the best score, the lifetime discards, the rules' draws, the points towards the next coin
/// reward, the last biggest number), with the coins the move won and paid as it went.
/// </summary>
public sealed class UndoStep
{
    public required Action Restore { get; init; }
    public required int BestScore { get; init; }
    public required int TrashUsage { get; init; }
    public required long DrawOperations { get; init; }
    public required int PartialScore { get; init; }
    public required int LastBiggest { get; init; }

    /// <summary>Coins the move's merges earned, flying or landed.</summary>
    public int CoinsWon { get; set; }

    /// <summary>Coins the move paid (the bin's price).</summary>
    public int CoinsPaid { get; set; }

    /// <summary>The move and its cascade are over: the step may be taken back.</summary>
    public bool Settled { get; set; }
}
