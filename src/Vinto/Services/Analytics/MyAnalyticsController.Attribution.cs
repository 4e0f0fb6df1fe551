/*
 * Turns a Classic-mode level into one of two tokens from the settings and hands it to the
 * attribution client. Only the exact levels match, so 26 sends nothing. No record of sent
 * milestones is kept, so a second call with 25 sends again.
 */
using System.Globalization;

namespace Vinto.Services.Analytics;

/// <summary>The two Classic-mode attribution milestones.</summary>
public sealed partial class MyAnalyticsController
{
    public const int FirstAttributionLevel = 25;
    public const int SecondAttributionLevel = 50;

    /// <summary>
    /// Shared by both milestones: after one malformed token, another is dropped without a further
    /// warning.
    /// </summary>
    private bool _badTokenReported;

    /// <summary>At level 25 tracks the first token of the settings, at level 50 the second; failures are caught.</summary>
    public void ControlForClassicModeAttributionEvent(int level)
    {
        var tokens = Services.AttributionTokens;
        var token = level switch
        {
            FirstAttributionLevel => tokens.Level25Token,
            SecondAttributionLevel => tokens.Level50Token,
            _ => null,
        };
        if (token is null) return;
        if (!IsEventToken(token))
        {
            if (!_badTokenReported) Log.Warning("Attribution: a token in the settings is not 6 letters or digits; that milestone is not sent");
            _badTokenReported = true;
            return;
        }
        try
        {
            Services.Attribution.TrackEvent(token);
            Log.Info("Attribution milestone sent for level " + level.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e)
        {
            Log.Info("Attribution milestone not sent: " + e.Message);
        }
    }

    /// <summary>
    /// ASCII only, so "abc12é" fails although its length is 6.
    /// </summary>
    private static bool IsEventToken(string token) => token.Length == 6 && token.All(char.IsAsciiLetterOrDigit);
}
