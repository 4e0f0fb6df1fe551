using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.Ui;

/// <summary>Fills a label from the game each time its panel opens, and again when the language changes while it shows.</summary>
public sealed class PanelText : Component
{
    private Text? _label;
    private Func<string>? _read;
    private int _shownVersion = -1;

    public void Bind(Text label, Func<string> read)
    {
        _label = label;
        _read = read;
    }

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        if (Host.Singletons.Get<LocalizationManager>() is { } manager && manager.Version != _shownVersion) Refresh();
    }

    public void Refresh()
    {
        if (_label is null || _read is null) return;
        _shownVersion = Host.Singletons.Get<LocalizationManager>()?.Version ?? -1;
        _label.Value = _read();
    }
}
