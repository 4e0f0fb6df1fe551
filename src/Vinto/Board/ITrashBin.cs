namespace Vinto.Board;

/// <summary>The bin beside the board, as the keyboard's discard uses it.</summary>
public interface ITrashBin
{
    /// <summary>Says for a moment that the coins do not pay for a discard.</summary>
    void ShowAlert();

    /// <summary>A dragged tile is over the bin and the bin shows its answer (open, or refusing).</summary>
    bool IsReacting { get; }
}
