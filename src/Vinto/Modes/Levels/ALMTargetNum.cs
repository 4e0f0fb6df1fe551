namespace Vinto.Modes.Levels;

/// <summary>One target of a level: the number to reach and a reached flag that play never sets.</summary>
public sealed class ALMTargetNum
{
    public int targetNum;
    public bool targetStatus;

    public ALMTargetNum()
    {
    }

    public ALMTargetNum(int targetNum, bool targetStatus)
    {
        this.targetNum = targetNum;
        this.targetStatus = targetStatus;
    }

    public int TargetNum
    {
        get => targetNum;
        set => targetNum = value;
    }

    public bool TargetStatus
    {
        get => targetStatus;
        set => targetStatus = value;
    }
}
