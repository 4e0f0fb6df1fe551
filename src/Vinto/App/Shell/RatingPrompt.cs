using System.Runtime.CompilerServices;
using Vinto.Engine;
using Vinto.Scenes;
using Vinto.Services.Analytics;

namespace Vinto.App.Shell;

/// <summary>
/// Asks for a rating at most once per visit to a scene, and only when the analytics controller's timing allows it:
/// the rating panel is made on top of the scene.
/// </summary>
public static class RatingPrompt
{
    private static readonly ConditionalWeakTable<Scene, object> AskedScenes = new();

    /// <summary>Whether the panel was created.</summary>
    public static bool AskRating(GameHost host)
    {
        if (host.Scenes.ActiveScene is not { } scene || AskedScenes.TryGetValue(scene, out _)) return false;
        if (host.Singletons.Get<MyAnalyticsController>() is not { } analytics || !analytics.IsTimeToShowRating()) return false;
        host.MakeCurrent();
        RatePanelTemplate.ratePanel.Instantiate(null);
        AskedScenes.Add(scene, scene);
        return true;
    }

    public static bool RatingAskedForThisSession(GameHost host) =>
        host.Scenes.ActiveScene is { } scene && AskedScenes.TryGetValue(scene, out _);
}
