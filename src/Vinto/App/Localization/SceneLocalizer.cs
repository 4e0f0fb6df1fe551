using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.App.Localization;

/// <summary>
/// Makes the fixed labels of a built scene follow the language: every label whose text is a key of the default
/// language becomes a <see cref="LocalizedText"/> of that key. Labels that the game fills itself (scores, counters,
/// captions a component writes) are not keys and stay as they are.
/// </summary>
public static class SceneLocalizer
{
    public static int LocalizeLabels(Transform root, Func<Text, bool>? skip = null)
    {
        var keys = LanguageCatalog.Instance.Default?.Texts;
        if (keys is null) return 0;
        var count = 0;
        foreach (var label in Labels(root))
        {
            if (label.Value.Length == 0 || !keys.ContainsKey(label.Value) || label.GetComponent<LocalizedText>() is not null) continue;
            if (FilledByTheGame(label) || skip?.Invoke(label) == true) continue;
            label.Localized();
            count++;
        }
        return count;
    }

    /// <summary>
    /// A label that a <see cref="Ui.PanelText"/> fills each time its panel opens, or a line of a
    /// <see cref="Shell.ParagraphText"/>: both localise their own text.
    /// </summary>
    private static bool FilledByTheGame(Text label) =>
        label.GetComponent<Ui.PanelText>() is not null || label.Transform.Parent?.GameObject.GetComponent<Ui.PanelText>() is not null ||
        label.Transform.Parent?.GameObject.GetComponent<Shell.ParagraphText>() is not null;

    private static IEnumerable<Text> Labels(Transform node)
    {
        if (node.GameObject.GetComponent<Text>() is { } own) yield return own;
        foreach (var child in node.Children.ToArray())
            foreach (var label in Labels(child))
                yield return label;
    }
}
