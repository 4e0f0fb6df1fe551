using System.Numerics;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.App.Shell;

/// <summary>
/// A localised text of several lines: it sits on an object with a <see cref="Text"/>, whose size, colour and width it
/// takes, and shows the key's text word-wrapped in child labels, one per line. It follows language changes.
/// </summary>
public sealed class ParagraphText : Component
{
    public string key = "";
    /// <summary>Makes the text in place of the key's, from several texts of the game (read again on a language change).</summary>
    public Func<string>? compose;
    public float lineSpacing = 1.3f;

    private readonly List<Text> _lines = [];
    private int _shownVersion = -1;

    public void Set(string textKey)
    {
        key = textKey;
        _shownVersion = -1;
        Refresh();
    }

    /// <summary>The lines as shown, for tests and layout checks.</summary>
    public IReadOnlyList<string> Lines => [.. _lines.Where(l => l.GameObject.ActiveSelf).Select(l => l.Value)];

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        if (Version != _shownVersion) Refresh();
    }

    public void Refresh()
    {
        if (GetComponent<Text>() is not { } style || (key.Length == 0 && compose is null)) return;
        _shownVersion = Version;
        style.Value = "";
        var width = Transform.SizeDelta.X * 0.94f;
        var lines = Wrap(compose?.Invoke() ?? key.Localize(), style.FontSize, width, style.Weight);
        var lineHeight = style.FontSize * lineSpacing;
        var centre = Transform.Position;
        for (var i = 0; i < lines.Count; i++)
        {
            if (i == _lines.Count) _lines.Add(NewLine(style));
            var line = _lines[i];
            line.GameObject.SetActive(true);
            line.Value = lines[i];
            line.Transform.Position = centre + new Vector3(0, ((lines.Count - 1) / 2f - i) * lineHeight * Transform.LossyScale.Y, 0);
            line.Transform.SizeDelta = new Vector2(Transform.SizeDelta.X, lineHeight);
        }
        for (var i = lines.Count; i < _lines.Count; i++) _lines[i].GameObject.SetActive(false);
    }

    /// <summary>Breaks the text into lines no wider than the width; explicit line breaks are kept.</summary>
    public List<string> Wrap(string text, float fontSize, float width, FontWeight weight = FontWeight.Regular)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Measure(candidate, fontSize, weight) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    private float Measure(string text, float fontSize, FontWeight weight) =>
        Host.Renderer?.MeasureText(text, fontSize, weight).X ?? text.Length * fontSize * 0.55f;

    private int Version => Host.Singletons.Get<Core.Localization.LocalizationManager>()?.Version ?? 0;

    private Text NewLine(Text style)
    {
        var label = Host.CreateObject("Line", Transform).AddComponent<Text>();
        label.FontSize = style.FontSize;
        label.Weight = style.Weight;
        label.MinFontSize = style.MinFontSize;
        label.Color = style.Color;
        label.Alignment = style.Alignment;
        return label;
    }
}
