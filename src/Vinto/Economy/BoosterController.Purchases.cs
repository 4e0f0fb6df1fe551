/*
 * Sells booster packs for coins and hands out boosters for rewarded videos. A coin purchase goes
 * from a fixed-price button method to BuyBoosterWithGameCoin, which checks the coins, raises the
 * stored count through SetCount and closes the panels. Videos add nothing to the stored counts
 * here: W and M pass a reward method of the manager as the callback, while V counts two videos
 * before its reward.
 */
using Vinto.Board;
using Vinto.Core;
using Vinto.Services;
using Vinto.Services.Ads;

namespace Vinto.Economy;

/// <summary>Packs of boosters for coins, and boosters for rewarded videos.</summary>
public sealed partial class BoosterController
{
    /// <summary>
    /// These names select the preference key and the replay letter in BuyBoosterWithGameCoin.
    /// </summary>
    public const string WBoosterName = "wBooster";
    public const string MBoosterName = "mBooster";
    public const string VBoosterName = "vBooster";

    public void BuyWBooster1XWithGameCoin() => BuyBoosterWithGameCoin(WBoosterName, 1, 300);
    public void BuyWBooster3XWithGameCoin() => BuyBoosterWithGameCoin(WBoosterName, 3, 750);
    public void BuyWBooster5XWithGameCoin() => BuyBoosterWithGameCoin(WBoosterName, 5, 1000);
    public void BuyMBooster1XWithGameCoin() => BuyBoosterWithGameCoin(MBoosterName, 1, 300);
    public void BuyMBooster3XWithGameCoin() => BuyBoosterWithGameCoin(MBoosterName, 3, 750);
    public void BuyMBooster5XWithGameCoin() => BuyBoosterWithGameCoin(MBoosterName, 5, 1000);
    public void BuyVBooster1XWithGameCoin() => BuyBoosterWithGameCoin(VBoosterName, 1, 600);
    public void BuyVBooster3XWithGameCoin() => BuyBoosterWithGameCoin(VBoosterName, 3, 1500);
    public void BuyVBooster5XWithGameCoin() => BuyBoosterWithGameCoin(VBoosterName, 5, 2000);

    public void BuyBoosterWithGameCoin(string boosterName, int boosterAmount, int boosterCost)
    {
        // The sound answers the press, before it is known whether the coins suffice.
        if (Host.Singletons.Get<Utility>()?.sfxOn == true) buyCoinSource?.Play();
        var coins = Preferences.Coins.Read(Host.Prefs);
        var key = boosterName switch
        {
            WBoosterName => Preferences.BoosterWCount,
            MBoosterName => Preferences.BoosterMCount,
            VBoosterName => Preferences.BoosterVCount,
            _ => null,
        };
        var manager = Manager;
        // The attempt is recorded before the coins are checked, so a refused purchase is in the
        // recording too.
        manager?.Recorder.Record(new Replays.ReplayMove
        {
            Kind = Replays.ReplayMoveKinds.Buy, Booster = boosterName switch { WBoosterName => "W", MBoosterName => "M", _ => "V" },
            Amount = boosterAmount, Cost = boosterCost,
        });
        // The exact price is enough: with 750 coins a pack of three W boosters leaves 0. An
        // unknown name has no key and buys nothing.
        if (coins >= boosterCost && key is not null)
        {
            SetCount(key, Saturating.Add(key.Read(Host.Prefs), boosterAmount));
            if (manager is not null) manager.Coins = coins - boosterCost;
        }
        // Runs after a refused purchase as well, so the panels close either way.
        manager?.CloseAllPanels();
        manager?.OnBoosterPurchaseDone();
    }

    public void GetWBooster1XWithAdWatch()
    {
        if (Manager is { } manager) ServiceHub.Of(Host).ShowRewarded(manager.RewardRemoveSmallestTwoTiles, RewardType.BoosterW);
    }

    public void GetMBooster1XWithAdWatch()
    {
        if (Manager is { } manager) ServiceHub.Of(Host).ShowRewarded(manager.RewardRemoveRandomFourTiles, RewardType.BoosterM);
    }

    public void GetVBooster1XWithAdWatch()
    {
        if (Manager is not null) ServiceHub.Of(Host).ShowRewarded(VictoriousBoosterVideoWatched, RewardType.BoosterV);
    }

    /// <summary>The reward of one V video: the first shows the one-left marker, the second clears the board.</summary>
    public void VictoriousBoosterVideoWatched()
    {
        // The count lives in this component and not in the preferences. It goes 0 to 1 on the
        // first video; on the second it reaches 2, the board is cleared and it returns to 0, ready
        // for the next pair.
        var watched = victoriousBoosterVideoCnt;
        victoriousBoosterVideoCnt = watched + 1;
        if (watched == 0)
        {
            victoriousBooster1VideoLeftImage?.SetActive(true);
            return;
        }
        if (watched == 1)
        {
            Manager?.RewardClearBoard();
            victoriousBoosterVideoCnt = 0;
            victoriousBooster1VideoLeftImage?.SetActive(false);
        }
    }
}
