namespace Vinto.Tests.Services.Analytics;

/// <summary>A clock that stands still until a test moves it, in a fixed time zone.</summary>
internal sealed class FixedClock(DateTimeOffset now, TimeZoneInfo? zone = null) : TimeProvider
{
    /// <summary>A zone one hour east of UTC, without daylight saving time.</summary>
    public static readonly TimeZoneInfo UtcPlusOne = TimeZoneInfo.CreateCustomTimeZone("Test+01", TimeSpan.FromHours(1), "Test+01", "Test+01");

    public DateTimeOffset Now { get; set; } = now;

    public override TimeZoneInfo LocalTimeZone { get; } = zone ?? TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    /// <summary>A clock at the given local time of <see cref="UtcPlusOne"/>.</summary>
    public static FixedClock AtLocal(int year, int month, int day, int hour, int minute) =>
        new(new DateTimeOffset(year, month, day, hour, minute, 0, TimeSpan.FromHours(1)), UtcPlusOne);
}
