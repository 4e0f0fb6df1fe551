using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The way out of a mode scene, which the game's scene flow owns; the host's services hold it.</summary>
public interface IModeExits
{
    /// <summary>Leaves the mode in play for the main menu: the game is saved, or its file goes when it has ended.</summary>
    void LeaveMode(GameHost host);
}
