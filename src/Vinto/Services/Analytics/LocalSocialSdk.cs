namespace Vinto.Services.Analytics;

/// <summary>
/// The desktop social SDK: it has no screens of its own and nothing to connect to, so it is initialised as soon as
/// it is asked; activations and app events are recorded in the local event log only, never posted.
/// </summary>
public sealed class LocalSocialSdk(EventSink sink) : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() =>
        sink.Record(EventLine.Format(sink.Time.GetUtcNow(), "social", SocialAppEvents.ActivatedApp), post: false);

    public void LogAppEvent(string eventName, float valueToSum) =>
        sink.Record(EventLine.Format(sink.Time.GetUtcNow(), "social", eventName, valueToSum), post: false);
}
