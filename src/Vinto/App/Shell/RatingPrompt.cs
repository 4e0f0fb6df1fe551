using Vinto.Engine;
using Vinto.Services.Analytics;

namespace Vinto.App.Shell;

/// <summary>
/// Asks for a rating at most once per visit to a scene, and only when the analytics controller's timing allows it:
/// the rating panel is made on top of the scene.
/// </summary>
public static class RatingPrompt
{
    /// <summary>Whether the panel was created.</summary>
    public static bool AskRating(GameHost host)
    {
        if (host.Scenes.ActiveScene is not { } scene || AskedIn(host) == scene) return false;
        if (host.Singletons.Get<MyAnalyticsController>() is not { } analytics || !analytics.IsTimeToShowRating()) return false;
        host.Build(() => RatePanelTemplate.ratePanel.Instantiate(null));
        host.Services.GetOrAdd(() => new AskedScene()).Scene = scene;
        return true;
    }

    public static bool RatingAskedForThisSession(GameHost host) =>
        host.Scenes.ActiveScene is { } scene && AskedIn(host) == scene;

    private static Scene? AskedIn(GameHost host) => host.Services.TryGet<AskedScene>()?.Scene;

    /// <summary>The scene visit the panel was last asked in; each load makes a new scene, so a new visit.</summary>
    private sealed class AskedScene
    {
        public Scene? Scene;
    }
}
