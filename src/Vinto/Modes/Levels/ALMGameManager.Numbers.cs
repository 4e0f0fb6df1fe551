using Vinto.Core;

namespace Vinto.Modes.Levels;

/// <summary>Level mode's next numbers, the smallest tile and the lowering of a merged tile.</summary>
public sealed partial class ALMGameManager
{
    private ALMNumberRules? _rules;

    private ALMNumberRules Rules => _rules ??= new ALMNumberRules(Draws.Current, Log);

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
        return WithBoard((rules, board) => rules.GetNextNumber(board, storedStage, level));
    }

    /// <summary>Makes the other next tile with a number of at least 1.</summary>
    public void CreateNextRandomTile() => CreateNextTile(DrawPositiveNumber());

    protected override int NextNumberAfterPlacement() => DrawPositiveNumber();

    protected override int NextNumberAfterDiscard() => DrawPositiveNumber();

    public int CalculateRandomNormalUnionSmallsUniform(int max, int diff) =>
        WithBoard((rules, board) => rules.CalculateRandomNormalUnionSmallsUniform(board, max, diff));

    public int CalculateRandomNormalUnionSmallsUniformForReverseMechanic(int diff)
    {
        var level = CurrentALMLevel();
        if (level.TargetOfStage(2) is not { } stage2Target) return CalculateRandomNormalUnionSmallsUniform(GetBiggestTileNumber(), diff);
        return WithBoard((rules, board) => rules.CalculateRandomNormalUnionSmallsUniformForReverseMechanic(board, level.TargetOfStage(1)!.Value, stage2Target, diff));
    }

    public int CalcualteRandomWithNormalDistributionForReverseMechanic(int previousStageTarget, int currentStageTarget) =>
        WithBoard((rules, board) => rules.CalcualteRandomWithNormalDistributionForReverseMechanic(board, previousStageTarget, currentStageTarget));

    /// <summary>The smallest tile number, locked tiles not counted; on a board without tiles the last biggest number seen.</summary>
    public int GetSmallestTileNumber() => WithBoard((_, board) => board.GetSmallestTileNumber());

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

    /// <summary>Runs a rule on the board's numbers, keeping the board's memory of its biggest number and the rejection count.</summary>
    private T WithBoard<T>(Func<ALMNumberRules, ALMBoardNumbers, T> rule)
    {
        var cells = new int?[Size, Size];
        for (var row = 0; row < Size; row++)
            for (var col = 0; col < Size; col++)
                cells[row, col] = AllSlots[row, col]?.numberTile?.Number;
        var board = new ALMBoardNumbers(cells, lastBiggestTileNumber);
        var rules = Rules;
        rules.notInRange = notInRange;
        var result = rule(rules, board);
        notInRange = rules.notInRange;
        lastBiggestTileNumber = board.LastBiggestTileNumber;
        return result;
    }
}
