using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The coin total shared by every mode, the trash price and the discard of the next tile.</summary>
public abstract partial class BoardManager
{
    public const int TrashPriceStep = CoinPurse.TrashPriceStep;

    private CoinPurse? _purse;
    private readonly List<CoinGainAnimation> _flyingCoins = [];

    /// <summary>Where a flying coin starts.</summary>
    public GameObject? gamePlayPanel;

    /// <summary>The coin button and total, the bin's price and the flying coin.</summary>
    public CoinView CoinView { get; } = new();

    /// <summary>The coins and the bin's price.</summary>
    private CoinPurse Purse => _purse ??= new CoinPurse(EconomyPrefs, CoinView) { Changed = _tally.CoinsChanged };

    /// <summary>Coins earned whose coin is still flying to the coin button.</summary>
    public int CoinsInFlight => Purse.InFlight;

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
        if (!Timings.ReducedMotion) CoinView.CoinsButton?.GetComponent<Board.TileAnimation>()?.AnimateUpgrade();
        PlaySound("gain_coin_sound");
    }

    /// <summary>Runs after earned coins are stored: the coin achievements (Level mode leaves them out).</summary>
    protected virtual void OnCoinsCollected() => CalculateGainedAchievemts(Vinto.Services.GameServices.AchievemtType.CollectCoins);

    public void StartCoinAnimation(int gainedCoins)
    {
        _undo.NoteCoinsWon(gainedCoins);
        PlaySound("gain_coin_sound");
        // Under reduced motion no coin flies: the counter takes the coins at once.
        if (CoinView.coinGainTemplate is null || gamePlayPanel is null || Timings.ReducedMotion)
        {
            AddGainedCoins(gainedCoins);
            return;
        }
        var coin = CoinView.coinGainTemplate.Instantiate(gamePlayPanel.Transform).GetComponent<CoinGainAnimation>();
        if (coin is null) return;
        Purse.Launch(gainedCoins);
        _flyingCoins.RemoveAll(c => c.IsDone);
        _flyingCoins.Add(coin);
        coin.targetObject = CoinView.CoinsButton;
        coin.animationTime *= Timings.MotionTimeScale;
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
        BeginUndoStep();
        Services.SendEvent($"c_{EventPrefix}_wastebasket_rewarded");
        PlaySound("trash_click_sound");
        _undo.NoteCoinsPaid(CoinsForTrashUsage);
        Purse.PayForTrash();
        // Drawn over the board and the bin on its way, like a carried tile.
        if (dragLayer is not null) tile.Transform.SetParent(dragLayer);
        tile.FlyIntoTrash();
        if (GetOtherNextTile() is { } other)
        {
            if (NextArea.NextTileSpawn is not null) other.Transform.SetParent(NextArea.NextTileSpawn.Transform);
            other.place = Place.NextTileSecondMovingToFirst;
        }
        CreateNextTile(NextNumberAfterDiscard());
        RecordMove(Replays.ReplayMoveKinds.Discard);
        TrashUsageCount = Saturating.Add(TrashUsageCount, 1);
        OnTrashUsed();
        // A discard changes no tile on the board: on an idle board it has settled at once.
        if (gameState == GameState.None) SettleUndoStep();
    }

    /// <summary>The number of the new other next tile after a discard.</summary>
    protected virtual int NextNumberAfterDiscard() => GetNextNumber();

    /// <summary>Runs after a discard has been counted: the trash achievements.</summary>
    protected virtual void OnTrashUsed() => CalculateGainedAchievemts(Vinto.Services.GameServices.AchievemtType.TrashUsage);
}
