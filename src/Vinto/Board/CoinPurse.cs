using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>
/// The coin total every mode shares, kept in the preferences; the coins still flying to the coin button; and the
/// bin's price, which starts at one step and rises by a step with each discard. The view shows the total and the
/// price as they are set.
/// </summary>
public sealed class CoinPurse(PreferenceStore prefs, CoinView view)
{
    public const int TrashPriceStep = 100;

    private int _coins;
    private int _trashPrice = TrashPriceStep;

    /// <summary>Hears each change of the total, by its amount (a gain is positive).</summary>
    public Action<int>? Changed { get; init; }

    /// <summary>The total; setting it stores it at once.</summary>
    public int Coins
    {
        get => _coins;
        set
        {
            var before = Stored;
            _coins = value;
            Store();
            Show(view.coinsText, value);
            if (value != before) Changed?.Invoke((int)Math.Clamp((long)value - before, int.MinValue, int.MaxValue));
        }
    }

    /// <summary>The total as the preferences hold it.</summary>
    public int Stored => Preferences.Coins.Read(prefs);

    /// <summary>Coins earned whose coin is still flying to the coin button.</summary>
    public int InFlight { get; private set; }

    public void Store()
    {
        Preferences.Coins.Write(prefs, _coins);
        prefs.Flush();
    }

    /// <summary>Reads the stored total again and shows it.</summary>
    public int Reload()
    {
        _coins = Stored;
        Show(view.coinsText, _coins);
        return _coins;
    }

    /// <summary>Adds earned coins to the stored total, stopping at the largest value.</summary>
    public void Add(int gained) => Coins = Saturating.Add(Stored, gained);

    public void Launch(int gained) => InFlight = Saturating.Add(InFlight, gained);

    public void Land(int gained) => InFlight = Math.Max(0, InFlight - gained);

    /// <summary>The price of the next discard; never below one step.</summary>
    public int TrashPrice
    {
        get
        {
            if (_trashPrice < TrashPriceStep) _trashPrice = TrashPriceStep;
            return _trashPrice;
        }
        set
        {
            _trashPrice = value;
            Show(view.coinThrashText, value);
        }
    }

    public bool PaysForTrash => Stored >= TrashPrice;

    /// <summary>Pays the bin's price; the next discard costs a step more.</summary>
    public void PayForTrash()
    {
        Coins -= TrashPrice;
        TrashPrice += TrashPriceStep;
    }

    private static void Show(Text? text, int value)
    {
        if (text is not null) text.ShowNumber(value);
    }
}
