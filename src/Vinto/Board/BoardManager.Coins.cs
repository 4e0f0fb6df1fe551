using System.Globalization;
using Vinto.Core;
using Vinto.Economy;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The coin total shared by every mode, the trash price and the discard of the next tile.</summary>
public abstract partial class BoardManager
{
    public const int TrashPriceStep = 100;

    private int _coins;
    private int _coinsForTrashUsage = TrashPriceStep;

    public Text? coinsText;
    public Text? coinThrashText;
    public GameObject? CoinsButton;
    public GameObject? gamePlayPanel;
    public ObjectTemplate? coinGainTemplate;

    /// <summary>The mode's short name in analytics events: "cm", "tcm" or "alm".</summary>
    protected abstract string EventPrefix { get; }

    public int Coins
    {
        get => _coins;
        set
        {
            _coins = value;
            SaveCoins();
            if (coinsText is not null) coinsText.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SaveCoins()
    {
        Preferences.Coins.Write(Host.Prefs, _coins);
        Host.Prefs.Flush();
    }

    public int GetCoins()
    {
        _coins = Preferences.Coins.Read(Host.Prefs);
        if (coinsText is not null) coinsText.Value = _coins.ToString(CultureInfo.InvariantCulture);
        return _coins;
    }

    public int CoinsForTrashUsage
    {
        get
        {
            if (_coinsForTrashUsage < TrashPriceStep) _coinsForTrashUsage = TrashPriceStep;
            return _coinsForTrashUsage;
        }
        set
        {
            _coinsForTrashUsage = value;
            if (coinThrashText is not null) coinThrashText.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int TrashUsageCount
    {
        get => Preferences.TrashUsageCount.Read(Host.Prefs);
        set => Preferences.TrashUsageCount.Write(Host.Prefs, value);
    }

    public bool IsCoinsEnoughToUseTrash() => Preferences.Coins.Read(Host.Prefs) >= CoinsForTrashUsage;

    public virtual void AddGainedCoins(int gainedCoins)
    {
        Coins = Vinto.Economy.Saturating.Add(Preferences.Coins.Read(Host.Prefs), gainedCoins);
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
        CoinsInFlight = Vinto.Economy.Saturating.Add(CoinsInFlight, gainedCoins);
        coin.targetObject = CoinsButton;
        coin.gainedCoins = gainedCoins;
    }

    /// <summary>Discards the dragged next tile into the bin, if the coins pay for it.</summary>
    public virtual void DroppedTileToTrash(GameObject tileObject)
    {
        if (tileObject.GetComponent<NumberTile>() is not { } tile) return;
        if (!IsCoinsEnoughToUseTrash()) return;
        Services.SendEvent($"c_{EventPrefix}_wastebasket_rewarded");
        PlaySound("trash_click_sound");
        Coins -= CoinsForTrashUsage;
        CoinsForTrashUsage += TrashPriceStep;
        tile.SetTimer();
        tile.place = Place.MovingToTrash;
        if (GetOtherNextTile() is { } other)
        {
            if (NextTileSpawn is not null) other.Transform.SetParent(NextTileSpawn.Transform);
            other.place = Place.NextTileSecondMovingToFirst;
        }
        CreateNextTile(NextNumberAfterDiscard());
        RecordMove(Replays.ReplayMoveKinds.Discard);
        TrashUsageCount = Vinto.Economy.Saturating.Add(TrashUsageCount, 1);
        OnTrashUsed();
    }

    /// <summary>The number of the new other next tile after a discard.</summary>
    protected virtual int NextNumberAfterDiscard() => GetNextNumber();

    /// <summary>Runs after a discard has been counted: the trash achievements.</summary>
    protected virtual void OnTrashUsed() => CalculateGainedAchievemts(Vinto.Services.GameServices.AchievemtType.TrashUsage);
}
