using Vinto.Engine;

namespace Vinto.Tests.Engine;

/// <summary>A single-instance service, as the game's managers are.</summary>
internal sealed class Music : SingletonBehaviour<Music>
{
    public bool Woke { get; private set; }

    protected override void OnSingletonAwake() => Woke = true;
}
