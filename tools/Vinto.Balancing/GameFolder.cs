namespace Vinto.Balancing;

/// <summary>A fresh data folder for one game, deleted with everything in it when the game is done with.</summary>
public sealed class GameFolder : IDisposable
{
    public GameFolder(string root)
    {
        Path = System.IO.Path.Combine(root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the system's temporary-file clean-up.
        }
    }
}
