using System.Globalization;
using Vinto.Engine;
using Vinto.Replays;

namespace Vinto.Modes.Daily;

/// <summary>
/// The day the daily challenge plays, set by whoever opens it: today's game, or a past day's for practice. Every
/// player's game of a day draws from the same seed, made from the date alone.
/// </summary>
public sealed class DailyPlan(DateOnly day, DateOnly today)
{
    public const string DateFormat = "yyyy-MM-dd";

    public DateOnly Day { get; } = day;

    /// <summary>A past day's game: it touches neither the streak nor the days' records.</summary>
    public bool IsPractice { get; } = day != today;

    public string DayText => Text(Day);

    public int Seed => SeedOf(Day);

    public static DailyPlan? Of(GameHost host) => host.Services.TryGet<DailyPlan>();

    /// <summary>Makes the day the one the next daily scene plays.</summary>
    public static DailyPlan Choose(GameHost host, DateOnly day, DateOnly today)
    {
        var plan = new DailyPlan(day, today);
        host.Services.Register(plan);
        return plan;
    }

    /// <summary>The seed of a day's game: the date's digits, well spread, the same on every machine.</summary>
    public static int SeedOf(DateOnly day) => GameDraws.StreamSeed(day.Year * 10000 + day.Month * 100 + day.Day, DaySalt);

    public static string Text(DateOnly day) => day.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>A date written as "2027-01-05", and nothing else; null otherwise.</summary>
    public static DateOnly? Parse(string? text) =>
        DateOnly.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;

    private const long DaySalt = 0x5EED_DA11;
}
