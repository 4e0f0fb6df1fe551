using Vinto.Engine;

namespace Vinto.Core.Localization;

/// <summary>
/// The localisation component, one per host and kept across scene loads: the supported languages in their fixed
/// order, the device's language, the current language, and the texts by key. Changing the language refills the
/// <see cref="LocalizationTable"/> that <see cref="StringExtensions.Localize"/> reads and bumps <see cref="Version"/>,
/// which the localised labels of the scenes watch.
/// </summary>
public sealed class LocalizationManager : SingletonBehaviour<LocalizationManager>
{
    /// <summary>Where the device's language comes from; tests set it before the first scene.</summary>
    public Func<string> deviceLanguage = DeviceLanguage.Detect;

    private LanguageCatalog _catalog = LanguageCatalog.Instance;
    private LocalizationTable? _table;

    public LanguageEntry? CurrentLanguage { get; private set; }

    /// <summary>Raised by every language change.</summary>
    public int Version { get; private set; }

    public LanguageCatalog Catalog => _catalog;

    /// <summary>The host's component, made (with the default language current) the first time it is asked for.</summary>
    public static LocalizationManager Of(GameHost host)
    {
        if (host.Singletons.Get<LocalizationManager>() is { } existing) return existing;
        var go = host.CreateObject("Localization");
        host.Scenes.DontDestroyOnLoad(go);
        go.AddComponent<LocalizationTable>();
        return go.AddComponent<LocalizationManager>();
    }

    protected override void OnSingletonAwake()
    {
        foreach (var problem in _catalog.Problems)
            Log.Warning("Localization: " + problem);
        UseDefault();
    }

    public IReadOnlyList<LanguageEntry> GetSupportedLanguages() => _catalog.Languages;

    /// <summary>The device's language when the game has it, otherwise null.</summary>
    public LanguageEntry? GetDeviceLanguageIfSupported()
    {
        string code;
        try
        {
            code = deviceLanguage();
        }
        catch (Exception e) when (e is InvalidOperationException or System.Globalization.CultureNotFoundException)
        {
            Log.Warning($"Localization: the device's language could not be read ({e.Message})");
            return null;
        }
        return GetSupportedLanguageFor(code);
    }

    public LanguageEntry? GetSupportedLanguageFor(string? code) => _catalog.Find(code)?.Language;

    public void ChangeLanguage(LanguageEntry language)
    {
        if (_catalog.Find(language.Code) is not { } table) return;
        CurrentLanguage = table.Language;
        Table.Use(table.Language.Code, table.Texts);
        Version++;
    }

    private LocalizationTable Table => _table ??= GetComponent<LocalizationTable>() ?? AddComponent<LocalizationTable>();

    private void UseDefault()
    {
        if (_catalog.Default is { } table) ChangeLanguage(table.Language);
        else Table.Use(LanguageCatalog.DefaultLanguageCode, new Dictionary<string, string>());
    }
}
