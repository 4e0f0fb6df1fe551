namespace Vinto.Reliability;

/// <summary>
/// The bodies the hostile server builds its replies from, for one kind of request: a good document (what a redirect
/// leads to, what a drip would deliver), one without the members the client needs, and one with every member of the
/// wrong type.
/// </summary>
public sealed record HostileDocuments(string Good, string MissingMembers, string WrongTypes)
{
    /// <summary>The remote values: the good document brings a value for a key a bad reply must never bring.</summary>
    public static HostileDocuments RemoteConfig { get; } = new(
        """{"global_rank_max_value": 4242}""",
        """{"unrelated": {"nested": [1, 2, 3]}, "another": "value"}""",
        """
        {"rate_screen_show_after_minutes": "200", "main_menu_interstitial": 1, "interstitial_level_cnt_android": 2.5,
         "interstitial_level_cnt_ios": 99999999999, "local_notification_1_after_days": null,
         "global_rank_max_value": {"value": 4242}, "global_rank_factor": "1.5", "isALMEasyModeUser": true}
        """);

    /// <summary>The geolocation reply: the good one places the player outside the consent region, which would store consent.</summary>
    public static HostileDocuments Geolocation { get; } = new(
        """{"ip": "203.0.113.9", "country": "US", "region": "Texas"}""",
        """{"ip": "203.0.113.9", "city": "Austin"}""",
        """{"country": 840, "region": ["Texas"]}""");
}
