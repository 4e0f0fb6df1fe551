using Vinto.Board;

namespace Vinto.Modes.Levels;

/// <summary>
/// Level mode's side of the boosters and the continue: they work on an <see cref="ALMSave"/>, keep the locked slots,
/// and W takes the two biggest tiles in the reverse stage. The continue sends no event and leaves the game counted.
/// </summary>
public sealed partial class ALMGameManager
{
    protected override void ApplySnapshot(BoardOperation operation)
    {
        var record = CreateSaveGameObject();
        StopCascade();
        switch (operation)
        {
            case BoardOperation.RemoveSmallestTwo when !LevelTargets.BuildsUp(currentStage): record.RemoveBiggest2Tiles(); break;
            case BoardOperation.RemoveSmallestTwo: record.RemoveSmallest2Tiles(); break;
            case BoardOperation.RemoveRandomFour: record.Remove4RandomTiles(Draws.Begin()); break;
            case BoardOperation.Clear: record.ClearBoard(); break;
            case BoardOperation.RemoveSmallestFive: record.RemoveSmallest5Tiles(); break;
        }
        SetScene(record);
    }

    public override void RewardRemoveSmallestFiveTiles()
    {
        CloseAllPanels();
        ApplySnapshot(BoardOperation.RemoveSmallestFive);
        isEndTilesRemoved = true;
        RecordMove(Replays.ReplayMoveKinds.Continue);
    }
}
