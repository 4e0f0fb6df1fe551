namespace Vinto.Saves;

/// <summary>
/// One element of a saved target list as the file holds it (an <c>ALMTargetNum</c> of the game's library): the
/// number and the reached flag. A record's schema maps its own target type to and from this.
/// </summary>
public sealed record SavedTarget(int TargetNum, bool TargetStatus);
