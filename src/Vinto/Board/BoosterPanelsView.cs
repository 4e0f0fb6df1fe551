using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The boosters' panels, filled by the scene builder: the buy offer of each booster and their explanation cards.</summary>
public sealed class BoosterPanelsView
{
    /// <summary>The container of the three buy panels, of which one shows at a time.</summary>
    public GameObject? boosterBuyPanel;
    public GameObject? wBoosterBuyPanel;
    public GameObject? mBoosterBuyPanel;
    public GameObject? vBoosterBuyPanel;

    /// <summary>The screen of the explanation cards, and the card of each booster.</summary>
    public GameObject? boosterInfoPanel;
    public GameObject? wBoosterInfo;
    public GameObject? mBoosterInfo;
    public GameObject? vBoosterInfo;
}
