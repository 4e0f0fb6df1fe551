using Vinto.BoardModel;
using Vinto.Modes.Levels;

namespace Vinto.Balancing.Study;

/// <summary>A stage of a level in progress: the board, the next-tile pair, the board's memory of its biggest number and the counts so far.</summary>
public sealed class StageRun
{
    public StageRun(ALMLevel level, SimStage stage, SimBoard board, int next, int other)
    {
        Level = level;
        Stage = stage;
        Board = board;
        Next = next;
        Other = other;
        LastBiggest = stage.StartNumber;
        Best = stage.StartNumber;
    }

    public ALMLevel Level { get; }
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

    public StageRun Clone() => new(Level, Stage, Board.Clone(), Next, Other)
    {
        LastBiggest = LastBiggest,
        Moves = Moves,
        Draws = Draws,
        FallbackDraws = FallbackDraws,
        Best = Best,
    };
}
