using Vinto.Engine;

namespace Vinto.Services;

/// <summary>What the game's screens show the player on the services' behalf; the app registers it with the host.</summary>
public interface IPlayerPrompts
{
    /// <summary>Offers the rating panel when it is due; returns whether it was shown.</summary>
    bool OfferRatingIfDue(GameHost host);

    /// <summary>Saves the area of the screen as a picture and hands the share message to the clipboard; what the player is told goes on the label.</summary>
    void ShareScoreCard(GameHost host, RectF area, string pictureName, Text? report);
}
