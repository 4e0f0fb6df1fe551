using System.Runtime.InteropServices;
using Vinto.Engine;

namespace Vinto.Desktop;

/// <summary>
/// Ctrl+C and the system's terminate and hang-up signals end the game the way closing the window does: the loop
/// stops after the frame and the app's quit saves, instead of the process dying with the game unsaved.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];

    public QuitSignals(GameHost host)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    host.RequestQuit();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // SIGHUP is not known on every platform; the others are enough there.
            }
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        _registrations.Clear();
    }
}
