namespace Vinto.Saves;

/// <summary>A stream or a text that is not a valid saved-game record; the message says why.</summary>
public sealed class SavedGameFormatException : Exception
{
    public SavedGameFormatException()
    {
    }

    public SavedGameFormatException(string message)
        : base(message)
    {
    }

    public SavedGameFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
