using System.Collections;
using Vinto.App;
using Vinto.Engine;

namespace Vinto.Services.Analytics;

/// <summary>The Level-mode experiment draw, once per install.</summary>
public sealed partial class MyAnalyticsController
{
    public void almUserModeControl() => StartCoroutine(ALMEasyModeUserSelection);

    /// <summary>After a second, stores the remote group text unless a draw was already stored.</summary>
    public IEnumerator ALMEasyModeUserSelection()
    {
        yield return Wait.Seconds(1f);
        if (Preferences.IsAlmEasyModeUser.Exists(Host.Prefs)) yield break;
        var group = GetIsALMEasyModeUserValue();
        Log.Info($"isALMEasyModeUser: {group}");
        Preferences.IsAlmEasyModeUser.Write(Host.Prefs, group);
        Host.Prefs.Flush();
    }
}
