namespace Vinto.Desktop.CommandLine;

/// <summary>The command line is wrong; the message says how, for the player.</summary>
internal sealed class UsageException(string message) : Exception(message);
