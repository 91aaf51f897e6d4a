using System.Globalization;

namespace Benchmarks;

/// <summary>
/// The wait for a chat line in the real window: from the send button's press (the chat route types a greeting and
/// sends it) to the greeting at the settled bottom of the list, against opening the play-mode hub from the home
/// screen, in runs taken in turns. The wait holds the request and its answer, the pushed line and the list's scroll
/// to it, which runs half a second and eases out to about 1.2 times that: the screen's own animation, named in the line
/// (from its start to its settling, as the client logs them) as the loading screen's fade-in is in the fight's.
/// </summary>
static class ChatLineBenchmark
{
    const int Rounds = 4;

    public static void Run(string repoRoot)
    {
        const string name = "chat line in the window: the send press to the line at the settled bottom of the list";
        if (!WindowRun.HasDisplay(name)) return;
        var client = WindowRun.Client(repoRoot);
        var rounds = new List<(double, double)>();
        var scrolls = new List<double>();
        var loads = 0;
        for (var i = 0; i < Rounds; i++)
        {
            double? hub = null, line = null;
            if (i % 2 == 1) hub = Wait(client, "playpoint", "pressing the adventure button", "the play-mode hub at rest").Wait;
            (line, var loaded, var scroll) = Wait(client, "chat", "pressing the send button", "the greeting at the bottom of the list", scrolls: true);
            loads = Math.Max(loads, loaded);
            if (scroll is { } s) scrolls.Add(s);
            if (i % 2 == 0) hub = Wait(client, "playpoint", "pressing the adventure button", "the play-mode hub at rest").Wait;
            if (hub is null || line is null)
            {
                Console.WriteLine($"{name}: not measured — a route did not reach its marks (see the client's log)");
                return;
            }
            rounds.Add((line.Value / 1000, hub.Value / 1000));
        }
        var c = Harness.Comparison.Of(rounds);
        var median = scrolls.Count == 0 ? double.NaN : scrolls.Order().ElementAt(scrolls.Count / 2);
        Report.Line(name, string.Create(CultureInfo.InvariantCulture, $"{c.Ours.SecondsPerOp * 1000:0} ms, of which the list's scroll {median:0} ms"),
            string.Create(CultureInfo.InvariantCulture, $"opening the play-mode hub {c.Reference.SecondsPerOp * 1000:0} ms"), c, "<= 1.00");
        // The sender's head is on the home screen and the lobby's lines a few seconds before the send: a send that
        // loaded it again would load a bundle it loaded within the minute.
        Report.Line("chat line in the window: bundles the send loads, from its press to the line shown, its heads shown on the screens of the minute before",
            $"{loads} bundle loads (the most of a run)", "none", loads, "<= 0.00 (no bundle loaded again within the minute)");
    }

    const string BundleLoad = "loading url... : ", ScrollStarted = "the chat list scrolls to its newest line", ScrollSettled = "the chat list has settled";

    /// <summary>
    /// The wait between the two marks, the bundles loaded in it and, when asked, the list's scroll in it (from its start
    /// after the first mark to its settling); no wait when the route did not reach them.
    /// </summary>
    static (double? Wait, int Loads, double? Scroll) Wait(string client, string route, string from, string to, bool scrolls = false)
    {
        using var run = WindowRun.Start(client, folder => ["--login", "guest", "--open", route, "--screenshot", Path.Combine(folder, "shot.png"), "--frames", "30"]);
        var (a, b) = (run.WaitFor(from), run.WaitFor(to));
        var loads = a is { } start && b is { } end ? run.CountBetween(BundleLoad, start, end) : 0;
        var scroll = scrolls && a is { } pressed && run.WaitForAfter(ScrollStarted, pressed) is { } began && run.WaitForAfter(ScrollSettled, began) is { } settled ? settled - began : (double?)null;
        return (run.WaitForExit() && a is not null && b is not null ? b - a : null, loads, scroll);
    }
}
