namespace Vinto.Saves;

/// <summary>A saved-game record class that knows its layout in the file, so the format reads and writes it by type.</summary>
public interface ISavedRecord<TSelf>
    where TSelf : class, ISavedRecord<TSelf>
{
    static abstract SaveSchema Schema { get; }
}
