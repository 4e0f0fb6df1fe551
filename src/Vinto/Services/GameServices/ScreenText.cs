using System.Globalization;

namespace Vinto.Services.GameServices;

/// <summary>How the service screens write numbers and dates.</summary>
public static class ScreenText
{
    public static string Number(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The day in the player's time zone, e.g. "7 Mar 2025".</summary>
    public static string Date(DateTimeOffset date) => date.ToLocalTime().ToString("d MMM yyyy", CultureInfo.InvariantCulture);
}
