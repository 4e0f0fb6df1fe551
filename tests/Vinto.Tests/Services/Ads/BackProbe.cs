using Vinto.Engine;

namespace Vinto.Tests.Services.Ads;

/// <summary>Counts the frames in which the game's own components see the Back key.</summary>
internal sealed class BackProbe : Component
{
    public int Presses { get; private set; }

    protected internal override void Update()
    {
        if (Host.Input.WasPressed(Key.Back)) Presses++;
    }
}
