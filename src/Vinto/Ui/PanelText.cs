using Vinto.Engine;

namespace Vinto.Ui;

/// <summary>Fills a label from the game each time its panel opens.</summary>
public sealed class PanelText : Component
{
    private Text? _label;
    private Func<string>? _read;

    public void Bind(Text label, Func<string> read)
    {
        _label = label;
        _read = read;
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (_label is not null && _read is not null) _label.Value = _read();
    }
}
