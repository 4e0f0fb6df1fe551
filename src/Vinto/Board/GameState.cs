namespace Vinto.Board;

/// <summary>What the board is doing: idle, running a merge check, or covered by a panel.</summary>
public enum GameState
{
    None = 0,
    CheckForSuccess = 1,
    MenuPanelOpened = 2,
}
