using System.Numerics;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Ui;

namespace Vinto.App.Statistics;

/// <summary>
/// The bars of the last games' scores, oldest on the left, as tall as each score is beside the highest shown; the
/// best bar wears the accent colour and its score stands above it. With no game it says so.
/// </summary>
public sealed class StatisticsChart : Component
{
    /// <summary>The lowest bar, so that a game of 0 points still shows.</summary>
    public const float MinBarHeight = 4;

    public Image?[] bars = new Image?[StatisticsBook.ScoresKept];
    public float baseY;
    public float maxBarHeight = 150;
    public float barWidth = 14;
    public Color barColor;
    public Color bestColor;
    public Text? bestLabel;
    public GameObject? emptyText;

    /// <summary>The index among the bars shown of the best one, or -1 with none.</summary>
    public int BestIndex { get; private set; } = -1;

    public void Show(IReadOnlyList<int> scores, GameHost host)
    {
        var shown = scores.TakeLast(bars.Length).ToList();
        var highest = shown.Count == 0 ? 0 : shown.Max();
        BestIndex = shown.Count == 0 ? -1 : shown.LastIndexOf(highest);
        for (var i = 0; i < bars.Length; i++)
        {
            if (bars[i] is not { } bar) continue;
            var visible = i < shown.Count;
            bar.GameObject.SetActive(visible);
            if (!visible) continue;
            var height = highest <= 0 ? MinBarHeight : MathF.Max(MinBarHeight, maxBarHeight * shown[i] / highest);
            bar.Transform.SizeDelta = new Vector2(barWidth, height);
            Place(bar.Transform, WideLayout.ToPortrait(bar.Transform).X, baseY + height / 2);
            bar.Color = i == BestIndex ? bestColor : barColor;
        }
        emptyText?.SetActive(shown.Count == 0);
        if (bestLabel is null) return;
        bestLabel.GameObject.SetActive(BestIndex >= 0);
        if (BestIndex < 0 || bars[BestIndex] is not { } best) return;
        bestLabel.GetComponent<LocalizedText>()?.Set(BestCaption, LanguageNumbers.Whole(host, highest));
        var half = bestLabel.Transform.SizeDelta.X / 2;
        var left = WideLayout.ToPortrait(bars[0]!.Transform).X - barWidth / 2;
        var right = WideLayout.ToPortrait(bars[^1]!.Transform).X + barWidth / 2;
        var x = Math.Clamp(WideLayout.ToPortrait(best.Transform).X, left + half, right - half);
        Place(bestLabel.Transform, x, baseY + maxBarHeight + 22);
    }

    /// <summary>Puts the object at a point of the portrait canvas, wherever a wide window's group now shows it.</summary>
    private static void Place(Transform t, float x, float y) =>
        t.Position = new Vector3(WideLayout.Map(t.Parent, new Vector2(x, y)), t.Position.Z);

    public const string BestCaption = "Best: {0}";
}
