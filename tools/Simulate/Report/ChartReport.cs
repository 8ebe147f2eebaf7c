using Game;
using ScottPlot;

namespace Simulate;

/// <summary>
/// The chart of a run: the boss reached and its level on the left axis, the heroes' damage per
/// second and the current boss's hit points on a logarithmic right axis, over game days.
/// </summary>
public static class ChartReport
{
    public const int Width = 1200;
    public const int Height = 700;
    private const string FontName = "Chart Sans";

    public static void Write(RunReport report, string path)
    {
        var samples = report.Samples;
        int n = samples.Count;
        var days = new double[n];
        var boss = new double[n];
        var level = new double[n];
        var dps = new double[n];
        var hp = new double[n];
        for (int i = 0; i < n; i++)
        {
            var s = samples[i];
            days[i] = s.GameDays;
            boss[i] = s.BossId;
            level[i] = s.BossLevel;
            dps[i] = BigNum.Log10(BigNum.Max(1, s.Dps + s.TapDps));
            hp[i] = BigNum.Log10(BigNum.Max(1, Util.QueryBossHP(s.BossLevel)));
        }

        var plot = new Plot();
        UseGameFont(plot);
        plot.Title(report.Options.Title);

        var bossLine = plot.Add.ScatterLine(days, boss);
        bossLine.LegendText = "boss reached (number)";
        bossLine.ConnectStyle = ConnectStyle.StepHorizontal;
        bossLine.LineWidth = 2;
        var levelLine = plot.Add.ScatterLine(days, level);
        levelLine.LegendText = "boss level";
        levelLine.ConnectStyle = ConnectStyle.StepHorizontal;
        levelLine.LineWidth = 2;

        var dpsLine = plot.Add.ScatterLine(days, dps);
        dpsLine.LegendText = "damage per second, heroes and taps (log, right)";
        dpsLine.Axes.YAxis = plot.Axes.Right;
        dpsLine.LineWidth = 2;
        var hpLine = plot.Add.ScatterLine(days, hp);
        hpLine.LegendText = "current boss hit points (log, right)";
        hpLine.Axes.YAxis = plot.Axes.Right;
        hpLine.LinePattern = LinePattern.Dashed;

        // Each rebirth as a dotted line: the boss line drops back to 1 there and climbs again.
        for (int i = 0; i < report.Rebirths.Count; i++)
        {
            var line = plot.Add.VerticalLine(report.Rebirths[i].GameSeconds / 86400);
            line.LinePattern = LinePattern.Dotted;
            line.LineWidth = 1;
            line.Color = Colors.Gray;
            if (i == 0) line.LegendText = "rebirth";
        }

        plot.XLabel("game days");
        plot.YLabel("boss");
        plot.Axes.Right.Label.Text = "per second / hit points (powers of ten)";
        plot.Axes.Right.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            IntegerTicksOnly = true,
            LabelFormatter = y => "1e" + y.ToString("0", System.Globalization.CultureInfo.InvariantCulture),
        };
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            LabelFormatter = x => x.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture),
        };
        plot.Axes.SetLimitsY(0, Math.Max(Math.Max(report.LastBossId, Max(level)), 1) * 1.05, plot.Axes.Left);
        plot.Axes.SetLimitsY(0, Math.Max(Max(dps), Max(hp)) + 1, plot.Axes.Right);
        plot.Axes.SetLimitsX(0, Math.Max(report.GameSeconds / 86400, 1e-3));
        plot.ShowLegend(Alignment.LowerRight);

        string? directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null) Directory.CreateDirectory(directory);
        plot.SavePng(path, Width, Height);
    }

    private static double Max(double[] values)
    {
        double max = 0;
        foreach (double v in values) max = Math.Max(max, v);
        return max;
    }

    // SkiaSharp here reads no system font catalogue, so the chart names its font file. A Latin
    // font sits the labels right; the game's own font (always beside the simulator) draws them
    // a little high, which is still readable.
    private static readonly string[] FontFiles =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        Path.Combine(AppContext.BaseDirectory, "assets", "Fonts", "NotoSansSC-Regular.ttf"),
    };

    private static void UseGameFont(Plot plot)
    {
        foreach (string file in FontFiles)
        {
            if (!File.Exists(file)) continue;
            Fonts.AddFontFile(FontName, file);
            plot.Font.Set(FontName);
            return;
        }
    }
}
