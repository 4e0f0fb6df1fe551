/*
 * Hands the command line to CommandLineApp with the SimVerb tools, "classic" by default.
 */
using Vinto.Desktop.CommandLine;

namespace Vinto.Sim;

internal static class Program
{
    public static int Main(string[] args) =>
        new CommandLineApp("vinto-sim", SimVerb.All, defaultVerb: "classic").Run(args, Console.Out, Console.Error);
}
