using System.Text.Json;
using System.Text.Json.Nodes;
using Vinto.Engine;

namespace Vinto.Core.Settings;

/// <summary>
/// The game's settings file ("settings.json" in the config folder): identifiers, keys, tokens and addresses of the
/// outside services, and a few switches. A missing file is written with the defaults so that it can be edited; a
/// damaged one is kept aside and the defaults apply. Secrets are never written to the log.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>The longest time in seconds a setting may give.</summary>
    public const double MaxSeconds = 3600;

    public AnalyticsSettings Analytics { get; init; } = new();
    public RemoteConfigSettings RemoteConfig { get; init; } = new();
    public AttributionSettings Attribution { get; init; } = new();
    public AdsSettings Ads { get; init; } = new();
    public GameServicesSettings GameServices { get; init; } = new();
    public NotificationSettings Notifications { get; init; } = new();
    public LinkSettings Links { get; init; } = new();
    public SaveSettings Saves { get; init; } = new();
    public DisplaySettings Display { get; init; } = new();
    public DeveloperSettings Developer { get; init; } = new();

    /// <summary>Reads the settings file of the folder, writing the defaults when there is none.</summary>
    public static GameSettings Load(string configDirectory, Log log)
    {
        var path = Path.Combine(configDirectory, FileName);
        if (FileKinds.Of(path) == FileKind.Missing)
        {
            var defaults = new GameSettings();
            try
            {
                AtomicFile.WriteAllText(path, JsonSerializer.Serialize(defaults, GameSettingsJson.Default.GameSettings));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Settings file {path} could not be written ({e.Message}); using the defaults");
            }
            return defaults;
        }
        try
        {
            var settings = Read(BoundedFile.ReadAllText(path, 1024 * 1024)) ?? throw new InvalidDataException("the file is empty");
            return Problem(settings) is { } problem ? throw new InvalidDataException(problem) : settings;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or NotSupportedException or UnauthorizedAccessException)
        {
            var aside = AtomicFile.MoveAside(path);
            log.Error($"Settings file {path} could not be read ({e.Message}); kept as {aside}, using the defaults");
            return new GameSettings();
        }
    }

    private static readonly JsonDocumentOptions FileOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// The settings the text gives, over the defaults. Generated JSON code sets an init property that the text leaves
    /// out to null or zero, so the text's values are laid over the defaults' JSON first and the whole is read.
    /// </summary>
    private static GameSettings? Read(string text)
    {
        using var file = JsonDocument.Parse(text, FileOptions);
        if (file.RootElement.ValueKind != JsonValueKind.Object)
            return JsonSerializer.Deserialize(file.RootElement, GameSettingsJson.Default.GameSettings);
        var merged = JsonSerializer.SerializeToNode(new GameSettings(), GameSettingsJson.Default.GameSettings)!.AsObject();
        LayOver(merged, file.RootElement);
        return merged.Deserialize(GameSettingsJson.Default.GameSettings);
    }

    /// <summary>Sets the object's members to the element's, section by section; of a value given twice, the later wins.</summary>
    private static void LayOver(JsonObject defaults, JsonElement given)
    {
        foreach (var member in given.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.Object && defaults[member.Name] is JsonObject section)
                LayOver(section, member.Value);
            else
                defaults[member.Name] = JsonNode.Parse(member.Value.GetRawText(), documentOptions: FileOptions);
        }
    }

    /// <summary>
    /// What JSON lets through but the game cannot use, or null: a section or a text given as null, a time in seconds
    /// outside 0 to <see cref="MaxSeconds"/> (a TimeSpan cannot hold 1e300 s), a library name saved games cannot hold.
    /// </summary>
    private static string? Problem(GameSettings settings)
    {
        foreach (var section in GameSettingsJson.Default.GameSettings.Properties)
        {
            var value = section.Get!(settings);
            if (value is null) return $"'{section.Name}' is null";
            foreach (var member in GameSettingsJson.Default.GetTypeInfo(section.PropertyType)!.Properties)
            {
                var name = $"{section.Name}.{member.Name}";
                var memberValue = member.Get!(value);
                if (member.PropertyType == typeof(string) && memberValue is null) return $"'{name}' is null";
                if (member.Name.EndsWith("Seconds", StringComparison.Ordinal) && memberValue is double seconds && !(seconds is >= 0 and <= MaxSeconds))
                    return $"'{name}' is {seconds}, not from 0 to {MaxSeconds} seconds";
            }
        }
        return Vinto.Saves.SaveLibrary.Problem(settings.Saves.LibraryName) is { } bad ? $"'saves.libraryName': {bad}" : null;
    }
}

public sealed record AnalyticsSettings
{
    /// <summary>An HTTP address that events are also posted to once consent is settled; empty for none.</summary>
    public string CollectorUrl { get; init; } = "";
    public int EventLogMaxBytes { get; init; } = 1024 * 1024;
    /// <summary>Seconds one post to the collector may take.</summary>
    public double CollectorTimeoutSeconds { get; init; } = 5;
}

public sealed record RemoteConfigSettings
{
    /// <summary>An HTTP address of a JSON document of remote values; empty for none.</summary>
    public string Url { get; init; } = "";
    /// <summary>A local JSON file of remote values that overrides the defaults (relative to the config folder).</summary>
    public string OverrideFile { get; init; } = "remote-config.json";
    public double TimeoutSeconds { get; init; } = 5;
    public int MaxBytes { get; init; } = 64 * 1024;
}

public sealed record AttributionSettings
{
    public string Level25Token { get; init; } = "cm25lv";
    public string Level50Token { get; init; } = "cm50lv";
}

public sealed record AdsSettings
{
    public string SdkKey { get; init; } = "vinto_desktop_sponsor_key_000000000000000000000000000000000000000000000000000000000000";
    public string RewardedAdUnitId { get; init; } = "0123456789abcdef";
    public string NetworkRewardedKey { get; init; } = "ca-app-pub-0000000000000000/0000000000";
    /// <summary>Seconds a sponsor screen must run before its reward is earned.</summary>
    public double SponsorSeconds { get; init; } = 5;
    /// <summary>Seconds a finished sponsor screen stays up before it closes by itself.</summary>
    public double SponsorAutoCloseSeconds { get; init; } = 2.5;
    /// <summary>Makes every load fail, to try the retry path.</summary>
    public bool FailLoad { get; init; }
    /// <summary>Makes every show fail to display.</summary>
    public bool FailDisplay { get; init; }
}

public sealed record GameServicesSettings
{
    public string ClassicLeaderboardId { get; init; } = "CgkIvinto0classic0";
    public string TimeChallengeLeaderboardId { get; init; } = "CgkIvinto0timechal";
    public string MaxNumberLeaderboardId { get; init; } = "CgkIvinto0maxnumbr";
    public string ReachedLevelLeaderboardId { get; init; } = "CgkIvinto0reachlvl";
    /// <summary>The name of the local profile the player is signed in as.</summary>
    public string PlayerName { get; init; } = "Player";
    /// <summary>Makes every sign-in fail, to try the signed-out path.</summary>
    public bool FailSignIn { get; init; }
}

public sealed record NotificationSettings
{
    /// <summary>Show the reminder through the desktop's notifications where it has them.</summary>
    public bool DesktopNotifications { get; init; } = true;
}

public sealed record LinkSettings
{
    public string GeolocationUrl { get; init; } = "";
    public double GeolocationTimeoutSeconds { get; init; } = 4;
    /// <summary>The terms-of-use page to open in the browser; empty shows the game's own terms.</summary>
    public string TermsUrl { get; init; } = "";
    /// <summary>The privacy-policy page to open in the browser; empty shows the game's own policy.</summary>
    public string PrivacyUrl { get; init; } = "";
    /// <summary>The store page that a rating of 4 or 5 stars opens; empty thanks the player instead.</summary>
    public string StoreUrl { get; init; } = "";
    /// <summary>The address the share message ends with; empty leaves it out.</summary>
    public string ShareLink { get; init; } = "";
}

public sealed record SaveSettings
{
    /// <summary>The simple name of the game's code library in saved-game files, shared by reader and writer.</summary>
    public string LibraryName { get; init; } = "Vinto";
}

public sealed record DisplaySettings
{
    /// <summary>Draws the tiles in the high-contrast, colour-blind-safe set, whose numbers differ without colour.</summary>
    public bool HighContrastTiles { get; init; }

    public const float MinInterfaceScale = 0.8f;
    public const float MaxInterfaceScale = 1.5f;

    /// <summary>The size of the interface's texts, from 0.8 to 1.5 times their normal size.</summary>
    public float InterfaceScale { get; init; } = 1f;
}

public sealed record DeveloperSettings
{
    /// <summary>Lets F9 open the Classic scene's test panel, whose buttons can end the game at once.</summary>
    public bool TestPanel { get; init; }
}
