using Vinto.Desktop.CommandLine;
using Vinto.Desktop.Verbs;

namespace Vinto.Desktop;

internal static class Program
{
    private static readonly IVerb[] Verbs = [new PlayVerb(), new SaveVerb(), new IconVerb(), new SimVerb(), new ReplayVerb()];

    public static int Main(string[] args) =>
        new CommandLineApp("vinto", Verbs, defaultVerb: "play").Run(args, Console.Out, Console.Error);
}
