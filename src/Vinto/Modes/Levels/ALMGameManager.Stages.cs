using Vinto.Board;
using Vinto.BoardModel;
using Vinto.Engine;

namespace Vinto.Modes.Levels;

/// <summary>The targets and the safe-lock door the manager owns, and the board reductions between stages and at a level's start.</summary>
public sealed partial class ALMGameManager
{
    /// <summary>The level's three targets and their panel.</summary>
    public LevelTargets Targets { get; } = new();

    /// <summary>The safe-lock door of the top bar.</summary>
    public SafeLockDoor Door { get; } = new();

    /// <summary>The door's rotation in degrees, as the last turn set it (the picture may still be turning to it).</summary>
    public float SafeLockDoorRotation => Door.Rotation;

    /// <summary>Shows the three targets of the level for the stage: done, current and still to come.</summary>
    public void SetTargetNumberArrowPanel(int cLevel, int cStage, ALMLevel cALMLevel) => Targets.Show(cStage, cALMLevel);

    public void ResetTargetNumberArrowPanel() => Targets.Reset();

    /// <summary>Adds the angle to the door's accumulated turn and turns the door from the manager's own rotation.</summary>
    public void RotateSafeLockDoor(int angle) => Door.Turn(angle, Transform.LocalRotation);

    public void ClearBoardExceptBiggestTile() => Rebuild(save => save.ClearBoardExceptBiggestTile());

    public void ClearBoardExceptSmallestTile() => Rebuild(save => save.ClearBoardExceptSmallestTile());

    public void ClearBoardForNewLevelStarting(int[] lockedTiles)
    {
        Log.Debug("----------- MESSAGE FROM ClearBoardForNewLevelStarting() METHOD ----------");
        Rebuild(save => save.ClearBoardForNewLevelStarting(lockedTiles, Log, currentLevel));
    }

    /// <summary>The top bar's restart button: the menu's restart question, asked over the board.</summary>
    public void AskForRestartingLevel()
    {
        gameState = GameState.MenuPanelOpened;
        PanelView.frontPanels?.SetActive(true);
        BoosterView.boosterBuyPanel?.SetActive(false);
        SetNextTileDraggable(false);
        AskForRestarting();
    }

    /// <summary>Starts the level in play again on an empty board with its locked slots; coins, trash price and boosters stay.</summary>
    public void RestartCurrentLevel()
    {
        var level = CurrentALMLevel();
        if (level.targetNums.Length == 0)
        {
            // Past the catalogue's end there is no level to start again; the end panel offers level 1.
            CloseAllPanels();
            OpenALMEndGamePanel();
            return;
        }
        var save = CreateSaveGameObject();
        StopCascadeAndStageTest();
        save.ClearBoardForNewLevelStarting(level.lockedTiles, Log, currentLevel);
        CurrentLevel = level.levelNo;
        CurrentStage = 1;
        SetScene(save);
        PlaySound("safe_lock_turn_more_time");
        RotateSafeLockDoor(-gAngle);
        CloseAllPanels();
        RecordMove(Replays.ReplayMoveKinds.RestartLevel);
    }

    private void Rebuild(Action<ALMSave> reduce)
    {
        var save = CreateSaveGameObject();
        reduce(save);
        SetScene(save);
    }

    /// <summary>The stage in play with its target; the endless stage past the catalogue's end.</summary>
    public override SimStage StageInPlay =>
        CurrentALMLevel() is var level && level.TargetOfStage(currentStage) is not null ? LevelStages.Of(level, currentStage) : EndlessStage.BuildUp;
}
