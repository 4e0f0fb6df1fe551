using Vinto.BoardModel;
using Vinto.Core;
using Vinto.Economy;
using Vinto.Engine;

namespace Vinto.Balancing;

/// <summary>
/// Spends the game's coins when the board is nearly full and the next tile would merge nowhere: first the bin while
/// it is cheap, then a W or an M booster (owned, or a pack of one bought for coins), and the bin at any price when
/// the tile would end the game. It acts through the game's own keys and buy operations; the figures count what it did.
/// </summary>
public sealed class CoinSpender(HeadlessGame game)
{
    /// <summary>The bin is used before a booster while its price is at most this.</summary>
    public const int CheapDiscard = 300;
    /// <summary>Free slots left after the placement at or below which the board counts as nearly full.</summary>
    public const int NearlyFull = 1;
    /// <summary>The price of a pack of one W or M booster.</summary>
    public const int BoosterPackPrice = 300;

    private static readonly Key[] BoosterKeys = [Key.Digit1, Key.Digit2];

    public int Spent { get; private set; }
    public int Discards { get; private set; }
    public int BoostersUsed { get; private set; }

    private int Coins => Preferences.Coins.Read(game.Host.Prefs);

    /// <summary>Spends coins instead of the placement when it would leave the board nearly full; true when it did something.</summary>
    public bool TryRescue(SimBoard board, int cell, int number, SimStage stage)
    {
        var after = board.Clone();
        after[cell] = number;
        var steps = after.Cascade(cell, stage.Step, stage.IsReached, out var reached);
        if (steps > 0 || reached || after.EmptyCount() > NearlyFull) return false;
        var price = game.Manager.CoinsForTrashUsage;
        if (price <= CheapDiscard && Coins >= price) return Discard();
        for (var index = 0; index < BoosterKeys.Length; index++)
            if (UseBooster(index)) return true;
        return after.EmptyCount() == 0 && Coins >= price && Discard();
    }

    private bool Discard()
    {
        var before = Coins;
        game.PressKey(Key.Delete);
        if (Coins >= before) return false;
        Spent += before - Coins;
        Discards++;
        return true;
    }

    private bool UseBooster(int index)
    {
        if (game.Host.Singletons.Get<BoosterController>() is not { } boosters) return false;
        var unlockLevel = index == 0 ? boosters.WBoosterLevel : boosters.MBoosterLevel;
        if (game.Manager.currentLevel < unlockLevel) return false;
        int Count() => index == 0 ? boosters.GetWBoosterCount() : boosters.GetMBoosterCount();
        var before = Coins;
        if (Count() == 0)
        {
            if (before < BoosterPackPrice) return false;
            if (index == 0) boosters.BuyWBooster1XWithGameCoin();
            else boosters.BuyMBooster1XWithGameCoin();
            if (Count() == 0) return false;
        }
        var owned = Count();
        var tiles = game.Manager.AllNumberTiles.Count;
        game.PressKey(BoosterKeys[index]);
        Spent += Math.Max(0, before - Coins);
        if (Count() >= owned && game.Manager.AllNumberTiles.Count >= tiles) return false;
        BoostersUsed++;
        return true;
    }
}
