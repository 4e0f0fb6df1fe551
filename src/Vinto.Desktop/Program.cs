using Vinto.Desktop.CommandLine;
using Vinto.Desktop.Verbs;

namespace Vinto.Desktop;

internal static class Program
{
    private static readonly IVerb[] Verbs = [new PlayVerb(), new SaveVerb(), new IconVerb(), new ReplayVerb(), new GalleryVerb(), new SoundsVerb()];

    public static int Main(string[] args)
    {
        // The first log line needs the local time zone, the version and the date format, each slow the first time
        // (about 9 ms together); a worker reads them while the command line is parsed and the folders are made.
        ThreadPool.UnsafeQueueUserWorkItem(_ => _ = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {CommandLineApp.Version}", null);
        return CreateApp().Run(args, Console.Out, Console.Error);
    }

    /// <summary>The program's command line with all its verbs.</summary>
    internal static CommandLineApp CreateApp() => new("vinto", Verbs, defaultVerb: "play");
}
