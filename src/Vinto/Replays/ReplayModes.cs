using Vinto.Core;

namespace Vinto.Replays;

/// <summary>The modes' names in replay files, as the command line writes them, and their "GameMode" numbers.</summary>
public static class ReplayModes
{
    public const string Classic = "classic";
    public const string Time = "time";
    public const string Levels = "levels";

    public static int? Number(string? mode) => mode switch
    {
        Classic => GameModes.Classic,
        Time => GameModes.TimeChallenge,
        Levels => GameModes.Levels,
        _ => null,
    };

    public static string Name(int gameMode) => gameMode switch
    {
        GameModes.TimeChallenge => Time,
        GameModes.Levels => Levels,
        _ => Classic,
    };
}
