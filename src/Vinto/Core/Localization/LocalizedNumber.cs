using Vinto.Engine;

namespace Vinto.Core.Localization;

/// <summary>
/// A number the game writes on a label (a score, coins, a level, the rank), kept so that the label writes it again
/// in the new language's way when the language changes.
/// </summary>
public sealed class LocalizedNumber : Component
{
    public long value;
    public bool percent;

    private Text? _label;
    private int _shownVersion = -1;
    private string? _written;

    protected override void Update()
    {
        // A label the game has since given another text keeps it.
        if (Host.Singletons.Get<LocalizationManager>() is { } manager && manager.Version != _shownVersion && _label?.Value == _written) Refresh();
    }

    public void Refresh()
    {
        _label ??= GetComponent<Text>();
        if (_label is null) return;
        _shownVersion = Host.Singletons.Get<LocalizationManager>()?.Version ?? -1;
        _label.Value = _written = percent ? NumberText.Percent(value) : NumberText.Of(value);
    }
}

/// <summary>Writes numbers on labels in the current language, and again after a change of it.</summary>
public static class LocalizedNumberExtensions
{
    public static void ShowNumber(this Text label, long value) => Show(label, value, percent: false);

    public static void ShowPercent(this Text label, long value) => Show(label, value, percent: true);

    private static void Show(Text label, long value, bool percent)
    {
        var number = label.GetComponent<LocalizedNumber>() ?? label.AddComponent<LocalizedNumber>();
        (number.value, number.percent) = (value, percent);
        number.Refresh();
    }
}
