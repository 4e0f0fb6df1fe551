using System.Collections;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Services.Analytics;

/// <summary>The Level-mode experiment draw, once per install.</summary>
public sealed partial class MyAnalyticsController
{
    public void almUserModeControl() => StartCoroutine(ALMEasyModeUserSelection);

    /// <summary>The longest the draw waits for the fetch to be handed over, in game seconds, before it reads what is current.</summary>
    public const float DrawFetchWaitSeconds = 30f;

    /// <summary>
    /// After a second, and once the fetch has been handed over, stores the remote group text unless a draw was already
    /// stored. Waiting for the fetch makes the group the same however fast the network answers.
    /// </summary>
    public IEnumerator ALMEasyModeUserSelection()
    {
        yield return Wait.Seconds(1f);
        // The fetch's hand-over runs in a frame of its own; the time limit is a due time, so nothing polls meanwhile.
        yield return Wait.When(() => remoteValuesSettled, DrawFetchWaitSeconds);
        if (Preferences.IsAlmEasyModeUser.Exists(Host.Prefs)) yield break;
        var group = GetIsALMEasyModeUserValue();
        Log.Info($"isALMEasyModeUser: {group}");
        Preferences.IsAlmEasyModeUser.Write(Host.Prefs, group);
        Host.Prefs.Flush();
    }
}
