using System.Collections;
using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Modes.Levels;

/// <summary>
/// Level mode's merge check: odd stages raise the merged tile, the reverse stage lowers it, and 0.5 s after a merge
/// began the biggest (or smallest) tile is compared with the stage's target, ending the stage or the level.
/// </summary>
public sealed partial class ALMGameManager
{
    /// <summary>
    /// The board is read this long after a merge began, after the raise or lowering of <see cref="BoardTimings.ReachBoomTime"/>;
    /// it scales with the board's motions, so the test meets the cascade at the same point at any speed.
    /// </summary>
    public const float StageTestDelay = 0.5f;
    /// <summary>The safe opens this long before the prize panel.</summary>
    public const float SafeOpeningPause = 0.8f;
    public const int DoorStep = 60;

    /// <remarks>
    /// A board rebuilt while a merge is under way (a booster) ends the checks that have not merged yet; a check whose
    /// merge has begun keeps its stage test, which reads the rebuilt board, so that a merge that reached the stage's
    /// target still ends the stage.
    /// </remarks>
    public override IEnumerator CheckTiles()
    {
        var cascade = CascadeNumber;
        yield return Wait.Seconds(2 * Timings.waitForCheckingSeconds);
        if (cascade != CascadeNumber) yield break;
        var level = CurrentALMLevel();
        // Past the catalogue's end there is no target: the check changes nothing.
        if (level.TargetOfStage(currentStage) is not { } target) yield break;
        var lastBTN = GetBiggestTileNumber();
        var lastSTN = GetSmallestTileNumber();

        var matches = GatherMergingNeighbours();
        if (matches.Count == 0)
        {
            EndCascadeFeedback();
            gameState = GameState.None;
            CheckIfGameOver();
            yield break;
        }
        // Level mode keeps no score: only a cascade's combo shows.
        if (targetSlot is { } centre) ShowMergeFeedback(centre, 0);
        PlaySound("safe_lock_turn_1_time");
        if (LevelTargets.BuildsUp(currentStage))
        {
            Invoke(IncreaseTileNumberByOne, Timings.ReachBoomTime);
            _stageTestsPending++;
            yield return Wait.Seconds(StageTestDelay * Timings.MotionTimeScale);
            _stageTestsPending--;
            if (GetBiggestTileNumber() > lastBTN) RotateSafeLockDoor(-DoorStep);
            if (GetBiggestTileNumber() != target) yield break;
            ClearBoardExceptBiggestTile();
            if (currentStage <= 2) CurrentStage = currentStage + 1;
            SetTargetNumberArrowPanel(currentLevel, currentStage, level);
            PlaySound("safe_lock_turn_more_time");
            if (GetBiggestTileNumber() > lastBTN) RotateSafeLockDoor(-DoorStep);
            if (!LevelTargets.FinishesLevel(currentStage, level))
            {
                RotateSafeLockDoor(-gAngle);
                yield break;
            }
            PlaySound("safe_opening_sound");
            StartSafeOpeningAnimation();
            yield return Wait.Seconds(SafeOpeningPause);
            CompleteLevel(level);
            yield break;
        }

        Invoke(DecreaseTileNumberByOne, Timings.ReachBoomTime);
        _stageTestsPending++;
        yield return Wait.Seconds(StageTestDelay * Timings.MotionTimeScale);
        _stageTestsPending--;
        if (GetSmallestTileNumber() < lastSTN) RotateSafeLockDoor(DoorStep);
        if (GetSmallestTileNumber() != target) yield break;
        ClearBoardExceptSmallestTile();
        CurrentStage = currentStage + 1;
        PlaySound("safe_lock_turn_more_time");
        if (GetSmallestTileNumber() < lastSTN) RotateSafeLockDoor(DoorStep);
        SetTargetNumberArrowPanel(currentLevel, currentStage, level);
        RotateSafeLockDoor(-gAngle);
    }

    /// <summary>The equal neighbours of the target slot start sliding into it; a locked tile never merges.</summary>
    private List<Slot> GatherMergingNeighbours()
    {
        var matches = new List<Slot>();
        if (targetSlot is not { } centre) return matches;
        foreach (var neighbour in GetNeighbours(centre.indRow, centre.indColumn))
        {
            if (neighbour.numberTile is { } tile && centre.numberTile is { } centreTile && Merges(centreTile, tile))
                matches.Add(neighbour);
        }
        for (var i = 0; i < matches.Count; i++)
        {
            var tile = matches[i].numberTile!;
            tile.SetTimer();
            tile.SetPlace(Place.MovingToFieldTarget);
            tile.isCheckForSuccesTile = i == matches.Count - 1;
            if (centre.numberTile is { } centreTile) centreTile.flashTile = true;
            tile.flashTile = true;
        }
        return matches;
    }

    /// <summary>The prize panel opens and the next level begins behind it.</summary>
    private void CompleteLevel(ALMLevel finished)
    {
        ForgetUndoSteps();
        PlaySound("level_up_sound");
        OpenLevelEndingPanel(finished.prizes);
        CurrentLevel = currentLevel + 1;
        CurrentStage = 1;
        SendALMLevelCompleteMessageToAnalytics(currentLevel);
        var next = GetALMLevel(almLevels);
        if (next.targetNums.Length > 0)
        {
            ClearBoardForNewLevelStarting(next.lockedTiles);
            SetTargetNumberArrowPanel(currentLevel, 1, next);
        }
        RotateSafeLockDoor(-gAngle);
    }
}
