using Vinto.Board;

namespace Vinto.Modes.Classic;

/// <summary>Classic's side of the boosters and the continue.</summary>
public sealed partial class GameManager
{
    protected override void ApplySnapshot(BoardOperation operation)
    {
        var record = CreateSaveGameObject();
        StopCascade();
        record.Apply(operation, operation == BoardOperation.RemoveRandomFour ? Draws.Begin() : null);
        SetScene(record);
    }

    /// <summary>A game in which the continue was offered no longer counts as played.</summary>
    protected override void OnContinueOffered() => IsRemoveTilesBoosterUsed = true;
}
