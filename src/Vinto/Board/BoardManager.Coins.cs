using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The coin total shared by every mode, the trash price and the discard of the next tile.</summary>
public abstract partial class BoardManager
{
    public const int TrashPriceStep = CoinPurse.TrashPriceStep;

    private CoinPurse? _purse;

    public GameObject? CoinsButton;
    public GameObject? gamePlayPanel;
    public ObjectTemplate? coinGainTemplate;

    /// <summary>The coins and the bin's price.</summary>
    private CoinPurse Purse => _purse ??= new CoinPurse(Host.Prefs);

    /// <summary>Coins earned whose coin is still flying to the coin button.</summary>
    public int CoinsInFlight => Purse.InFlight;

    public Text? coinsText
    {
        get => Purse.CoinsText;
        set => Purse.CoinsText = value;
    }

    public Text? coinThrashText
    {
        get => Purse.TrashPriceText;
        set => Purse.TrashPriceText = value;
    }

    /// <summary>The mode's short name in analytics events: "cm", "tcm" or "alm".</summary>
    protected abstract string EventPrefix { get; }

    public int Coins
    {
        get => Purse.Coins;
        set => Purse.Coins = value;
    }

    public void SaveCoins() => Purse.Store();

    public int GetCoins() => Purse.Reload();

    public int CoinsForTrashUsage
    {
        get => Purse.TrashPrice;
        set => Purse.TrashPrice = value;
    }

    public int TrashUsageCount
    {
        get => Preferences.TrashUsageCount.Read(Host.Prefs);
        set => Preferences.TrashUsageCount.Write(Host.Prefs, value);
    }

    public bool IsCoinsEnoughToUseTrash() => Purse.PaysForTrash;

    public virtual void AddGainedCoins(int gainedCoins)
    {
        Purse.Add(gainedCoins);
        OnCoinsCollected();
        CoinsButton?.GetComponent<Board.TileAnimation>()?.AnimateUpgrade();
        PlaySound("gain_coin_sound");
    }

    /// <summary>Runs after earned coins are stored: the coin achievements (Level mode leaves them out).</summary>
    protected virtual void OnCoinsCollected() => CalculateGainedAchievemts(Vinto.Services.GameServices.AchievemtType.CollectCoins);

    public void StartCoinAnimation(int gainedCoins)
    {
        PlaySound("gain_coin_sound");
        if (coinGainTemplate is null || gamePlayPanel is null)
        {
            AddGainedCoins(gainedCoins);
            return;
        }
        var coin = coinGainTemplate.Instantiate(gamePlayPanel.Transform).GetComponent<CoinGainAnimation>();
        if (coin is null) return;
        Purse.Launch(gainedCoins);
        coin.targetObject = CoinsButton;
        coin.gainedCoins = gainedCoins;
    }

    /// <summary>A flying coin has reached the coin button: its coins are stored.</summary>
    public void CoinArrived(int gainedCoins)
    {
        Purse.Land(gainedCoins);
        AddGainedCoins(gainedCoins);
    }

    /// <summary>Discards the dragged next tile into the bin, if the coins pay for it.</summary>
    public virtual void DroppedTileToTrash(GameObject tileObject)
    {
        if (tileObject.GetComponent<NumberTile>() is not { } tile) return;
        if (!IsCoinsEnoughToUseTrash()) return;
        Services.SendEvent($"c_{EventPrefix}_wastebasket_rewarded");
        PlaySound("trash_click_sound");
        Purse.PayForTrash();
        tile.SetTimer();
        tile.place = Place.MovingToTrash;
        if (GetOtherNextTile() is { } other)
        {
            if (NextTileSpawn is not null) other.Transform.SetParent(NextTileSpawn.Transform);
            other.place = Place.NextTileSecondMovingToFirst;
        }
        CreateNextTile(NextNumberAfterDiscard());
        RecordMove(Replays.ReplayMoveKinds.Discard);
        TrashUsageCount = Saturating.Add(TrashUsageCount, 1);
        OnTrashUsed();
    }

    /// <summary>The number of the new other next tile after a discard.</summary>
    protected virtual int NextNumberAfterDiscard() => GetNextNumber();

    /// <summary>Runs after a discard has been counted: the trash achievements.</summary>
    protected virtual void OnTrashUsed() => CalculateGainedAchievemts(Vinto.Services.GameServices.AchievemtType.TrashUsage);
}
