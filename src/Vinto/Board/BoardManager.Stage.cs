using Vinto.BoardModel;

namespace Vinto.Board;

public abstract partial class BoardManager
{
    /// <summary>The stage the mode plays, as the hint and the bots decide on it: the endless stage unless a mode has targets.</summary>
    public virtual SimStage StageInPlay => EndlessStage.BuildUp;
}
