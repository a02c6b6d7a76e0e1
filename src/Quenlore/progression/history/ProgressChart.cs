/*
 * Build creates the buttons, grid, labels and a fixed pool of line segments, all reused for the
 * chart's whole life. Refresh reads the record's samples, turns them into values through
 * ProgressHistory.Series and stretches as many segments as the line needs. A button press changes
 * the measure and calls Refresh again. The pane starts hidden, and nothing here redraws it when a
 * new sample arrives.
 */
using System.Globalization;
using System.Numerics;

namespace Quenlore.Progression;

/// <summary>
/// The statistics popup's second pane: the climb of the last days of play as a line, for the highest stage, the
/// gold held or the attack (gold and attack on a scale of powers of ten), with the first and last values beside it.
/// </summary>
public sealed class ProgressChart : ClickableGenericButton
{
    public const float PlotWidth = 760f;
    public const float PlotHeight = 560f;
    private const float LineWidth = 7f;
    private static readonly Rgba LineColour = new(230, 96, 60);
    private static readonly Rgba GridColour = new(226, 212, 186);

    /// <summary>
    /// The order sets both the buttons' places and their index in the buttons list; each name is
    /// also what ButtonClick compares with.
    /// </summary>
    private static readonly (string button, string captionKey, ProgressHistory.Measure measure)[] Measures =
    {
        ("ChartStage", "Highest Stage", ProgressHistory.Measure.Stage),
        ("ChartGold", "Gold", ProgressHistory.Measure.Gold),
        ("ChartDamage", "ATK", ProgressHistory.Measure.Damage),
    };

    public ProgressHistory.Measure measure = ProgressHistory.Measure.Stage;

    private SceneObject plot = null!;
    private readonly List<SceneObject> segments = new();
    private readonly List<GenericButtonBehaviour> buttons = new();
    private Label textEmpty = null!, textSpan = null!, textFirst = null!, textLast = null!;

    /// <summary>The values the line was last drawn through, for the tests.</summary>
    public double[] Drawn { get; private set; } = Array.Empty<double>();

    public static ProgressChart Build(SceneObject parent, float y)
    {
        var pane = Ui.Node("ChartPane", parent, 0, y, 840, 900);
        var chart = pane.AddComponent(new ProgressChart());
        for (int i = 0; i < Measures.Length; i++)
        {
            var (name, _, _) = Measures[i];
            var b = Ui.Button(name, pane, -270 + i * 270, -380, 250, 90, UiKit.Blue, "", 34, chart, UiKit.ButtonBlue);
            Ui.Text("Text", b.gameObject, "", 0, -3, 230, 70, 32, Rgba.White, outline: 3);
            chart.buttons.Add(b);
        }
        chart.plot = Ui.Panel("Plot", pane, 0, 40, PlotWidth + 40, PlotHeight + 40, UiKit.RowColour, 20, UiKit.PanelInset).gameObject;
        // Three lines at y = -140, 0 and 140 cut the 560-unit plot into quarters.
        for (int g = 1; g < 4; g++)
            Ui.Panel("Grid " + g, chart.plot, 0, -PlotHeight / 2f + g * PlotHeight / 4f, PlotWidth, 3, GridColour, 0);
        // A line through n samples needs n - 1 segments, so 288 samples need 287. Refresh indexes
        // this pool directly, so a longer history would run past its end; Sample and Repair both
        // trim to MaxSamples.
        for (int i = 0; i < ProgressHistory.MaxSamples - 1; i++)
        {
            var seg = Ui.Panel("Segment " + i, chart.plot, 0, 0, 10, LineWidth, LineColour, 0).gameObject;
            seg.SetActive(false);
            chart.segments.Add(seg);
        }
        chart.textEmpty = Ui.Text("TextEmpty", chart.plot, "", 0, 0, 640, 200, 36, UiKit.TextDark);
        chart.textFirst = Ui.Text("TextFirst", pane, "", -200, 370, 380, 60, 32, UiKit.TextDark, TextAlign.Left);
        chart.textLast = Ui.Text("TextLast", pane, "", 200, 370, 380, 60, 32, UiKit.TextDark, TextAlign.Right);
        chart.textSpan = Ui.Text("TextSpan", pane, "", 0, 430, 760, 56, 30, UiKit.TextDark);
        pane.SetActive(false);
        return chart;
    }

    public override void ButtonClick(string what)
    {
        // A name that matches no entry keeps the current measure, and the chart is still redrawn.
        foreach (var (name, _, m) in Measures)
            if (what == name) measure = m;
        Refresh(BossManager.sharedBossManager!.playerDatabase);
        SoundManager.playAudio("sfxClick_2");
    }

    /// <summary>Draws the chosen measure from the record's history.</summary>
    public void Refresh(PlayerDatabase pdb)
    {
        for (int i = 0; i < Measures.Length; i++)
        {
            var (_, key, m) = Measures[i];
            // Captions are looked up at each refresh, so a new language shows from the next one.
            if (Ui.Caption(buttons[i]) is { } caption) caption.text = LanguageManager.GetStringUI(key);
            buttons[i].gameObject.color = m == measure ? Rgba.White : UiKit.ButtonDisabled;
        }
        var samples = pdb.progressHistory ?? new List<ProgressSample>();
        double[] values = ProgressHistory.Series(samples, measure);
        Drawn = values;
        // A shorter history uses fewer segments, so the leftovers of the last drawing must be
        // hidden first.
        foreach (var s in segments) s.SetActive(false);
        // Two values are the least that make a line; the sample lookups below and the division by
        // Length - 1 rely on this.
        bool enough = values.Length >= 2;
        textEmpty.gameObject.SetActive(!enough);
        textEmpty.text = LanguageManager.GetStringUI("ChartEmpty");
        textFirst.text = enough ? Shown(samples[0]) : "";
        textLast.text = enough ? Shown(samples[^1]) : "";
        textSpan.text = enough ? LanguageManager.GetStringUI("ChartSpan").Replace("xxx", DurationText.Format(samples[^1].minute - samples[0].minute)) : "";
        if (!enough) return;

        double min = values.Min(), max = values.Max();
        // A flat series would divide by zero; with a range of 1 each ratio is 0 and the line lies
        // along the bottom.
        if (max - min < 1e-9) max = min + 1;
        // The lowest value sits at the bottom and the highest at the top, spaced by index and not
        // by minute. Values 10, 15, 20 give (-380, 280), (0, 0) and (380, -280).
        Vector2 Point(int i) => new(
            -PlotWidth / 2f + PlotWidth * i / (values.Length - 1),
            PlotHeight / 2f - (float)((values[i] - min) / (max - min)) * PlotHeight);
        for (int i = 0; i + 1 < values.Length; i++)
        {
            Vector2 a = Point(i), b = Point(i + 1), d = b - a;
            var seg = segments[i];
            seg.SetActive(true);
            // Each segment is a bar centred between its two points and turned to their angle. Its
            // length gains 0.6 of the line width, 4.2 units, so neighbours overlap at the joints.
            // From (-380, 280) to (0, 0) it is about 476 long at -36 degrees, negative because up
            // is negative y.
            seg.localPosition = (a + b) / 2f;
            seg.size = new Vector2(d.Length() + LineWidth * 0.6f, LineWidth);
            seg.localRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        }
    }

    /// <summary>
    /// The end labels show the sample's own amounts, not the powers of ten that set the line's
    /// height.
    /// </summary>
    private string Shown(ProgressSample s) => measure switch
    {
        ProgressHistory.Measure.Stage => LanguageManager.GetStringUI("Stage") + " " + s.stage.ToString(CultureInfo.InvariantCulture),
        ProgressHistory.Measure.Gold => s.gold.print(),
        _ => s.damage.print(),
    };
}
