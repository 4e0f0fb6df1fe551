/*
 * Builds the statistics panel, its chart and the reset question, all hidden or empty until their
 * components fill and show them. Build creates the frame and its StatisticsPanel first, since the
 * buttons and keys call that component, then adds the mode button, the counter rows and the chart.
 * BuildChart prepares a fixed set of bars for a StatisticsChart, and BuildQuestion makes a
 * separate overlay whose answers go back to the same panel. Positions are canvas coordinates with
 * y growing upwards, and the fixed heights of rows and chart must be kept in step by hand.
 */
using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.Statistics;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>
/// The main menu's statistics panel: the mode between two arrows, a row per counter, the chart of the last games and
/// the reset, whose question lies over the panel.
/// </summary>
public static class MainMenuStatisticsPanel
{
    // Over the logo and every row of the menu, below the buttons at the top.
    private static readonly Vector2 Centre = new(360, 560);
    private static readonly Vector2 Size = new(660, 1080);
    /// <summary>
    /// RowTop is the centre of the first row. Ten rows fit: the tenth is centred at 880 - 9 * 42 =
    /// 502 and ends at 483, just above the chart caption's top at 473; an eleventh would run into
    /// it.
    /// </summary>
    private const float RowTop = 880, RowStep = 42, RowHeight = 38;
    private const float ChartCentreY = 310, ChartHeight = 240, BarStep = 19;

    public static StatisticsPanel Build(Transform front, SceneArt art)
    {
        var frame = PanelKit.Build("StatisticsPanel", front, Centre, Size, art, "Statistics", titleColor: art.Button);
        frame.title!.Localized();
        var panel = frame.AddComponent<StatisticsPanel>();
        PanelKit.AddClose(frame, art, panel.Close);
        PanelKeys.On(frame.GameObject, panel.Close);
        var width = PanelKit.RowSize(frame).X;
        var left = Centre.X - width / 2;

        // The mode, on a button of its own row that goes on to the next mode (after the last, the first again).
        var switchY = PanelKit.BodyTop(frame) - PanelKit.ButtonHeight / 2;
        var mode = PanelKit.Button(frame, "NextMode", switchY, StatisticsPanel.ModeCaptions[0], art, panel.NextMode, primary: false);
        // Fetched before the arrows are added below, as they are Text children of the same button
        // and could otherwise be found by this search.
        panel.modeText = mode.GetComponentInChildren<Text>(includeInactive: true)!;
        panel.modeText.Localized();
        // Narrows the caption by 60 at each end; the arrows, 40 wide and centred 36 in, reach 56
        // from the edge, so a long mode name stays off them.
        panel.modeText.Transform.SizeDelta = new Vector2(width - 2 * 60, PanelKit.ButtonHeight);
        foreach (var (name, glyph, x) in new[] { ("Back", "<", left + 36), ("On", ">", left + width - 36) })
            UiKit.Label(name, mode.Transform, new Vector2(x, switchY), new Vector2(40, PanelKit.ButtonHeight), glyph, TypeScale.Heading, art.PanelText.WithAlpha(0.6f)).RaycastTarget = false;

        // The index ties each caption to its slot in panel.values, so the order of RowCaptions
        // decides which counter a row shows. Even rows get the stronger tint, giving stripes.
        for (var i = 0; i < StatisticsPanel.RowCaptions.Length; i++)
        {
            var caption = StatisticsPanel.RowCaptions[i];
            var y = RowTop - i * RowStep;
            var row = UiKit.Box($"Row{i + 1}", frame.Transform, new Vector2(Centre.X, y), new Vector2(width, RowHeight), art.SecondaryButton.WithAlpha(i % 2 == 0 ? 0.55f : 0.25f), 12);
            row.RaycastTarget = false;
            // Offsets are the 16 inset plus half the label's width, so the caption starts 16 from
            // the left edge and the value ends 16 from the right.
            UiKit.Label(caption, row.Transform, new Vector2(left + 16 + 200, y), new Vector2(400, RowHeight), caption, TypeScale.Body, art.PanelText, TextAlign.Left).Localized();
            panel.values[i] = UiKit.Label("Value", row.Transform, new Vector2(left + width - 16 - 80, y), new Vector2(160, RowHeight), "0", TypeScale.Body.Bold, art.PanelText, TextAlign.Right);
        }

        panel.chart = BuildChart(frame.Transform, art, width);
        PanelKit.Button(frame, "ResetStatistics", PanelKit.LastRow(frame), "Reset statistics", art, panel.AskReset, primary: false).Localized();
        frame.GameObject.SetActive(false);
        // Parented to front, not to the frame, and created after it, so it draws over the
        // statistics and is switched on and off by itself.
        panel.resetQuestion = BuildQuestion(front, panel, art);
        return panel;
    }

    private static StatisticsChart BuildChart(Transform parent, SceneArt art, float width)
    {
        var top = ChartCentreY + ChartHeight / 2;
        UiKit.Label("ChartCaption", parent, new Vector2(Centre.X, top + 26), new Vector2(width, 34), "Last 30 games", TypeScale.Body, art.PanelText.WithAlpha(0.75f)).Localized();
        var box = UiKit.Box("Chart", parent, new Vector2(Centre.X, ChartCentreY), new Vector2(width, ChartHeight), art.BoardFrame, 18);
        box.RaycastTarget = false;
        var chart = box.AddComponent<StatisticsChart>();
        // Bars stand 14 above the box's bottom, at 310 - 120 + 14 = 204. The tallest is 240 - 14 -
        // 56 = 170, ending at 374; the 56 left above holds the best game's label, which spans 379
        // to 413.
        chart.baseY = ChartCentreY - ChartHeight / 2 + 14;
        chart.maxBarHeight = ChartHeight - 14 - 56;
        chart.barColor = art.SecondaryButton.WithAlpha(1f);
        chart.bestColor = art.Button;
        // Centres the run of bars on the panel: 30 bars would span 29 * 19 = 551 between the outer
        // centres, from 84.5 to 635.5.
        var first = Centre.X - (StatisticsBook.ScoresKept - 1) * BarStep / 2;
        for (var i = 0; i < StatisticsBook.ScoresKept; i++)
        {
            // The centre is half the smallest height above baseY, so the bar's foot rests on the
            // base line. A bar that grows must move its centre up by half its new height.
            var bar = UiKit.Box($"Bar{i + 1}", box.Transform, new Vector2(first + i * BarStep, chart.baseY + StatisticsChart.MinBarHeight / 2), new Vector2(chart.barWidth, StatisticsChart.MinBarHeight), chart.barColor, 4);
            bar.RaycastTarget = false;
            bar.GameObject.SetActive(false);
            chart.bars[i] = bar;
        }
        chart.bestLabel = UiKit.Label("BestGame", box.Transform, new Vector2(Centre.X, chart.baseY + chart.maxBarHeight + 22), new Vector2(200, 34), StatisticsChart.BestCaption, TypeScale.Caption.Bold, art.Button).Localized("0");
        chart.bestLabel.RaycastTarget = false;
        chart.emptyText = UiKit.Label("NoScores", box.Transform, new Vector2(Centre.X, ChartCentreY), new Vector2(width - 40, 40), "No scores yet", TypeScale.Body, art.PanelText.WithAlpha(0.6f)).Localized().GameObject;
        return chart;
    }

    /// <summary>
    /// The question before the reset, over a shade that dims the statistics under it; keeping is the answer Enter
    /// gives, and so is Escape.
    /// </summary>
    private static GameObject BuildQuestion(Transform front, StatisticsPanel panel, SceneArt art)
    {
        // The question is a child of the shade and the keys are registered on the shade, so
        // switching this one object shows or hides all of it.
        var shade = UiKit.Box("ResetStatisticsShade", front, BoardLayout.CanvasCentre, BoardLayout.Canvas, art.Overlay);
        // Its bottom edge between two rows of the menu.
        var question = PanelKit.Build("ResetStatisticsPanel", shade.Transform, new Vector2(360, 607), new Vector2(PanelKit.Width, 400), art, "Statistics");
        question.title!.Localized();
        var questionY = PanelKit.BodyTop(question) - 30;
        UiKit.Label("Question", question.Transform, new Vector2(question.Centre.X, questionY), new Vector2(PanelKit.RowSize(question).X, 48), "Reset statistics?", TypeScale.Body.Bold, art.PanelText).Localized();
        UiKit.Label("Warning", question.Transform, new Vector2(question.Centre.X, questionY - 48), new Vector2(PanelKit.RowSize(question).X, 40), "Every count goes back to zero.", TypeScale.Body, art.PanelText.WithAlpha(0.75f)).Localized();
        // Keep comes second in the pair, which PairPrimary.Second and defaultButton below both
        // rely on; change the order and all three must change together.
        var (reset, keep) = PanelKit.Pair(question, PanelKit.LastRow(question), ("Reset", "Reset", panel.ResetStatistics), ("Keep", "Keep", panel.KeepStatistics), art, PairPrimary.Second);
        reset.Localized();
        keep.Localized();
        PanelKeys.On(shade.GameObject, panel.KeepStatistics).defaultButton = keep;
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }
}
