namespace Vinto.Reliability;

/// <summary>The end of one bot game: the score, the biggest tile and the placements it took.</summary>
public readonly record struct GameResult(int Score, int BiggestTile, int Placements);
