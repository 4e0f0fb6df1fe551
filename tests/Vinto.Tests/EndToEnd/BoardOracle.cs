using System.Numerics;
using Vinto.Board;
using Vinto.Engine;
using Vinto.Tests.Support;

namespace Vinto.Tests.EndToEnd;

/// <summary>
/// The same Classic game on the headless host: where the next tile and the slots are on the canvas, how far a
/// dragged tile hangs above the pointer, and which pictures the board draws, all taken from the game itself, so
/// the real window can be checked against what the game means to show.
/// </summary>
internal sealed class BoardOracle : IDisposable
{
    public BoardOracle(int seed) => Game = new ClassicGame(seed, prefs => prefs.SetInt(TutorialShownKey, 1));

    /// <summary>Set in the test's preferences so that the first game is an ordinary one, not the tutorial.</summary>
    public const string TutorialShownKey = "isTutorialShown";

    public ClassicGame Game { get; }

    /// <summary>Where the pointer goes to take the next tile: its centre.</summary>
    public Vector2 NextTilePoint => Flat(Game.NextTile.Transform.Position);

    /// <summary>Where the pointer is let go so that the dragged tile, which hangs above it, lands on the slot.</summary>
    public Vector2 DropPoint(int row, int col) => Flat(Game.Slot(row, col).Transform.Position);

    public TileFace NextTileFace => Face(Game.NextTile, "the next tile");

    /// <summary>The picture of the tile in the slot.</summary>
    public TileFace TileIn(int row, int col) =>
        Face(Game.Slot(row, col).numberTile ?? throw new InvalidOperationException($"no tile in slot ({row}, {col})"), $"the tile in ({row}, {col})");

    /// <summary>The picture of the slot itself (what an empty slot shows).</summary>
    public TileFace SlotFace(int row, int col)
    {
        var slot = Game.Slot(row, col);
        var image = slot.GetComponent<Image>() ?? throw new InvalidOperationException("a slot without a picture");
        return new TileFace(image.Sprite ?? throw new InvalidOperationException("a slot without a sprite"), image.Color,
            slot.Transform.WorldRect, $"slot ({row}, {col})");
    }

    public void Place(int row, int col)
    {
        Game.DragNextTileTo(row, col);
        Game.Settle();
    }

    public void Dispose() => Game.Dispose();

    private static TileFace Face(NumberTile tile, string what)
    {
        var image = tile.TileImage ?? throw new InvalidOperationException("a tile without a face");
        return new TileFace(image.Sprite ?? throw new InvalidOperationException($"{what} has no picture"), image.Color,
            image.Transform.WorldRect, $"{what} ({tile.Number})");
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
