using System.Collections;
using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Modes.Classic;

/// <summary>
/// The Classic tutorial: four scripted placements on fixed slots, each merging into the one before, a finger that
/// shows the way, then a short info panel and the way on to the main menu.
/// </summary>
public sealed partial class GameManager
{
    public List<Slot> tutorialSlots = [];
    public int tutorialStepDone;
    public GameObject? finger;
    public Sprite? tutorialSlotBackground;
    public Sprite? normalSlotbackground;
    public ObjectTemplate? fingerTemplate;
    public ObjectTemplate? startingPanelTemplate;
    public GameObject? gamePlayPanelTop;
    public GameObject? gamePlayPanelBottom;
    /// <summary>Seconds between the last tutorial merge and the info panel, and between the panel and the main menu.</summary>
    public float tutorialClosingSeconds = 1.5f;

    /// <summary>Shown only when the key exists and holds 1; writing stores the value.</summary>
    public bool isTutorialShown
    {
        get => Preferences.IsTutorialShown.Exists(Host.Prefs) && Preferences.IsTutorialShown.Read(Host.Prefs) == 1;
        set => Preferences.IsTutorialShown.Write(Host.Prefs, value ? 1 : 0);
    }

    /// <summary>The top bar and the trash bin are hidden while the tutorial runs.</summary>
    public void SetTutorialUI(bool isTutorial)
    {
        gamePlayPanelTop?.SetActive(!isTutorial);
        TrashButton?.SetActive(!isTutorial);
    }

    public void StartTutorial()
    {
        GlobalRankDisplay?.SetActive(false);
        SoundPlayer?.bgMusic?.Stop();
        isTutorialMode = true;
        tutorialSlots = [AllSlots[2, 2], AllSlots[1, 2], AllSlots[1, 1], AllSlots[2, 1]];
        tutorialStep = 0;
        tutorialStepDone = 0;
        SetTutorialStep();
    }

    public void SetTutorialStep()
    {
        Log.Debug("SetTutorialStep step: " + tutorialStep);
        if (isTutorialMode && tutorialStep > tutorialSlots.Count - 1)
        {
            isTutorialMode = false;
            isTutorialShown = true;
            Host.Prefs.Flush();
            Destroy(finger);
            finger = null;
            StartCoroutine(ShowStartPanelAfterTutorial);
            return;
        }
        if (tutorialStep < tutorialStepDone) return;
        if (tutorialStep > 0) SetSlotPicture(tutorialSlots[tutorialStep - 1], normalSlotbackground);
        targetSlot = tutorialSlots[tutorialStep];
        SetSlotPicture(targetSlot, tutorialSlotBackground);
        if (finger is null && fingerTemplate is not null)
            finger = fingerTemplate.Instantiate(NextArea.NextTileSpawn?.Transform);
        finger?.Transform.SetAsLastSibling();
        if (finger?.GetComponent<FingerScript>() is { } script)
        {
            script.moveNumber = tutorialStep + 1;
            script.t = 0;
        }
        tutorialStepDone++;
    }

    public IEnumerator ShowStartPanelAfterTutorial()
    {
        PlaySound("game_over_sound");
        Log.Debug("ShowStartPanelAfterTutorial-1");
        yield return Wait.Seconds(tutorialClosingSeconds);
        Log.Debug("ShowStartPanelAfterTutorial-2");
        gamePlayPanelBottom?.SetActive(false);
        Log.Debug("ShowStartPanelAfterTutorial-3");
        Host.FindWithTag(BoardTags.GameField)?.SetActive(false);
        Log.Debug("ShowStartPanelAfterTutorial-4");
        var panel = startingPanelTemplate?.Instantiate(gamePlayPanel?.Transform);
        GlobalRankDisplay?.SetActive(true);
        // The panel stays to be read: its button, or its own wait (which runs from the player's last input), starts
        // the next game first. Only without a panel does the tutorial leave for the main menu after the short wait.
        if (panel is not null) yield break;
        yield return Wait.Seconds(tutorialClosingSeconds);
        Host.Services.Get<IModeExits>().LeaveMode(Host);
        DeleteSavedGameFile();
    }

    /// <summary>The global-rank badge: the parent of the rank text.</summary>
    private GameObject? GlobalRankDisplay => LevelView.globalRankText?.Transform.Parent?.GameObject;

    private static void SetSlotPicture(Slot slot, Sprite? picture)
    {
        if (slot.GetComponent<Image>() is { } image && picture is not null) image.Sprite = picture;
    }
}
