/*
 * Runs the built client and judges it from outside, by its log, its screenshot, or its exit code
 * and output. One run goes in a window as far as the login view; the other two must end at start,
 * one for a missing font and one for a bad command line. Each test works in a temporary folder of
 * its own.
 */
using Engine;

namespace Smoke.Tests;

public sealed class ClientWindowTests
{
    [Fact]
    public void The_boot_reaches_the_login_view_with_a_server_from_the_embedded_stand_in_and_logs_no_error_nor_a_failed_warm_up()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "login.png", 240);
        var log = run.Log;
        Assert.Contains("[INFO] [GameStartup]\tStart", log);
        // The match stops before the port, so any local port passes while another host fails.
        Assert.Contains(log, l => l.Contains("Download Server info : url = http://127.0.0.1:", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("[ERROR]", StringComparison.Ordinal));
        // Every start-up warm-up step did its work ahead (the preference file's reader among them): a failed one warns.
        Assert.DoesNotContain(log, l => l.StartsWith("[WARN] [Startup]", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("first frame showing the login panel with server ", StringComparison.Ordinal));

        var shot = run.Shot;
        Assert.NotNull(shot);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        // The login view: the green enter button under the name input, and the server's name on the panel.
        var enter = shot.GetPixel(520, 508);
        Assert.True(enter.G > enter.R + 0.2f && enter.G > enter.B + 0.1f, $"no enter button: {enter}");
        // The area holds 260 by 40, or 10,400 pixels, so about one in a hundred must be near
        // white, as thin lettering is.
        Assert.True(Bright(shot, 440, 700, 305, 345).Count > 100, "no server on the panel");
    }

    [Fact]
    public void Without_its_fonts_the_client_stops_at_start_naming_the_missing_file()
    {
        using var dir = new TempFolder();
        var program = Directory.CreateDirectory(dir.File("program"));
        // The font is deleted from a copy, because the other tests start the client from the built
        // folder itself.
        Copy(new DirectoryInfo(BuiltClient.Folder), program);
        var missing = Path.Combine(program.FullName, "StreamingAssets", "fonts", "DroidSansFallbackFull.ttf");
        File.Delete(missing);

        var run = BuiltClient.Start(program.FullName, dir.Path);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"font file not found: {missing}", run.Output);
    }

    [Fact]
    public void A_malformed_command_line_exits_with_the_usage()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Start(BuiltClient.Folder, dir.Path, "--persistent-data", dir.Path, "--frames", "zero");
        // A refused command line exits with 2, which sets it apart from the 1 of the missing font.
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("unexpected argument '--frames' before 'zero'", run.Output);
        Assert.Contains("usage: Mirel", run.Output);
    }

    static List<(int X, int Y)> Bright(Texture shot, int x0, int x1, int y0, int y1)
    {
        var found = new List<(int, int)>();
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
        {
            var c = shot.GetPixel(x, y);
            if (c.R > 0.8f && c.G > 0.8f && c.B > 0.8f) found.Add((x, y));
        }
        return found;
    }

    static void Copy(DirectoryInfo from, DirectoryInfo to)
    {
        // CopyTo without an overwrite flag throws on an existing file, so the target has to start
        // empty. The recursion ends at folders without subfolders.
        foreach (var file in from.GetFiles()) file.CopyTo(Path.Combine(to.FullName, file.Name));
        foreach (var sub in from.GetDirectories()) Copy(sub, to.CreateSubdirectory(sub.Name));
    }
}
