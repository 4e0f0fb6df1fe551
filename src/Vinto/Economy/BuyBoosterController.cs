using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Economy;

/// <summary>Keeps a buy panel's offers unpressable while the coins do not cover them.</summary>
public sealed class BuyBoosterController : Component
{
    public Button?[] buyButtons = [];
    public int[] buyBoosterAmount = [];

    protected override void Start() => SetBuyButtonUI();

    protected override void Update() => SetBuyButtonUI();

    public void SetBuyButtonUI()
    {
        var coins = Preferences.Coins.Read(Host.Prefs);
        for (var i = 0; i < buyButtons.Length && i < buyBoosterAmount.Length; i++)
            if (coins < buyBoosterAmount[i] && buyButtons[i] is { } button) button.Interactable = false;
    }
}
