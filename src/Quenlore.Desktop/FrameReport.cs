using System.Diagnostics;
using System.Globalization;

namespace Quenlore.Desktop;

/// <summary>
/// What the frames of a measuring run cost: the work before the wait for the display (under 16.7 ms keeps 60
/// frames a second), the frame time, texture switches and draw calls, the picture labels that found no slot, the
/// time from process start to the first frame on screen, and the resident memory at the end.
/// </summary>
internal sealed class FrameReport
{
    // the first second settles (pictures loading, the scene starting); it is left out of the figures
    private const int SettleFrames = 60;

    private readonly List<double> work = new();
    private readonly List<double> frames = new();
    private readonly List<int> switches = new();
    private readonly List<int> drawCalls = new();
    private readonly List<int> labelsAsText = new();
    private double firstFrameMs = -1;

    public void FramePresented(int frame, double workMs, double frameMs, int textureSwitches, int calls, int textLabels)
    {
        if (firstFrameMs < 0) firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        if (frame < SettleFrames) return;
        work.Add(workMs);
        frames.Add(frameMs);
        switches.Add(textureSwitches);
        drawCalls.Add(calls);
        labelsAsText.Add(textLabels);
    }

    public void Print(int atlasPages)
    {
        if (work.Count == 0) return;
        work.Sort();
        double mean = work.Average();
        double p95 = work[(int)(work.Count * 0.95)];
        double frameMean = frames.Average();
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c,
            $"frames {work.Count}: work per frame mean {mean:F2} ms, 95th percentile {p95:F2} ms, worst {work[^1]:F2} ms; frame time mean {frameMean:F2} ms ({1000.0 / frameMean:F1} fps) on {Environment.ProcessorCount} cores"));
        Console.WriteLine(string.Create(c,
            $"texture switches per frame mean {switches.Average():F1}, most {switches.Max()}; draw calls per frame mean {drawCalls.Average():F1}, most {drawCalls.Max()}; atlas pages {atlasPages}; picture labels drawn as text per frame mean {labelsAsText.Average():F1}, most {labelsAsText.Max()}"));
        Console.WriteLine(string.Create(c, $"first frame {firstFrameMs:F0} ms after start; resident memory {ResidentMegabytes():F0} MB"));
    }

    /// <summary>The process's resident set in MB, from /proc on Linux; the working set elsewhere.</summary>
    public static double ResidentMegabytes()
    {
        const string status = "/proc/self/status";
        if (File.Exists(status))
        {
            foreach (var line in File.ReadLines(status))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal)
                    && long.TryParse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long kb))
                    return kb / 1024.0;
        }
        return Environment.WorkingSet / (1024.0 * 1024.0);
    }
}
