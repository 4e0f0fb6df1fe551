using Vinto.Engine;

namespace Vinto.App.ServiceScreens;

/// <summary>Marks a host whose services are installed, and keeps what was installed.</summary>
public sealed class PlayServicesRoot : SingletonBehaviour<PlayServicesRoot>
{
    public PlayServicesObjects? objects;

    protected override void OnSingletonAwake() => Host.Scenes.DontDestroyOnLoad(GameObject);
}
