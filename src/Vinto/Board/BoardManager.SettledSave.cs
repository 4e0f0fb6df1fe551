using System.Collections;
using Vinto.Engine;
using Vinto.Replays;

namespace Vinto.Board;

/// <summary>
/// The game is kept after every settled move (a placement, a discard, a booster, a purchase, a continue), so that a
/// kill, a crash or a power cut loses at most the move in flight. Each recorded move starts a short task that waits
/// until the board is idle again; like the pause it writes no full board (only leaving does), and it hands the
/// writes to the host's worker, so the frame does not wait for the disk.
/// </summary>
public abstract partial class BoardManager
{
    private TaskHandle? _keeper;
    private ReplayDocument? _keptDocument;
    private int _keptMoves;

    /// <summary>Writes the running game without waiting for the disk; each mode writes its own record.</summary>
    protected virtual void SaveSettledGame() { }

    /// <summary>A move was recorded: it is kept once the board has settled.</summary>
    private void OnMoveRecorded()
    {
        if (_keeper is { IsDone: false }) return;
        _keeper = StartCoroutine(KeepWhenSettled(), nameof(KeepWhenSettled));
    }

    /// <summary>
    /// Waits out the cascade; a panel that covers the board ends the wait unsaved (a game over has just deleted the
    /// file, and a task polling under a still panel would keep the frames running), so such a move is kept by the
    /// next move or the pause.
    /// </summary>
    private IEnumerator KeepWhenSettled()
    {
        do yield return null;
        while (!IsSettled() && gameState != GameState.MenuPanelOpened);
        if (IsSettled()) KeepSettledMove();
    }

    /// <summary>A cascade has just ended: the move is kept in this frame, before anything else can happen.</summary>
    private void KeepIfSettled()
    {
        if (IsSettled()) KeepSettledMove();
    }

    /// <summary>No check, merge or panel in the way: the state a pause would save.</summary>
    private bool IsSettled() => gameState == GameState.None && !IsInvoking(nameof(IncreaseTileNumberByOne));

    private void KeepSettledMove()
    {
        if (Recorder.Document is not { } document) return;
        if (ReferenceEquals(document, _keptDocument) && document.Moves.Count == _keptMoves) return;
        _keptDocument = document;
        _keptMoves = document.Moves.Count;
        if (AllNumberTiles.Count > MaxTilesSavedOnPause) return;
        SaveSettledGame();
        Host.Prefs.FlushSoon();
    }
}
