/*
 * Completes Init at once, inside the call, and counts or keeps each request, so that a test can
 * check what the controller asked for and invoke the visibility callback itself.
 */
using Vinto.Services.Analytics;

namespace Vinto.Tests.Services.Analytics;

/// <summary>A social SDK that initialises as told and keeps what it was asked to do.</summary>
internal sealed class FakeSocialSdk(bool startsInitialized = false, bool initSucceeds = true) : ISocialSdk
{
    public bool IsInitialized { get; private set; } = startsInitialized;
    public int InitCalls { get; private set; }
    public int Activations { get; private set; }
    public List<(string Name, float Value)> AppEvents { get; } = [];
    public Action<bool>? VisibilityCallback { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        InitCalls++;
        VisibilityCallback = onHideUnity;
        // Set before the callback, so code run by it already sees the outcome. The callback also
        // comes when initSucceeds is false.
        IsInitialized = initSucceeds;
        onInitComplete();
    }

    public void ActivateApp() => Activations++;

    public void LogAppEvent(string eventName, float valueToSum) => AppEvents.Add((eventName, valueToSum));
}
