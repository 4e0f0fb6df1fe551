namespace Vinto.BoardModel;

/// <summary>A stage in progress: the board, the next-tile pair, the board's memory of its biggest number and the counts so far.</summary>
public sealed class StageRun
{
    public StageRun(SimStage stage, SimBoard board, int next, int other)
    {
        Stage = stage;
        Board = board;
        Next = next;
        Other = other;
        LastBiggest = stage.StartNumber;
        Best = stage.StartNumber;
    }

    public SimStage Stage { get; }
    public SimBoard Board { get; }
    public int Next { get; set; }
    public int Other { get; set; }
    public int LastBiggest { get; set; }
    public int Moves { get; set; }
    public int Draws { get; set; }
    public int FallbackDraws { get; set; }
    /// <summary>The furthest the biggest (or smallest) tile has come.</summary>
    public int Best { get; set; }

    public int Progress => Math.Abs(Best - Stage.StartNumber);

    public StageRun Clone() => new(Stage, Board.Clone(), Next, Other)
    {
        LastBiggest = LastBiggest,
        Moves = Moves,
        Draws = Draws,
        FallbackDraws = FallbackDraws,
        Best = Best,
    };
}
