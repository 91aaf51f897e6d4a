using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Engine.MonoGame;

/// <summary>
/// Each frame's update, draw and present times as the window's frame timer saw them, and the time and the process's
/// processor time (every thread's, the software renderer's among them) since the frame before began, and the full
/// (generation 2) collections the process had begun by the frame's start, kept in memory while the game
/// runs and written as one CSV file when the window closes (so that writing does not cost the frames it measures).
/// Each row also names the scene and what the game last announced as shown (see <see cref="EngineHost.AnnounceShown"/>),
/// so that a reader can take the frames of one screen. The log then gives the median, the 99th percentile and the
/// longest frame.
/// </summary>
sealed class FrameTimes(string path)
{
    const string Category = "Window";
    readonly List<Frame> _frames = new(16_384);
    long _started, _updated, _drawn, _previousStart;
    TimeSpan _processor, _previousProcessor;
    int _fullCollections;
    string? _scene, _showing;

    // Since and Processor: from the start of the frame before (0 for the first), the wait between frames included.
    readonly record struct Frame(string? Scene, string? Showing, double Update, double Draw, double Present, double Since, double Processor, int FullCollections)
    {
        public double Total => Update + Draw + Present;
    }

    public void BeginUpdate(string? scene)
    {
        _scene = scene;
        _started = Stopwatch.GetTimestamp();
        _processor = Environment.CpuUsage.TotalTime;
        _fullCollections = GC.CollectionCount(2);
    }

    public void EndUpdate() => _updated = Stopwatch.GetTimestamp();

    public void EndDraw() => _drawn = Stopwatch.GetTimestamp();

    /// <summary>
    /// The frame has been presented, showing for the first time what the game announced, if anything; a frame whose
    /// update did not run (drawn again without a step) is not kept.
    /// </summary>
    public void EndPresent(string? shown)
    {
        var presented = Stopwatch.GetTimestamp();
        _showing = shown ?? _showing;
        if (_started == 0 || _updated < _started || _drawn < _updated) return;
        _frames.Add(new Frame(_scene, _showing, Milliseconds(_started, _updated), Milliseconds(_updated, _drawn), Milliseconds(_drawn, presented),
            _previousStart == 0 ? 0 : Milliseconds(_previousStart, _started), _previousStart == 0 ? 0 : (_processor - _previousProcessor).TotalMilliseconds, _fullCollections));
        (_previousStart, _previousProcessor) = (_started, _processor);
        _started = 0;
    }

    /// <summary>Writes the file and logs the summary; a file that cannot be written is logged, the game still closes.</summary>
    public void Save()
    {
        var text = new StringBuilder("frame,scene,showing,update_ms,draw_ms,present_ms,total_ms,since_previous_ms,processor_since_previous_ms,full_collections\n");
        for (var i = 0; i < _frames.Count; i++)
        {
            var f = _frames[i];
            text.Append(CultureInfo.InvariantCulture, $"{i},{f.Scene},{f.Showing},{f.Update:0.000},{f.Draw:0.000},{f.Present:0.000},{f.Total:0.000},{f.Since:0.000},{f.Processor:0.000},{f.FullCollections}\n");
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            File.WriteAllText(path, text.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Category, $"frame times not written to {path}: {e.Message}");
            return;
        }
        if (_frames.Count == 0)
        {
            Log.Info(Category, $"frame times: no frame drawn, {path} written empty");
            return;
        }
        var totals = _frames.Select(f => f.Total).Order().ToArray();
        Log.Info(Category, string.Create(CultureInfo.InvariantCulture,
            $"frame times over {totals.Length} frames: median {totals[totals.Length / 2]:0.00} ms, p99 {totals[(int)(totals.Length * 0.99)]:0.00} ms, longest {totals[^1]:0.00} ms (written to {path})"));
    }

    static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}
