namespace Vinto.Core;

/// <summary>The values of the "GameMode" preference.</summary>
public static class GameModes
{
    public const int MainMenu = 0;
    public const int Classic = 1;
    public const int Levels = 2;
    public const int TimeChallenge = 3;
}
