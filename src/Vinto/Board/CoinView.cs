using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The coin widgets, filled by the scene builder: the coin button and its total, the bin's price and the flying coin.</summary>
public sealed class CoinView
{
    /// <summary>The button the earned coins fly to; it grows when they land.</summary>
    public GameObject? CoinsButton;
    public Text? coinsText;
    /// <summary>The bin's price.</summary>
    public Text? coinThrashText;
    /// <summary>The coin that flies to the coin button; without it earned coins are stored at once.</summary>
    public ObjectTemplate? coinGainTemplate;
}
