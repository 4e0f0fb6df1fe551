using System.Collections;
using Vinto.Engine;

namespace Vinto.Modes.Classic;

/// <summary>The panel after the tutorial: its button, or the end of its wait without input, starts a fresh Classic game.</summary>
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

    /// <summary>The wait runs from the player's last input, so that the panel never goes while it is being used.</summary>
    private IEnumerator RestartAfterWait()
    {
        var shownAt = Time.UnscaledTime;
        while (true)
        {
            var quietSince = Math.Max(shownAt, Host.Frames.LastInputAt);
            var left = waitForSeconds - (Time.UnscaledTime - quietSince);
            if (left <= 0) break;
            yield return Wait.UnscaledSeconds((float)left);
        }
        RestartClicked();
    }
}
