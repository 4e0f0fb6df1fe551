using System.Collections;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The merge check: equal neighbours of the target slot slide into it and it grows, in cascades.</summary>
public abstract partial class BoardManager
{
    /// <summary>Shows the points and the combo of each merge; set by the scene, may be missing.</summary>
    public MergeFeedback? mergeFeedback;
    /// <summary>The merges of the running cascade so far: 1 for the placement's own merge.</summary>
    private int _cascadeStep;

    /// <summary>Starts the next check of the cascade; the tile that arrives last calls it.</summary>
    public void CheckForSuccess()
    {
        gameState = GameState.CheckForSuccess;
        StartCoroutine(CheckTiles);
    }

    public virtual IEnumerator CheckTiles()
    {
        var cascade = CascadeNumber;
        yield return Wait.Seconds(2 * Timings.waitForCheckingSeconds);
        if (cascade != CascadeNumber) yield break;
        var matches = new List<Slot>();
        var points = 0;
        var centre = targetSlot;
        if (centre is not null)
        {
            foreach (var neighbour in GetNeighbours(centre.indRow, centre.indColumn))
            {
                if (neighbour.numberTile is { } tile && centre.numberTile is { } centreTile && Merges(centreTile, tile))
                {
                    matches.Add(neighbour);
                    AddMergedNumberToScore(tile.Number);
                    points += tile.Number;
                }
            }
        }

        for (var i = 0; i < matches.Count; i++)
        {
            var tile = matches[i].numberTile!;
            tile.SetTimer();
            tile.SetPlace(Place.MovingToFieldTarget);
            tile.isCheckForSuccesTile = i == matches.Count - 1;
            if (centre!.numberTile is { } centreTile) centreTile.flashTile = true;
            tile.flashTile = true;
        }

        if (matches.Count == 0)
        {
            EndCascadeFeedback();
            gameState = GameState.None;
            OnCascadeSettled();
            KeepIfSettled();
            yield break;
        }
        ShowMergeFeedback(centre!, points);
        PlaySound(MergeSoundName);
        Invoke(IncreaseTileNumberByOne, Timings.ReachBoomTime);
    }

    /// <summary>One more merge of the cascade: its points (0 where the mode keeps no score) and its combo.</summary>
    protected void ShowMergeFeedback(Slot centre, int points)
    {
        _cascadeStep++;
        _tally.Merged(_cascadeStep);
        mergeFeedback?.Show(centre.Transform.Position, points, _cascadeStep);
    }

    protected void EndCascadeFeedback() => _cascadeStep = 0;

    /// <summary>The sound of a merge starting.</summary>
    protected virtual string MergeSoundName => "bomb_sound";

    /// <summary>A check found nothing more to merge: the placement has settled.</summary>
    protected virtual void OnCascadeSettled() => CheckIfGameOver();

    /// <summary>Counts the rebuilds that ended a cascade; a check that began before the last one merges nothing.</summary>
    protected int CascadeNumber { get; private set; }

    /// <summary>
    /// Ends the cascade under way: the checks that have not merged yet and the growth already scheduled. A board
    /// rebuilt from a snapshot calls it once the snapshot is taken, since the snapshot holds the merge as done and
    /// the rebuilt board runs its own check.
    /// </summary>
    protected virtual void StopCascade()
    {
        CascadeNumber++;
        CancelInvoke(nameof(IncreaseTileNumberByOne));
    }

    public void IncreaseTileNumberByOne()
    {
        if (targetSlot?.numberTile is not { } tile)
        {
            Log.Error("IncreaseTileNumberByOne:ERROR => targetSlot.numberTile is null");
            return;
        }
        tile.Number += 1;
        tile.GameObject.Name = $"numberTile [{targetSlot.indRow},{targetSlot.indColumn}] : {tile.Number}";
    }
}
