using Vinto.Core;

namespace Vinto.Modes.Levels;

/// <summary>Level mode's next numbers, the smallest tile and the lowering of a merged tile.</summary>
public sealed partial class ALMGameManager
{
    private LevelNumberDraw? _draw;

    /// <summary>The stage's rules on the board in play, drawing from the game's own generator.</summary>
    private LevelNumberDraw NumberDraw => _draw ??= new LevelNumberDraw(new ALMNumberRules(Draws.Current, Log));

    /// <summary>The test sequence, or the rule of the stage stored in "almCurrentStage" (0 when absent: the reverse rule).</summary>
    public override int GetNextNumber()
    {
        if (TestMode)
        {
            testStartNumber += 1;
            return testStartNumber;
        }
        Draws.Begin();
        var storedStage = Host.Prefs.GetInt(Preferences.AlmCurrentStage.Key, 0);
        var level = CurrentALMLevel();
        return NumberDraw.Next(this, storedStage, level);
    }

    /// <summary>Makes the other next tile with a number of at least 1.</summary>
    public void CreateNextRandomTile() => CreateNextTile(DrawPositiveNumber());

    protected override int NextNumberAfterPlacement() => DrawPositiveNumber();

    protected override int NextNumberAfterDiscard() => DrawPositiveNumber();

    public int CalculateRandomNormalUnionSmallsUniform(int max, int diff) => NumberDraw.BuildingUp(this, max, diff);

    public int CalculateRandomNormalUnionSmallsUniformForReverseMechanic(int diff) => NumberDraw.Reverse(this, CurrentALMLevel(), diff);

    public int CalcualteRandomWithNormalDistributionForReverseMechanic(int previousStageTarget, int currentStageTarget) =>
        NumberDraw.ReverseBell(this, previousStageTarget, currentStageTarget);

    /// <summary>The smallest tile number, locked tiles not counted; on a board without tiles the last biggest number seen.</summary>
    public int GetSmallestTileNumber() => NumberDraw.Smallest(this);

    protected override int PendingMergeStep() =>
        IsInvoking(nameof(DecreaseTileNumberByOne)) ? -1 : base.PendingMergeStep();

    protected override void StopCascade()
    {
        base.StopCascade();
        CancelInvoke(nameof(DecreaseTileNumberByOne));
    }

    /// <summary>Ends every check with its growth and its stage test, for a level that starts anew.</summary>
    private void StopCascadeAndStageTest()
    {
        StopCascade();
        StopCoroutine(nameof(CheckTiles));
        _stageTestsPending = 0;
    }

    public void DecreaseTileNumberByOne()
    {
        if (targetSlot?.numberTile is not { Number: >= 1 } tile)
        {
            Log.Error("DecreaseTileNumberByOne:ERROR => targetSlot.numberTile is null or number is lower than 1 in targetTile");
            return;
        }
        tile.Number -= 1;
        tile.GameObject.Name = $"numberTile [{targetSlot.indRow},{targetSlot.indColumn}] : {tile.Number}";
    }

    private int DrawPositiveNumber()
    {
        var number = GetNextNumber();
        while (number < 1) number = GetNextNumber();
        return number;
    }
}
