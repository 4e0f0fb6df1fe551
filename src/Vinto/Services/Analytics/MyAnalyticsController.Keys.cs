/*
 * Pairs each remote key with a default that serves twice. `InitializeRemoteConfig` hands the table
 * to the client, and the getters return the same fields directly until initialisation is done. The
 * boxed type of a default is also the type `RemoteConfigDocument` demands of a fetched value, so
 * changing a field's type changes which documents are accepted.
 */
namespace Vinto.Services.Analytics;

/// <summary>The remote-configuration keys and their defaults.</summary>
public sealed partial class MyAnalyticsController
{
    public static readonly string keyRateMinutes = "rate_screen_show_after_minutes";
    public static readonly string keyShowFirstInterstitial = "main_menu_interstitial";
    public static readonly string keyInterstitialLevelCnt_Anroid = "interstitial_level_cnt_android";
    public static readonly string keyInterstitialLevelCnt_iOS = "interstitial_level_cnt_ios";
    public static readonly string keyLocalNotifAfterDays = "local_notification_1_after_days";
    public static readonly string keyGlobalRankMax = "global_rank_max_value";
    public static readonly string keyGlobalRankFactor = "global_rank_factor";
    public static readonly string keyIsALMEasyModeUser = "isALMEasyModeUser";

    /// <summary>
    /// 200 minutes becomes 12000 seconds of unscaled time in `IsTimeToShowRating`; a negative value
    /// turns that time rule off.
    /// </summary>
    public static readonly long defaultRateMinutes = 200;
    public static readonly bool defaultShowFirstInterstitialBool = false;
    public static readonly int defaultInterstitialLevelCnt = 2;
    public static readonly int defaultLocalNotifAfterDays = 2;
    public static readonly long defaultGlobalRankMaxValue = 78;
    /// <summary>
    /// As a double it accepts 2 as well as 1.5, whereas a long key rejects 1.5.
    /// </summary>
    public static readonly double defaultGlobalRankFactor = 1.5;
    /// <summary>
    /// Text, not a bool: a document must hold "true" in quotes, since a bare true is rejected.
    /// </summary>
    public static readonly string defaultIsALMEasyModeUser = "false";

    /// <summary>The defaults in the order they are handed to the client, each with its key's type.</summary>
    public static IReadOnlyList<KeyValuePair<string, object>> DefaultsTable() =>
    [
        new(keyRateMinutes, defaultRateMinutes),
        new(keyShowFirstInterstitial, defaultShowFirstInterstitialBool),
        new(keyInterstitialLevelCnt_Anroid, defaultInterstitialLevelCnt),
        new(keyInterstitialLevelCnt_iOS, defaultInterstitialLevelCnt),
        new(keyLocalNotifAfterDays, defaultLocalNotifAfterDays),
        new(keyGlobalRankMax, defaultGlobalRankMaxValue),
        new(keyGlobalRankFactor, defaultGlobalRankFactor),
        new(keyIsALMEasyModeUser, defaultIsALMEasyModeUser),
    ];
}
