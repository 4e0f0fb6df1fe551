using Vinto.App.Replays;
using Vinto.Engine;
using Vinto.Replays;

namespace Vinto.Scenes;

/// <summary>Plays a recording on the headless host in a throw-away folder, as fast as the frames go: the whole game, installed and entered there.</summary>
public static class HeadlessReplay
{
    /// <summary>A replay that has not finished after this many frames gives up.</summary>
    public const int MaxFrames = 2_000_000;
    public const float FrameTime = 1f / 60f;

    /// <summary>Plays the document in a new temporary folder, removed afterwards; each frame lasts <paramref name="frameTime"/> seconds.</summary>
    public static ReplayResult Run(ReplayDocument document, Log log, float frameTime = FrameTime)
    {
        var folder = ReplaySandbox.NewFolder();
        try
        {
            return Run(document, folder, log, frameTime);
        }
        finally
        {
            ReplaySandbox.Delete(folder);
        }
    }

    /// <summary>
    /// Plays the document in the given folder, which the replay fills; <paramref name="speed"/> plays it that many
    /// times as fast, as the window's --speed does.
    /// </summary>
    public static ReplayResult Run(ReplayDocument document, string folder, Log log, float frameTime, float? speed = null)
    {
        var prefs = ReplaySandbox.Prepare(document, folder, log);
        var headless = new HeadlessHost(new HostOptions { Seed = document.Seed, Prefs = prefs, Log = log, DataDirectory = folder }, frameTime);
        var host = headless.Host;
        VintoGame.Install(host, ReplaySandbox.Options(folder));
        var player = ReplayPlayer.Attach(host, document, speed, headless.Input);
        if (VintoGame.EnterMode(host, document.Mode) is { } message) return new ReplayResult(false, message, null, 0);
        headless.StepUntil(() => player.Finished, MaxFrames);
        return player.Result ?? new ReplayResult(false, $"the replay had not finished after {MaxFrames} frames", null, player.MovesPlayed);
    }
}
