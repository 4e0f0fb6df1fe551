using Vinto.App.Splash;
using Vinto.Engine;

namespace Vinto.App.DailyChallenge;

/// <summary>The daily challenge's calendar: today, as the game's clock gives the local date.</summary>
public static class DailyChallengeDays
{
    public static DateOnly Today(GameHost host) => DateOnly.FromDateTime(ShellServices.Of(host).Clock.GetLocalNow().DateTime);
}
