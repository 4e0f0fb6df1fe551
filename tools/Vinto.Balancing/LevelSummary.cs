namespace Vinto.Balancing;

/// <summary>A level's figures: attempts, finished attempts, their share, the moves of the finished ones and the stage reached.</summary>
public sealed record LevelSummary(int Level, int Attempts, int Finished, double FinishRate, double MeanMoves, double MedianMoves, double MeanStageReached);
