using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Modes.Classic;

namespace Vinto.App.Shell;

/// <summary>
/// The developer's test panel of the Classic scene: the stored next-number rule, a switch back to the tutorial and
/// an immediate game over. It lives hidden in the manager's front-panel layer and closes with that layer.
/// </summary>
public sealed class TestPanelScript : Component
{
    /// <summary>The dropdown's options; an option's index is the value stored under "distributionMethod".</summary>
    public static readonly IReadOnlyList<string> DistributionOptions = ["Normal union smalls uniform", "Normal distribution"];

    public GameManager? gm;
    public Dropdown? distributionDropdown;

    public bool IsOpen => GameObject.ActiveInHierarchy;

    protected override void Awake()
    {
        gm = FindManager();
        if (distributionDropdown is not null) distributionDropdown.onValueChanged += Dropdown_IndexChanged;
    }

    protected override void OnEnable()
    {
        Log.Debug("TestPanelScript: script was enabled");
        ShowDistributionMethod();
    }

    protected override void OnDisable()
    {
        Log.Debug("TestPanelScript: script was disabled");
        // Closing the front-panel layer (Back, Close, a restart) closes the panel, so the layer never reopens with it.
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Shows the panel over the board, which then takes no tiles; only while the board is idle and nothing else
    /// covers it, as a tile or a panel in progress would otherwise be left half done. Returns whether it opened.
    /// </summary>
    public bool Open()
    {
        if (IsOpen) return false;
        if ((gm ?? FindManager()) is not { } manager) return false;
        if (!IsIdle(manager))
        {
            Log.Info("TestPanelScript: the panel opens only while the board is idle and uncovered");
            return false;
        }
        manager.gameState = GameState.MenuPanelOpened;
        manager.SetNextTileDraggable(false);
        manager.PanelView.frontPanels?.SetActive(true);
        Transform.SetAsLastSibling();
        GameObject.SetActive(true);
        return true;
    }

    /// <summary>Closes the panel and gives the board back to the player.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        if (gm is null) GameObject.SetActive(false);
        else gm.CloseAllPanels();
    }

    public void Dropdown_IndexChanged(int index)
    {
        if (index < 0 || index >= DistributionOptions.Count) return;
        Log.Info(DistributionOptions[index] + " is selected");
        Preferences.DistributionMethod.Write(Host.Prefs, index);
        Host.Prefs.Flush();
    }

    /// <summary>The next Classic start runs the tutorial again.</summary>
    public void SetTutorialMode()
    {
        Preferences.IsTutorialShown.Write(Host.Prefs, 0);
        Host.Prefs.Flush();
        Log.Info("TestPanelScript: the tutorial runs at the next Classic start");
    }

    /// <summary>Ends the running game at once, whatever the board holds, by the Classic game-over rules.</summary>
    public void ShowGameOverScreen()
    {
        if (gm is null)
        {
            Log.Warning("Cannot find 'GameController' script");
            return;
        }
        gm.CloseAllPanels();
        gm.GameOver();
    }

    private void ShowDistributionMethod()
    {
        if (distributionDropdown is null) return;
        distributionDropdown.ClearOptions();
        distributionDropdown.AddOptions(DistributionOptions);
        var stored = Preferences.DistributionMethod.Read(Host.Prefs);
        if (stored < 0 || stored >= DistributionOptions.Count)
            Log.Warning($"TestPanelScript: the stored distributionMethod {stored} is none of the options");
        distributionDropdown.SetValueWithoutNotify(stored);
    }

    private GameManager? FindManager()
    {
        var manager = Host.FindWithTag(BoardTags.GameController)?.GetComponent<GameManager>();
        if (manager is null) Log.Warning("Cannot find 'GameController' script");
        return manager;
    }

    private static bool IsIdle(GameManager manager) =>
        manager.gameState == GameState.None && !manager.isTutorialMode && !manager.AreThereMovingTiles() &&
        DragAndDrop.itemBeingDragged is null && manager.PanelView.frontPanels is not { ActiveSelf: true } &&
        !manager.boosterInfoPanelOpen && !manager.boosterSingleInfoPanelOpen && !manager.globalRankOpen && !manager.creditsPanelOpen;
}
