using Vinto.App.Splash;
using Vinto.Modes.Daily;
using Vinto.Scenes;
using Vinto.Tests.Services.Analytics;

namespace Vinto.Tests.Support;

/// <summary>
/// The daily challenge on the headless host, entered as the command line enters it, with the game's clock at the
/// test's day (local noon). The player has finished the Classic tutorial and given consent.
/// </summary>
public sealed class DailyGame : ModeGame<DailyGameManager>
{
    public DailyGame(DateOnly today, int seed = 7, string? folder = null, Action<Vinto.Engine.PreferenceStore>? preferences = null, IEnumerable<string>? expectedErrors = null)
        : base("daily", seed, p =>
        {
            preferences?.Invoke(p);
            if (!p.HasKey("isTutorialShown")) p.SetInt("isTutorialShown", 1);
            // Consent is given: the main menu between two visits asks nothing.
            if (!p.HasKey("Gdpr_Control")) p.SetInt("Gdpr_Control", 1);
        }, folder, (host, _) => ShellServices.Of(host).Clock = ClockAt(today), expectedErrors)
    {
    }

    public DailyGameManager Gm => Manager;

    internal FixedClock Clock => (FixedClock)ShellServices.Of(Host).Clock;

    internal static FixedClock ClockAt(DateOnly day) => FixedClock.AtLocal(day.Year, day.Month, day.Day, 12, 0);

    /// <summary>Enters the daily challenge again as the command line does: today's, or a past day's for practice.</summary>
    public void Enter(DateOnly? day = null)
    {
        VintoGame.EnterDaily(Host, day);
        Headless.Step(3);
        FindManagerAgain();
    }

    /// <summary>Leaves for the main menu, as Escape does, and comes back to today's game.</summary>
    public void LeaveAndComeBack()
    {
        Vinto.App.SceneFlow.LeaveMode(Host);
        Headless.Step(3);
        Enter();
    }

    /// <summary>Places the next tile as it comes, in the first empty slot in reading order; false on a full board.</summary>
    public bool PlaceInFirstEmpty()
    {
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 4; col++)
                if (Slot(row, col).numberTile is null)
                {
                    DragNextTileTo(row, col);
                    Settle();
                    // A level reached shows its panel once the cascade has settled; the player closes it.
                    Headless.Step(20);
                    if (Manager.LevelView.levelUpPanel is { ActiveSelf: true }) Manager.ButtonLevelUpPanelOk();
                    return true;
                }
        return false;
    }

    /// <summary>The board row by row and the next two numbers, as a player sees them.</summary>
    public string Picture()
    {
        var board = Board();
        var rows = Enumerable.Range(0, 4).Select(r => string.Join(" ", Enumerable.Range(0, 4).Select(c => board[r, c]?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? ".")));
        return string.Join(" / ", rows) + $" | next {NextTile.Number}, {OtherNextTile.Number}";
    }
}
