using Vinto.Engine;

namespace Vinto.Core.Localization;

/// <summary>Makes a scene's label follow the language: its text, or the given key, becomes a <see cref="LocalizedText"/>.</summary>
public static class LocalizedTextExtensions
{
    /// <summary>The label's current text is its key.</summary>
    public static Text Localized(this Text label, params object[] arguments) => label.LocalizedAs(label.Value, arguments);

    public static Text LocalizedAs(this Text label, string key, params object[] arguments)
    {
        var localized = label.GetComponent<LocalizedText>() ?? label.AddComponent<LocalizedText>();
        localized.Set(key, arguments);
        return label;
    }

    /// <summary>The button's caption (its first label) shows the key's text, formatted with the arguments.</summary>
    public static Button LocalizedAs(this Button button, string key, params object[] arguments)
    {
        if (button.GetComponentInChildren<Text>(includeInactive: true) is { } caption) caption.LocalizedAs(key, arguments);
        return button;
    }

    /// <summary>The button's caption (its first label) follows the language.</summary>
    public static Button Localized(this Button button, params object[] arguments)
    {
        if (button.GetComponentInChildren<Text>(includeInactive: true) is { } caption) caption.Localized(arguments);
        return button;
    }
}
