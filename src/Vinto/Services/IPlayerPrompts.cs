using Vinto.Engine;

namespace Vinto.Services;

/// <summary>What the game's screens show the player on the services' behalf; the app registers it with the host.</summary>
public interface IPlayerPrompts
{
    /// <summary>Offers the rating panel when it is due; returns whether it was shown.</summary>
    bool OfferRatingIfDue(GameHost host);

    /// <summary>
    /// Saves a picture of the card over the area of the canvas and hands the share message to the clipboard; where it
    /// went goes on <paramref name="report"/> and whether the message was copied on <paramref name="copied"/>.
    /// Returns whether a picture was saved.
    /// </summary>
    bool ShareScoreCard(GameHost host, GameObject card, RectF area, string pictureName, Text? report, Text? copied);

    /// <summary>Opens the folder the shared pictures are saved in.</summary>
    void OpenShareFolder(GameHost host);
}
