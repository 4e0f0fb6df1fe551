using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Modes.Levels;

/// <summary>The three pages that explain Level mode on the first visit; the board under them plays as usual.</summary>
public sealed partial class ALMGameManager
{
    public GameObject? ALMTutorialPanel;
    public GameObject?[] ALMTutarialPages = new GameObject?[3];
    public GameObject? safeOpeningAnimationForTutorial;
    public GameObject? gamePlayPanelTop;

    public bool isALMTutorialShown
    {
        get => Preferences.IsAlmTutorialShown.Exists(Host.Prefs) && Preferences.IsAlmTutorialShown.Read(Host.Prefs) == 1;
        set => Preferences.IsAlmTutorialShown.Write(Host.Prefs, value ? 1 : 0);
    }

    public void OpenALMTutorialPanel()
    {
        ALMTutorialPanel?.SetActive(true);
        ShowTutorialPage(0);
    }

    /// <summary>Writes the targets of the level in play on the tutorial's pages; called once the level is known.</summary>
    public void ShowTutorialTargets() =>
        ALMTutorialPanel?.GetComponent<ALMTutorialTargets>()?.Show([.. CurrentALMLevel().targetNums.Select(t => t.targetNum)]);

    public void OpenALMTutorialSecondPage() => ShowTutorialPage(1);

    public void OpenALMTutorialThirdPage()
    {
        ShowTutorialPage(2);
        StartSafeOpeningAnimationForTotorial();
    }

    public void StartSafeOpeningAnimationForTotorial() => StartCoroutine(Ending.PlayOpening(safeOpeningAnimationForTutorial));

    public void CompleteALMTutorialPage()
    {
        ALMTutorialPanel?.SetActive(false);
        foreach (var page in ALMTutarialPages) page?.SetActive(false);
        isALMTutorialShown = true;
        Host.Prefs.Flush();
    }

    /// <summary>Shows the top bar and the trash when the tutorial is off; Level mode itself never calls it.</summary>
    public void SetTutorialUI(bool isTutorial)
    {
        gamePlayPanelTop?.SetActive(!isTutorial);
        TrashButton?.SetActive(!isTutorial);
    }

    private void ShowTutorialPage(int index)
    {
        for (var i = 0; i < ALMTutarialPages.Length; i++) ALMTutarialPages[i]?.SetActive(i == index);
    }
}
