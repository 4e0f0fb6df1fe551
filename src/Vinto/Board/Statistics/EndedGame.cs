namespace Vinto.Board.Statistics;

/// <summary>
/// A game that has just ended: its score and biggest tile. <paramref name="Again"/> is set for a game that ended
/// before in this visit and was continued: it replaces its earlier result and is not counted a second time.
/// </summary>
public sealed record EndedGame(int Score, int HighestTile, bool Again = false);
