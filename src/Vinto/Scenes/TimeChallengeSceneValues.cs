namespace Vinto.Scenes;

/// <summary>The tuning of the Time-challenge scene.</summary>
public static class TimeChallengeSceneValues
{
    /// <summary>The board moves as Classic's does, so the two modes feel the same under the hand.</summary>
    public static readonly BoardTuning Board = ClassicSceneValues.Board;

    /// <summary>Steps of the level bar per level: as in Classic, one step per merged tile.</summary>
    public const int LevelBarMaximum = 12;

    /// <summary>
    /// Seconds added by each level-up. A level takes twelve merges, which at a steady pace of placing and merging is
    /// roughly a quarter to a third of a minute of play; giving back about half of that keeps the clock falling
    /// slowly, so a good player goes on for several minutes but the time still runs out in the end.
    /// </summary>
    public const int LevelUpExtraTime = 10;
}
