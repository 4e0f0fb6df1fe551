namespace Vinto.Modes.Classic;

/// <summary>Classic's side of undo: any move of a game past the tutorial, taken back to its saved record.</summary>
public sealed partial class GameManager
{
    public override bool OffersUndo => !isTutorialMode && !_tutorialBoard;

    protected override Action? CaptureUndoRecord()
    {
        var save = CreateSaveGameObject();
        return () => SetScene(save);
    }
}
