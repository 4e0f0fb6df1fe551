namespace Vinto.Desktop.CommandLine;

internal static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>The program could not do its work (no window, a file that could not be written).</summary>
    public const int Failure = 1;
    /// <summary>The command line was wrong, or the request cannot be met (a mode that is not open yet).</summary>
    public const int Usage = 2;
    /// <summary>Another copy of the game is running with the same data folder.</summary>
    public const int AlreadyRunning = 3;
}
