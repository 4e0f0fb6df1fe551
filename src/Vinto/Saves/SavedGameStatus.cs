namespace Vinto.Saves;

public enum SavedGameStatus
{
    /// <summary>There is no saved game: start a new one.</summary>
    None,
    Loaded,
    /// <summary>The file could not be read; it was moved aside and a new game starts.</summary>
    Damaged,
}
