using System.Text;

namespace Vinto.Modes.Levels;

/// <summary>One level of a catalogue: its number, the targets of its three stages, its locked positions and its prize.</summary>
public sealed class ALMLevel
{
    public int levelNo;
    public ALMTargetNum[] targetNums = [];
    public int[] lockedTiles = [];
    public Prize[] prizes = [];

    /// <summary>The empty level that a lookup without a match returns.</summary>
    public ALMLevel()
    {
    }

    public ALMLevel(int levelNo, ALMTargetNum[] targetNums, int[] lockedTiles, Prize[] prizes)
    {
        this.levelNo = levelNo;
        this.targetNums = targetNums;
        this.lockedTiles = lockedTiles;
        this.prizes = prizes;
    }

    public int LevelNo
    {
        get => levelNo;
        set => levelNo = value;
    }

    public ALMTargetNum[] TargetNums
    {
        get => targetNums;
        set => targetNums = value;
    }

    public int[] LockedTiles
    {
        get => lockedTiles;
        set => lockedTiles = value;
    }

    public Prize[] Prizes
    {
        get => prizes;
        set => prizes = value;
    }

    /// <summary>The target number of a stage (1 to 3), or null when the level has no such target.</summary>
    public int? TargetOfStage(int stage) =>
        stage >= 1 && stage <= targetNums.Length ? targetNums[stage - 1].targetNum : null;

    public override string ToString()
    {
        var text = new StringBuilder("Level No: ").Append(levelNo).Append(" ||| Info About Target Nums: ");
        foreach (var target in targetNums)
            text.Append("My Target Num is: ").Append(target.targetNum)
                .Append(" --- And its status is: ").Append(target.targetStatus ? "True" : "False").Append(" ||| ");
        return text.ToString();
    }
}
