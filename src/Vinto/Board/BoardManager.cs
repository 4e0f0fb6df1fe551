using Vinto.Core;
using Vinto.Engine;
using Vinto.Services;

namespace Vinto.Board;

/// <summary>
/// The board members and operations every mode manager shares: the 4 by 4 slots, the tiles, the next-tile pair,
/// placing, the merge cascade, next numbers, the game-over test and the in-game menu. A mode manager derives from
/// it and overrides only where its mode differs.
/// </summary>
public abstract partial class BoardManager : Component
{
    public const int Size = BoardModel.BoardRules.Side;

    public Slot[,] AllSlots = new Slot[Size, Size];
    public List<NumberTile> AllNumberTiles = [];
    public Slot? targetSlot;
    public GameState gameState = GameState.None;

    /// <summary>Where the next-tile pair waits.</summary>
    public NextTileArea NextArea { get; } = new();
    public ObjectTemplate? tileTemplate;
    public ObjectTemplate? slotTemplate;
    /// <summary>Where the dragged tile is carried: above the board's furniture, below every panel.</summary>
    public Transform? dragLayer;

    public float widthOfTile = 60;
    public float heightOfTile = 60;

    /// <summary>The board's timings, set by the mode's scene.</summary>
    public BoardTimings Timings { get; } = new();

    public bool TestMode;
    public int testStartNumber = 1;

    public GameObject? TrashButton;
    public Image? rootPanel;
    public Text? scoreText;

    public bool isTutorialMode;
    public bool IsRemoveTilesBoosterUsed;
    public string dataPath = "";
    public int lastBiggestTileNumber;

    public bool boosterInfoPanelOpen;
    public bool boosterSingleInfoPanelOpen;
    public bool globalRankOpen;
    public bool creditsPanelOpen;

    /// <summary>The "GameMode" value of this manager's mode.</summary>
    public abstract int GameModeNumber { get; }

    /// <summary>The name of the mode's scene.</summary>
    public abstract string SceneName { get; }

    /// <summary>Loads the mode's scene anew, with "GameMode" naming the mode; a restart goes this way.</summary>
    protected void EnterModeScene()
    {
        Preferences.GameMode.Write(Host.Prefs, GameModeNumber);
        Host.Scenes.LoadScene(SceneName);
    }

    protected Utility? SoundPlayer => Host.Singletons.Get<Utility>();

    /// <summary>Where the game's coins and best score are kept: the player's preferences, unless the mode keeps its own.</summary>
    protected virtual PreferenceStore EconomyPrefs => Host.Prefs;

    protected ServiceHub Services => ServiceHub.Of(Host);

    protected override void Awake()
    {
        if (!Host.Singletons.TryClaim(this))
        {
            Log.Info($"A second {GetType().Name} removed itself");
            Destroy(GameObject);
            return;
        }
        ModeManagers.Claim(this);
    }

    protected void PlaySound(string name) => SoundPlayer?.PlayGameSounds(name);

    /// <summary>Stored settings of version 3 or older forget the next-number rule they chose; the version becomes 4.</summary>
    protected void UpdateStoredSettingsVersion()
    {
        if (Preferences.VintoAppVersion.Read(Host.Prefs) > 3) return;
        Preferences.DistributionMethod.Write(Host.Prefs, 0);
        Preferences.VintoAppVersion.Write(Host.Prefs, 4);
    }

    /// <summary>The mode's game over: a full board after a placement has settled.</summary>
    public abstract void GameOver();

    /// <summary>Adds a merged neighbour's number to the mode's score; modes without a score do nothing.</summary>
    protected abstract void AddMergedNumberToScore(int number);

    /// <summary>Whether a drop on this empty slot may place the tile (the tutorial allows only its target slot).</summary>
    public virtual bool AcceptsDropOn(Slot slot) => true;

    /// <summary>Writes the running game to the mode's saved-game file.</summary>
    public virtual void SaveGameToFile() { }

    /// <summary>Runs just before an accepted drop places the tile.</summary>
    public virtual void BeforeDropPlacement() { }
}
