using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The panels over a mode's board, filled by the scene builder: the layer that holds them, the in-game menu, its restart question and the game-over panel.</summary>
public sealed class BoardPanelsView
{
    /// <summary>The layer in front of the board that the panels are shown in.</summary>
    public GameObject? frontPanels;
    public GameObject? menuPanel;
    public GameObject? askForRestartingPanel;
    public GameObject? gameOverPanel;
}
