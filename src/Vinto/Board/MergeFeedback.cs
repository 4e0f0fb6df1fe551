using System.Globalization;
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>
/// What a merge shows over the board: the points it scored float up from the slot as "+N", and from the second
/// merge of a cascade on a combo label "×2", "×3", ... that grows with the cascade. Both fade on their own. It only
/// shows what the board did; it never changes the score, the board or anything stored.
/// </summary>
public sealed class MergeFeedback : Component
{
    public const float PointsSeconds = 0.9f;
    public const float ComboSeconds = 1.1f;
    public const float Rise = 80f;
    public float pointsFontSize = 46f;
    public float comboFontSize = 54f;
    public Color pointsColor = Color.White;
    public Color comboColor = Color.White;
    public Color outlineColor = new(0, 0, 0, 0.45f);

    /// <summary>Shows one merge of a cascade at a point of the canvas; <paramref name="step"/> counts from 1.</summary>
    public void Show(Vector3 at, int points, int step)
    {
        // The merge before gives way, so that the labels of one cascade do not pile up on one slot.
        foreach (var earlier in Transform.Children.ToArray())
            Dismiss(earlier.GameObject);
        var grow = 1f + 0.18f * Math.Min(step - 1, 5);
        if (points > 0)
            Float("+" + points.ToString(CultureInfo.InvariantCulture), at, pointsFontSize * grow, pointsColor, PointsSeconds, Rise);
        if (step < 2) return;
        // Above the slot, unless that leaves the board (the top row): then below it.
        var size = comboFontSize * grow;
        var above = at + new Vector3(0, 70, 0);
        var boardTop = Transform.Position.Y + Transform.SizeDelta.Y / 2;
        var comboAt = above.Y + Rise * 0.6f + size / 2 <= boardTop ? above : at - new Vector3(0, 85, 0);
        Float("×" + step.ToString(CultureInfo.InvariantCulture), comboAt, size, comboColor, ComboSeconds, Rise * 0.6f, punch: true);
    }

    private void Float(string caption, Vector3 at, float fontSize, Color color, float seconds, float rise, bool punch = false)
    {
        var holder = Host.CreateObject(caption, Transform);
        holder.Transform.Position = at;
        holder.Transform.SizeDelta = new Vector2(320, fontSize * 1.4f);
        var group = holder.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var shadow = Label(holder.Transform, caption, fontSize, outlineColor);
        shadow.Transform.LocalPosition = new Vector3(2, -3, 0);
        Label(holder.Transform, caption, fontSize, color);
        holder.Transform.MoveTo(at + new Vector3(0, rise, 0), seconds).SetEase(Ease.OutCubic);
        if (punch) holder.Transform.PunchScale(new Vector3(0.35f, 0.35f, 0), seconds * 0.4f, vibrato: 4);
        group.FadeTo(0f, seconds * 0.45f).SetDelay(seconds * 0.55f).OnComplete(() => Host.Destroy(holder));
    }

    private void Dismiss(GameObject label)
    {
        if (label.GetComponent<CanvasGroup>() is not { } group || label.IsDestroyed) return;
        Tween.Kill(label);
        group.FadeTo(0f, 0.12f).OnComplete(() => Host.Destroy(label));
    }

    private static Text Label(Transform parent, string caption, float fontSize, Color color)
    {
        var go = parent.GameObject.Host.CreateObject("Label", parent);
        go.Transform.SizeDelta = parent.SizeDelta;
        var text = go.AddComponent<Text>();
        (text.Value, text.FontSize, text.Color, text.BestFit) = (caption, fontSize, color, false);
        return text;
    }
}
