using Vinto.Engine;

namespace Vinto.Core.Localization;

/// <summary>
/// Shows a key's text in the current language on the label of its object, and follows language changes. With
/// arguments the text is a message ("{0} for {1} coins", see <see cref="MessageFormat"/>).
/// </summary>
public sealed class LocalizedText : Component
{
    public string key = "";
    public object[] arguments = [];

    private Text? _label;
    private int _shownVersion = -1;

    public void Set(string textKey, params object[] formatArguments)
    {
        key = textKey;
        arguments = formatArguments;
        _shownVersion = -1;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        if (Host.Singletons.Get<LocalizationManager>() is { } manager && manager.Version != _shownVersion) Refresh();
    }

    public void Refresh()
    {
        _label ??= GetComponent<Text>();
        if (_label is null || key.Length == 0) return;
        _shownVersion = Host.Singletons.Get<LocalizationManager>()?.Version ?? -1;
        _label.Value = arguments.Length > 0 ? key.Localize(arguments) : key.Localize();
    }
}
