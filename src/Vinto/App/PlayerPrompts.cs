/*
 * Holds no state: each call works from the host it is given and hands over to the shell's rating
 * prompt or the score-card sharing.
 */
using Vinto.Core;
using Vinto.Engine;
using Vinto.Services;

namespace Vinto.App;

/// <summary>The rating prompt and the score card's share, as the app's shell and sharing make them.</summary>
public sealed class PlayerPrompts : IPlayerPrompts
{
    public bool OfferRatingIfDue(GameHost host) => Shell.RatingPrompt.AskRating(host);

    public bool ShareScoreCard(GameHost host, GameObject card, RectF area, string pictureName, Text? report, Text? copied)
    {
        var message = Sharing.ScoreCardSharing.Message(GameContext.Of(host).Settings.Links.ShareLink);
        var told = Sharing.ScoreCardSharing.Share(host, card, area, pictureName, message);
        // Without a report label the outcome goes unshown and copied is ignored, though the share
        // has already run.
        if (report is not null) told.ShowOn(report, copied, Sharing.SharePlace.Of(host).Home);
        // True only when the share's result names a folder.
        return told.Folder is not null;
    }

    public void OpenShareFolder(GameHost host) => Sharing.ScoreCardSharing.OpenFolder(host);
}
