/*
 * Draws bar charts with ScottPlot and writes them as PNG files. Each public method builds its own
 * plot with NewPlot, adds its bars, removes the bottom margin and passes the plot to Save, so no
 * state is shared between charts.
 */
using ScottPlot;

namespace Vinto.Balancing;

/// <summary>The balancing charts: bar charts with a title and labelled axes, written as PNG files.</summary>
public static class Charts
{
    /// <summary>
    /// The image size in pixels, shared by all the charts.
    /// </summary>
    public const int Width = 900;
    public const int Height = 540;

    /// <summary>One bar per position; the positions are labelled on the horizontal axis when labels are given.</summary>
    public static void Bars(string path, string title, string xLabel, string yLabel, IReadOnlyList<double> positions, IReadOnlyList<double> values, IReadOnlyList<string>? labels = null)
    {
        var plot = NewPlot(title, xLabel, yLabel);
        var bars = plot.Add.Bars([.. positions], [.. values]);
        bars.Color = Colors.SteelBlue;
        // Sizes are in axis units: positions one apart leave a gap of 0.2 between bars.
        foreach (var bar in bars.Bars) bar.Size = 0.8;
        if (labels is not null) SetTicks(plot, positions, labels);
        // Without a bottom margin the bars stand directly on the horizontal axis.
        plot.Axes.Margins(bottom: 0);
        Save(plot, path);
    }

    /// <summary>Two series of bars side by side at each position, with a legend.</summary>
    public static void PairedBars(string path, string title, string xLabel, string yLabel, IReadOnlyList<double> positions,
        (string Name, IReadOnlyList<double> Values) first, (string Name, IReadOnlyList<double> Values) second)
    {
        var plot = NewPlot(title, xLabel, yLabel);
        // Shifting by 0.2 with bars 0.4 wide makes a pair meet at its position: at 3 the bars
        // cover 2.6 to 3.0 and 3.0 to 3.4.
        var a = plot.Add.Bars(positions.Select(p => p - 0.2).ToArray(), [.. first.Values]);
        var b = plot.Add.Bars(positions.Select(p => p + 0.2).ToArray(), [.. second.Values]);
        a.Color = Colors.SteelBlue;
        b.Color = Colors.DarkOrange;
        foreach (var bar in a.Bars.Concat(b.Bars)) bar.Size = 0.4;
        a.LegendText = first.Name;
        b.LegendText = second.Name;
        plot.ShowLegend(Alignment.UpperLeft);
        plot.Axes.Margins(bottom: 0);
        Save(plot, path);
    }

    /// <summary>Counts of values in equal bins from the smallest to the biggest value.</summary>
    public static void Histogram(string path, string title, string xLabel, string yLabel, IReadOnlyList<double> values, int bins = 20)
    {
        // Min and Max throw on an empty list, so a chart without bars is written instead.
        if (values.Count == 0)
        {
            Bars(path, title, xLabel, yLabel, [], []);
            return;
        }
        var (low, high) = (values.Min(), values.Max());
        // When all values are equal the range is zero. A width of 1 avoids dividing by it and puts
        // every value in the first bin.
        var width = high > low ? (high - low) / bins : 1;
        var counts = new double[bins];
        // The biggest value would fall one past the end. With values from 0 to 100 in 20 bins the
        // width is 5, and 100 / 5 = 20 is brought back to bin 19.
        foreach (var v in values) counts[Math.Min(bins - 1, (int)((v - low) / width))]++;
        var plot = NewPlot(title, xLabel, yLabel);
        // Bars are centred on their bins, so a first bin from 0 to 5 is drawn at 2.5.
        var bars = plot.Add.Bars(Enumerable.Range(0, bins).Select(i => low + (i + 0.5) * width).ToArray(), counts);
        bars.Color = Colors.SteelBlue;
        foreach (var bar in bars.Bars) bar.Size = width * 0.95;
        plot.Axes.Margins(bottom: 0);
        Save(plot, path);
    }

    private static Plot NewPlot(string title, string xLabel, string yLabel)
    {
        var plot = new Plot();
        plot.Title(title);
        plot.XLabel(xLabel);
        plot.YLabel(yLabel);
        plot.Axes.Title.Label.FontSize = 20;
        plot.Axes.Bottom.Label.FontSize = 16;
        plot.Axes.Left.Label.FontSize = 16;
        plot.Axes.Bottom.TickLabelStyle.FontSize = 13;
        plot.Axes.Left.TickLabelStyle.FontSize = 13;
        return plot;
    }

    /// <summary>
    /// Needs a label for each position. The last one is labelled even off the step: 30 positions
    /// give 0, 5, 10, 15, 20, 25 and 29.
    /// </summary>
    private static void SetTicks(Plot plot, IReadOnlyList<double> positions, IReadOnlyList<string> labels)
    {
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        // Every label while they fit, else every fifth, so that they stay readable.
        var every = positions.Count <= 25 ? 1 : 5;
        for (var i = 0; i < positions.Count; i++)
            if (i % every == 0 || i == positions.Count - 1) ticks.AddMajor(positions[i], labels[i]);
        plot.Axes.Bottom.TickGenerator = ticks;
    }

    private static void Save(Plot plot, string path)
    {
        // The image is complete in memory before the file is touched, so a failed rendering leaves
        // an earlier chart as it was.
        var png = plot.GetImageBytes(Width, Height, ImageFormat.Png);
        Vinto.Engine.AtomicFile.WriteAllBytes(path, png);
    }
}
