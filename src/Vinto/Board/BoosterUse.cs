namespace Vinto.Board;

/// <summary>
/// The three boosters as the board applies them, by index (0 W, 1 M, 2 V): the analytics event and the board
/// operation of each, and whether the one being applied was spent from the player's stock rather than rewarded
/// for a video.
/// </summary>
public sealed class BoosterUse
{
    private static readonly (string Event, BoardOperation Operation)[] Kinds =
    [
        ("clearSmallest2", BoardOperation.RemoveSmallestTwo),
        ("clearRandom4", BoardOperation.RemoveRandomFour),
        ("clearAll", BoardOperation.Clear),
    ];

    public bool OwnedInUse { get; private set; }

    public static string EventName(int booster) => Kinds[booster].Event;

    public static BoardOperation Operation(int booster) => Kinds[booster].Operation;

    /// <summary>Runs the application of an owned booster, counted as owned while it runs.</summary>
    public void SpendOwned(Action apply)
    {
        OwnedInUse = true;
        try
        {
            apply();
        }
        finally
        {
            OwnedInUse = false;
        }
    }
}
