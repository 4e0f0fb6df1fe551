
namespace Vinto.Modes.Levels;

/// <summary>The catalogue in use and the lookups by the level in play.</summary>
public sealed partial class ALMGameManager
{
    public ALMLevelSetUp almLevelSetup = new();
    public ALMLevelSetUpEasyMode almLevelSetUpEasyMode = new();
    public List<ALMLevel> almLevels = [];

    public bool isALMEasyModeUser
    {
        get => ALMCatalogue.IsEasyModeUser(Host.Prefs);
        set => ALMCatalogue.SetEasyModeUser(Host.Prefs, value);
    }

    public void LoadALMLevels()
    {
        if (isALMEasyModeUser) almLevelSetUpEasyMode.LoadLevels();
        else almLevelSetup.LoadLevels();
    }

    public int GetALMLevelsCount() => isALMEasyModeUser ? almLevelSetUpEasyMode.GetALMLevelsCount() : almLevelSetup.GetALMLevelsCount();

    /// <summary>The first level of the list whose number is the level in play, or an empty level.</summary>
    public ALMLevel GetALMLevel(List<ALMLevel> list) => ALMCatalogue.GetLevel(list, currentLevel);

    public int[] GetLockedTilesOfCurrentLevel(int levelNo)
    {
        PointAtCatalogueInUse();
        return ALMCatalogue.GetLockedTiles(almLevels, levelNo);
    }

    public void ListLevelInfo()
    {
        PointAtCatalogueInUse();
        ALMLevelLog.Write(Log, almLevels);
    }

    /// <summary>Points <see cref="almLevels"/> at the list of the catalogue in use.</summary>
    public void PointAtCatalogueInUse() =>
        almLevels = isALMEasyModeUser ? almLevelSetUpEasyMode.getALMLevels() : almLevelSetup.getALMLevels();

    /// <summary>The level in play in the catalogue in use; an empty level past the catalogue's end.</summary>
    public ALMLevel CurrentALMLevel()
    {
        PointAtCatalogueInUse();
        return GetALMLevel(almLevels);
    }

    /// <summary>Whether the level in play has a catalogue entry.</summary>
    public bool IsInCatalogue => CurrentALMLevel().targetNums.Length > 0;

    /// <summary>Sends "c_alm_level_reach_" with the level for the levels 2 to 50.</summary>
    public void SendALMLevelCompleteMessageToAnalytics(int level)
    {
        if (level is >= 2 and <= 50) Services.SendEvent("c_alm_level_reach_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
