namespace Vinto.Services.GameServices;

/// <summary>The local profile the player signs in as.</summary>
public sealed class PlayerProfile
{
    public string Name { get; set; } = "";
    public DateTimeOffset FirstSignIn { get; set; }
    public DateTimeOffset LastSignIn { get; set; }
}
