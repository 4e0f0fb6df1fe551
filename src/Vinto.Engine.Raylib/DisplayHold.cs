namespace Vinto.Engine.Raylib;

/// <summary>An open connection to the X display, closed when disposed (see <see cref="DisplayProbe"/>).</summary>
internal sealed class DisplayHold(nint connection) : IDisposable
{
    private nint _connection = connection;

    public void Dispose()
    {
        if (_connection == 0) return;
        _ = DisplayProbe.XCloseDisplay(_connection);
        _connection = 0;
    }
}
