namespace Vinto.Modes.Levels;

/// <summary>
/// Level mode's side of undo: a move within a stage goes back to its record, and the safe-lock door turns back to
/// where it stood. A move that ends a stage or the level rebuilds the board, which no undo crosses.
/// </summary>
public sealed partial class ALMGameManager
{
    /// <summary>Stage tests still to run after a merge (each 0.5 s after its merge began).</summary>
    private int _stageTestsPending;

    public override bool OffersUndo => true;

    protected override bool UndoMustWait => _stageTestsPending > 0;

    protected override Action? CaptureUndoRecord()
    {
        var save = CreateSaveGameObject();
        var angle = gAngle;
        return () =>
        {
            SetScene(save);
            if (gAngle != angle) RotateSafeLockDoor(angle - gAngle);
        };
    }
}
