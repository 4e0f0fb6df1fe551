using Vinto.Engine;

namespace Vinto.Services.GameServices;

/// <summary>
/// Writes the platform's sign-in outcomes to the log while its owner (a mode manager, the main menu) is enabled.
/// </summary>
public sealed class SignInWatch(Log log)
{
    private GameCenterController? _watched;

    public void Begin(GameHost host)
    {
        End();
        _watched = host.Singletons.Get<GameCenterController>();
        if (_watched is null) return;
        _watched.LoginSucceeded += Succeeded;
        _watched.LoginFailed += Failed;
    }

    public void End()
    {
        if (_watched is null) return;
        _watched.LoginSucceeded -= Succeeded;
        _watched.LoginFailed -= Failed;
        _watched = null;
    }

    private void Succeeded() => log.Info("Game services: login succeeded");

    private void Failed(string reason) => log.Info($"Game services: login failed ({reason})");
}
