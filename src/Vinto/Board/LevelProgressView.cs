using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The widgets of the level progress, filled by the scene builder: the level bar, the level-up and booster-unlocked panels and the global rank.</summary>
public sealed class LevelProgressView
{
    /// <summary>The level bar; its maximum is the number of merged tiles per level.</summary>
    public Slider? levelSlider;
    public Text? currentLevelText;
    public Text? nextLevelText;

    public GameObject? levelUpPanel;
    public Text? levelUpPanelText;
    public Text? levelUpPanelNewLevelText;

    public GameObject? boosterUnlockedPanel;
    public Image? boosterUnlockedPanelImage;
    public Sprite?[] boosterSprites = new Sprite?[3];
    /// <summary>What the booster-unlocked panel says of the booster the new level unlocked: its name and what it does.</summary>
    public Text? boosterUnlockedPanelNameText;
    public Text? boosterUnlockedPanelExplanationText;
    public string[] boosterNames = [];
    public string[] boosterExplanations = [];

    public Text? globalRankText;
    public Text? globalRankOpenText;
}
