using System.Numerics;
using Vinto.Engine;

namespace Vinto.Ui;

/// <summary>
/// Sets its active child texts side by side, centred as one line on its own position, a fixed gap apart: a caption
/// and its value ("BEST 4820") stay centred whatever the language and the number.
/// </summary>
public sealed class CentredRow : Component, ILayoutGroup
{
    public float Spacing { get; set; } = 12f;

    private readonly List<(Text Label, float Width)> _row = [];

    public void ApplyLayout()
    {
        _row.Clear();
        var total = 0f;
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.IsDestroyed || child.GameObject.GetComponent<Text>() is not { } label) continue;
            var width = Width(label);
            if (_row.Count > 0) total += Spacing;
            total += width;
            _row.Add((label, width));
        }
        var left = -total / 2;
        foreach (var (label, width) in _row)
        {
            var t = label.Transform;
            // A box a little wider than the text, so that best fit never shrinks it, on a button that sinks too.
            var size = new Vector2(width / 0.86f + 2, t.SizeDelta.Y);
            var at = new Vector3(left + width / 2, t.LocalPosition.Y, t.LocalPosition.Z);
            if (t.LocalPosition != at) t.LocalPosition = at;
            if (t.SizeDelta != size) t.SizeDelta = size;
            left += width + Spacing;
        }
    }

    private float Width(Text label)
    {
        if (label.Value.Length == 0) return 0;
        var size = label.FontSize * Host.TextScale;
        return Host.Renderer?.MeasureText(label.Value, size, label.Weight).X ?? label.Value.Length * size * 0.55f;
    }
}
