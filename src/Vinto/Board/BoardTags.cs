namespace Vinto.Board;

/// <summary>Tags and names the board code finds objects by.</summary>
public static class BoardTags
{
    public const string GameController = "GameController";
    public const string GameField = "GameField";
    public const string NumberTile = "NumberTile";
    public const string ScoreGameField = "ScoreGameField";
    public const string NumberedCell = "NumberedCell";
}
