using System.Numerics;
using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>
/// What a merge shows over the board: the points it scored as "+N" just off the tile, and from the second merge of a
/// cascade a combo label "×2", "×3", ... growing with the cascade, stacked over the points (beside them under a tile
/// of the top row). The two come in together as the tiles start to slide, and fade; the next merge of the cascade
/// takes their place once they have gone. It only shows what the board did; it never changes the score, the board or
/// anything stored.
/// </summary>
public sealed class MergeFeedback : Component
{
    /// <summary>How long one merge's labels show, from their entrance to the end of their fade.</summary>
    public const float ShowSeconds = 1f;
    /// <summary>The labels come in as the tiles' flash ends and they begin to slide.</summary>
    public const float EnterDelay = 0.1f;
    /// <summary>How fast the labels of the merge before give way; shorter than the entrance's delay, so they never meet.</summary>
    public const float GiveWaySeconds = 0.08f;
    public const float Rise = 44f;
    /// <summary>Room between the tile's edge and the points, and between the points and the combo.</summary>
    public const float Gap = 8f;
    public const float OutlineWidth = 3.5f;
    /// <summary>The rim is the caption drawn this many times round it, enough for a smooth edge.</summary>
    private const int RimCopies = 16;

    public float tileSide = 150f;
    public float pointsFontSize = 56f;
    public float comboFontSize = 60f;
    public Color pointsColor = Color.White;
    public Color comboColor = Color.White;
    public Color outlineColor = new(0.1f, 0.1f, 0.18f);
    /// <summary>Reduced motion: the labels neither grow nor float; they only fade in and out.</summary>
    public bool reducedMotion;

    /// <summary>Shows one merge of a cascade at a slot's centre; <paramref name="step"/> counts from 1.</summary>
    public void Show(Vector3 at, int points, int step)
    {
        foreach (var earlier in Transform.Children.ToArray())
            GiveWay(earlier.GameObject);

        var comboSize = comboFontSize * (1f + 0.12f * Math.Min(Math.Max(step - 2, 0), 4));
        var labels = new List<(string Caption, float Size, Color Color)>(2);
        if (points > 0) labels.Add(("+" + NumberText.Of(points), pointsFontSize, pointsColor));
        if (step >= 2) labels.Add(("×" + NumberText.Of(step), comboSize, comboColor));
        if (labels.Count == 0) return;

        var stack = Host.CreateObject("MergeLabels", Transform);
        var height = labels.Sum(l => Box(l.Size)) + Gap * labels.Count;
        stack.Transform.SizeDelta = new Vector2(tileSide, height);
        var board = Transform.WorldRect;
        float rise;
        if (at.Y + tileSide / 2 + height <= board.Top)
        {
            // Above the tile, the combo over the points, floating up.
            stack.Transform.Position = at + new Vector3(0, tileSide / 2, 0);
            var offset = 0f;
            foreach (var (caption, size, color) in labels)
            {
                offset += Gap + Box(size) / 2;
                OutlinedLabel(stack.Transform, caption, size, color, new Vector3(0, offset, 0));
                offset += Box(size) / 2;
            }
            rise = Rise;
        }
        else
        {
            // The top row has no room above: the two stand side by side just below the tile, over no more than the
            // edge of the tile underneath, and stay put.
            var widths = labels.Select(l => Width(l.Caption, l.Size)).ToArray();
            var total = widths.Sum() + 2 * Gap * (labels.Count - 1);
            var line = labels.Max(l => Box(l.Size));
            var x = Math.Clamp(at.X, board.X + total / 2, MathF.Max(board.X + total / 2, board.Right - total / 2));
            stack.Transform.Position = new Vector3(x, at.Y - tileSide / 2 - line / 2, at.Z);
            var left = -total / 2;
            for (var i = 0; i < labels.Count; i++)
            {
                OutlinedLabel(stack.Transform, labels[i].Caption, labels[i].Size, labels[i].Color, new Vector3(left + widths[i] / 2, 0, 0));
                left += widths[i] + 2 * Gap;
            }
            rise = 0;
        }

        var group = stack.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Alpha = 0f;
        group.FadeTo(1f, 0.06f).SetDelay(EnterDelay);
        if (!reducedMotion)
        {
            stack.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            stack.Transform.ScaleTo(new Vector3(1f, 1f, 1f), 0.24f).SetEase(Ease.OutBack).SetDelay(EnterDelay);
            stack.Transform.MoveTo(stack.Transform.Position + new Vector3(0, rise, 0), ShowSeconds).SetEase(Ease.OutCubic).SetDelay(EnterDelay);
        }
        group.FadeTo(0f, ShowSeconds * 0.4f).SetDelay(EnterDelay + ShowSeconds * 0.6f).OnComplete(() => Host.Destroy(stack));
    }

    /// <summary>The width a label takes, as the renderer sets it (a fair guess without one), and its rim.</summary>
    private float Width(string caption, float fontSize)
    {
        var size = fontSize * Host.TextScale;
        var width = Host.Renderer?.MeasureText(caption, size, FontWeight.Bold).X ?? 0.62f * size * caption.Length;
        return width + 2 * OutlineWidth;
    }

    /// <summary>The height a label takes: its line at the interface's text scale, and its rim.</summary>
    private float Box(float fontSize) => fontSize * Host.TextScale + 2 * OutlineWidth;

    private void GiveWay(GameObject stack)
    {
        if (stack.IsDestroyed || stack.GetComponent<CanvasGroup>() is not { } group) return;
        Tween.Kill(stack);
        group.FadeTo(0f, GiveWaySeconds).OnComplete(() => Host.Destroy(stack));
    }

    /// <summary>A bold caption in a dark rim and a drop shadow, so that it reads over any tile and over the board.</summary>
    private void OutlinedLabel(Transform stack, string caption, float fontSize, Color color, Vector3 at)
    {
        var label = Host.CreateObject(caption, stack);
        label.Transform.LocalPosition = at;
        label.Transform.SizeDelta = new Vector2(stack.SizeDelta.X * 2, Box(fontSize));
        Copy(label.Transform, caption, fontSize, outlineColor.WithAlpha(0.55f), new Vector3(0, -OutlineWidth - 3, 0));
        for (var i = 0; i < RimCopies; i++)
        {
            var angle = i * 2 * MathF.PI / RimCopies;
            Copy(label.Transform, caption, fontSize, outlineColor, new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * OutlineWidth);
        }
        Copy(label.Transform, caption, fontSize, color, Vector3.Zero);
    }

    private static void Copy(Transform label, string caption, float fontSize, Color color, Vector3 offset)
    {
        var go = label.GameObject.Host.CreateObject("Text", label);
        go.Transform.LocalPosition = offset;
        go.Transform.SizeDelta = label.SizeDelta;
        var text = go.AddComponent<Text>();
        (text.Value, text.FontSize, text.Color, text.Weight, text.BestFit) = (caption, fontSize, color, FontWeight.Bold, false);
    }
}
