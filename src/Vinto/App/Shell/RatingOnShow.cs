using Vinto.Engine;
using Vinto.Services;

namespace Vinto.App.Shell;

/// <summary>Asks for a rating each time its panel (the in-game menu, the restart question) is shown.</summary>
public sealed class RatingOnShow : Component
{
    protected override void OnEnable() => ServiceHub.Of(Host).OfferRatingIfDue();
}
