using Vinto.Board;

namespace Vinto.Modes.Classic;

/// <summary>Classic's side of the boosters and the continue.</summary>
public sealed partial class GameManager
{
    protected override void ApplySnapshot(BoardOperation operation)
    {
        var record = CreateSaveGameObject();
        StopCascade();
        switch (operation)
        {
            case BoardOperation.RemoveSmallestTwo: record.RemoveSmallest2Tiles(); break;
            case BoardOperation.RemoveRandomFour: record.Remove4RandomTiles(Draws.Begin()); break;
            case BoardOperation.Clear: record.ClearBoard(); break;
            case BoardOperation.RemoveSmallestFive: record.RemoveSmallest5Tiles(); break;
        }
        SetScene(record);
    }

    /// <summary>A game in which the continue was offered no longer counts as played.</summary>
    protected override void OnContinueOffered() => IsRemoveTilesBoosterUsed = true;
}
