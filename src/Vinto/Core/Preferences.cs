namespace Vinto.Core;

/// <summary>Every key the game keeps in the preference store, with its type and its value when absent.</summary>
public static class Preferences
{
    /// <summary>Scene in play: 0 main menu, 1 Classic, 2 Level mode, 3 Time challenge.</summary>
    public static readonly IntPreference GameMode = new("GameMode", 0);
    public static readonly IntPreference GdprControl = new("Gdpr_Control", 0);
    public static readonly IntPreference IsTutorialShown = new("isTutorialShown", 0);
    public static readonly IntPreference IsAlmTutorialShown = new("isALMTutorialShown", 0);
    public static readonly IntPreference IsPlayerEnteredCmFirstTime = new("isPlayerEnteredCMFirstTime", 0);
    public static readonly IntPreference IsPlayerEnteredTcmFirstTime = new("isPlayerEnteredTCMFirstTime", 0);
    public static readonly IntPreference IsPlayerEnteredAlmFirstTime = new("isPlayerEnteredALMFirstTime", 0);
    /// <summary>Data version of the stored settings.</summary>
    public static readonly IntPreference VintoAppVersion = new("VintoAppVersion", 0);
    public static readonly IntPreference DistributionMethod = new("distributionMethod", 0);
    /// <summary>"" follows the device's language.</summary>
    public static readonly StringPreference SelectedLanguageCode = new("selectedLanguageCode", "");
    public static readonly IntPreference MusicSetting = new("musicSetting", 1);
    public static readonly IntPreference SfxSetting = new("sfxSetting", 1);
    /// <summary>1 lights the slot where the next tile merges most after a few idle seconds; off until the player turns it on.</summary>
    public static readonly IntPreference HintsSetting = new("hintsSetting", 0);
    /// <summary>Written around rewarded videos; nothing reads it.</summary>
    public static readonly IntPreference SoundMute = new("soundMute", 1);
    public static readonly IntPreference Coins = new("coins", 0);
    public static readonly IntPreference BoosterWCount = new("booster_w_count", 0);
    public static readonly IntPreference BoosterMCount = new("booster_m_count", 0);
    public static readonly IntPreference BoosterVCount = new("booster_v_count", 0);
    public static readonly StringPreference LastOnlineDate = new("LastOnlineDate", "");
    public static readonly IntPreference OnlineDayIndex = new("OnlineDayIndex", 0);
    public static readonly IntPreference HighScore = new("highScore", 0);
    public static readonly IntPreference TcmHighScore = new("tcmHighScore", 0);
    public static readonly IntPreference HighestNumber = new("highestNumber", 0);
    /// <summary>Set to 1 at the first Level-mode start.</summary>
    public static readonly IntPreference AlmCurrentLevel = new("almCurrentLevel", 1);
    public static readonly IntPreference AlmCurrentStage = new("almCurrentStage", 1);
    /// <summary>"true" selects the easy catalogue; any other text, or absence, the normal one.</summary>
    public static readonly StringPreference IsAlmEasyModeUser = new("isALMEasyModeUser", "false");
    public static readonly IntPreference TrashUsageCount = new("TrashUsageCount", 0);
    public static readonly IntPreference PlayGamesCount = new("PlayGamesCount", 0);
    public static readonly IntPreference RatingSubmitted = new("RatingSubmitted", 0);
    public static readonly IntPreference GpgsSignedIn = new("gpgs_signed_in", 1);

    public static IReadOnlyList<object> All { get; } =
    [
        GameMode, GdprControl, IsTutorialShown, IsAlmTutorialShown, IsPlayerEnteredCmFirstTime,
        IsPlayerEnteredTcmFirstTime, IsPlayerEnteredAlmFirstTime, VintoAppVersion, DistributionMethod,
        SelectedLanguageCode, MusicSetting, SfxSetting, HintsSetting, SoundMute, Coins, BoosterWCount, BoosterMCount,
        BoosterVCount, LastOnlineDate, OnlineDayIndex, HighScore, TcmHighScore, HighestNumber, AlmCurrentLevel, AlmCurrentStage,
        IsAlmEasyModeUser, TrashUsageCount, PlayGamesCount, RatingSubmitted, GpgsSignedIn,
    ];
}
