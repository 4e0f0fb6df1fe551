using Vinto.Engine;

namespace Vinto.Tests.Engine;

/// <summary>A headless host with an empty scene loaded, and the trace that probe components write to its log.</summary>
internal static class TestHost
{
    public const string SceneName = "Test";
    private const string TracePrefix = "trace ";

    public static HeadlessHost Create(int seed = 1, PreferenceStore? prefs = null, IAudioDevice? audio = null, float frameTime = 1f / 60f)
    {
        var headless = new HeadlessHost(new HostOptions { Seed = seed, Prefs = prefs, Audio = audio }, frameTime);
        headless.Host.Scenes.Register(SceneName, _ => { });
        headless.Host.Scenes.LoadSceneNow(SceneName);
        return headless;
    }

    public static void Trace(this Component component, string what) =>
        component.Log.Info($"{TracePrefix}{component.GameObject.Name}.{what}");

    /// <summary>The trace lines, oldest first, without the lines of other sources.</summary>
    public static List<string> Trace(this GameHost host) =>
        host.Log.Recent.Where(l => l.StartsWith(TracePrefix, StringComparison.Ordinal)).Select(l => l[TracePrefix.Length..]).ToList();

    public static void ClearTrace(this GameHost host) => host.Log.Info(TracePrefix + "--");

    /// <summary>The trace written since the last <see cref="ClearTrace"/>.</summary>
    public static List<string> TraceSinceClear(this GameHost host)
    {
        var lines = host.Trace();
        var mark = lines.LastIndexOf("--");
        return mark < 0 ? lines : lines[(mark + 1)..];
    }
}
