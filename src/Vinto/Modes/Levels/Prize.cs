namespace Vinto.Modes.Levels;

/// <summary>What a finished level pays: every catalogue prize is coins.</summary>
public sealed class Prize
{
    public string type = "";
    public int amount;

    public Prize()
    {
    }

    public Prize(string type, int amount)
    {
        this.type = type;
        this.amount = amount;
    }

    public string Type
    {
        get => type;
        set => type = value;
    }

    public int Amount
    {
        get => amount;
        set => amount = value;
    }
}
