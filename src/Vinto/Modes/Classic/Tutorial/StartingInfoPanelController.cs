using System.Collections;
using Vinto.Engine;

namespace Vinto.Modes.Classic;

/// <summary>The panel after the tutorial: its button, or the end of its wait, starts a fresh Classic game.</summary>
public sealed class StartingInfoPanelController : Component
{
    public int waitForSeconds = 5;

    protected override void Start() => StartCoroutine(RestartAfterWait);

    public void RestartClicked()
    {
        if (GameObject.IsDestroyed) return;
        Host.Singletons.Get<GameManager>()?.RestartGame();
        Destroy(GameObject);
    }

    private IEnumerator RestartAfterWait()
    {
        yield return Wait.Seconds(waitForSeconds);
        RestartClicked();
    }
}
