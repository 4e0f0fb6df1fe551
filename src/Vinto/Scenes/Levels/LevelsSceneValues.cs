namespace Vinto.Scenes.Levels;

/// <summary>The tuning of the Level-mode scene.</summary>
public static class LevelsSceneValues
{
    /// <summary>
    /// The board moves as Classic's does. Its merge delay (<c>ReachBoomTime</c>) stays well under the half second
    /// after which the stage test reads the board, so the test sees the raised or lowered tile.
    /// </summary>
    public static readonly BoardTuning Board = ClassicSceneValues.Board;

    /// <summary>Seconds of the safe's door swinging open, and of one cycle of its shine.</summary>
    public const float SafeOpeningSeconds = 0.9f;
    public const float SafeShineSeconds = 1.6f;

    /// <summary>The door dial is shown turning to each new rotation over this time.</summary>
    public const float DoorTurnSeconds = 0.25f;
}
