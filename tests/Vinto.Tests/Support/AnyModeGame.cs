/*
 * Lets one test body run against the three modes, whose game classes have different manager types.
 * Start builds the mode's own game, and From reduces it to its host, its BoardManager and its drag
 * method. The wrapper owns that game, so disposing the wrapper disposes it.
 */
using Vinto.Board;
using Vinto.Engine;
using Vinto.Tests.Levels;
using Vinto.Tests.TimeChallenge;

namespace Vinto.Tests.Support;

/// <summary>A game of any mode ("classic", "time" or "levels"), seen through what every mode shares.</summary>
public sealed class AnyModeGame : IDisposable
{
    private readonly IDisposable _game;
    private readonly Action<int, int> _drag;

    private AnyModeGame(IDisposable game, HeadlessHost headless, BoardManager manager, Action<int, int> drag)
    {
        _game = game;
        Headless = headless;
        Manager = manager;
        _drag = drag;
    }

    public HeadlessHost Headless { get; }
    public BoardManager Manager { get; }

    /// <summary>
    /// A name other than "classic" or "time" starts a Levels game, so a misspelt mode does not
    /// fail.
    /// </summary>
    public static AnyModeGame Start(string mode, Action<PreferenceStore>? preferences = null) => mode switch
    {
        "classic" => From(new ClassicGame(preferences: preferences)),
        "time" => From(new TimeChallengeGame(preferences: preferences)),
        _ => From(new LevelsGame(preferences: preferences)),
    };

    private static AnyModeGame From(ClassicGame g) => new(g, g.Headless, g.Gm, g.DragNextTileTo);
    private static AnyModeGame From(TimeChallengeGame g) => new(g, g.Headless, g.Tcm, g.DragNextTileTo);
    private static AnyModeGame From(LevelsGame g) => new(g, g.Headless, g.Gm, g.DragNextTileTo);

    public void Lay(int row, int col, int number) => Manager.CreateFieldTile(Manager.AllSlots[row, col], number);

    /// <summary>Gives the next tile the number and drags it onto the slot.</summary>
    public void Drop(int row, int col, int number)
    {
        // Set before the drag, because the drop places the tile with the number it has then.
        Manager.GetNextTile()!.Number = number;
        _drag(row, col);
    }

    /// <summary>The board's numbers in scan order, 0 for an empty slot.</summary>
    public int[] Numbers() => Manager.AllSlots.Cast<Slot>().Select(s => s.numberTile?.Number ?? 0).ToArray();

    /// <summary>
    /// Waits for the merges and moving tiles only, not for the next tile to be ready, and fails
    /// after 600 frames.
    /// </summary>
    public void Settle() => Assert.True(Headless.StepUntil(() =>
        Manager.gameState != GameState.CheckForSuccess && !Manager.AreThereMovingTiles(), 600), "the board did not settle");

    public void Dispose() => _game.Dispose();
}
