namespace Vinto.Services.Analytics;

/// <summary>The social SDK: initialisation, app activation and app events.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>
    /// Initialises the SDK. <paramref name="onHideUnity"/> is called with false when the SDK covers the game with its
    /// own screens and with true when the game is shown again.
    /// </summary>
    void Init(Action onInitComplete, Action<bool> onHideUnity);

    void ActivateApp();

    void LogAppEvent(string eventName, float valueToSum);
}
