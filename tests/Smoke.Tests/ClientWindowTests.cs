using Engine;

namespace Smoke.Tests;

public sealed class ClientWindowTests
{
    [Fact]
    public void The_boot_reaches_the_login_scene_with_its_latin_and_chinese_line_centred_and_logs_no_error()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window tests need a display; ./test.sh starts xvfb-run");
        using var dir = new TempFolder();
        var assets = WithLocalClientVersion(dir);
        var png = dir.File("start.png");
        var run = BuiltClient.Start(BuiltClient.Folder, dir.Path, "--screenshot", png, "--frames", "10", "--streaming-assets", assets);
        Assert.True(run.ExitCode == 0, run.Output);
        var log = File.ReadAllLines(dir.File(AppSession.LogFileName));
        Assert.Contains("[INFO] [GameStartup]\tStart", log);
        Assert.Contains(log, l => l.Contains("[Globals]\tInitializing Squander......", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("[ERROR]", StringComparison.Ordinal));

        var shot = Texture.Load(png);
        Assert.NotNull(shot);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        var background = shot.GetPixel(5, 5);
        Assert.Equal(background, shot.GetPixel(1274, 714));
        Assert.NotEqual(Color.Black, background);

        // The lines sit 48 design pixels above and below the centre; white text on the dark ground,
        // the Latin line on top and wider than the six ideographs under it.
        var widths = new List<int>();
        foreach (var centreY in (int[])[312, 408])
        {
            var ink = Bright(shot, 0, 1280, centreY - 24, centreY + 24);
            Assert.True(ink.Count > 400, $"no text around y {centreY}");
            Assert.InRange(ink.Average(p => p.X), 610, 670);
            Assert.InRange(ink.Min(p => p.X), 420, 600);
            widths.Add(ink.Max(p => p.X) - ink.Min(p => p.X));
        }
        Assert.True(widths[0] > widths[1] + 20, $"line widths {widths[0]} and {widths[1]}");
        Assert.Empty(Bright(shot, 0, 1280, 0, 250));
        Assert.Empty(Bright(shot, 0, 1280, 470, 720));
    }

    [Fact]
    public void Without_its_fonts_the_client_stops_at_start_naming_the_missing_file()
    {
        using var dir = new TempFolder();
        var program = Directory.CreateDirectory(dir.File("program"));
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
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("unexpected argument '--frames' before 'zero'", run.Output);
        Assert.Contains("usage: Mirel", run.Output);
    }

    /// <summary>A copy of the shipped streaming assets whose client-version address names a local file, so the boot
    /// needs no server.</summary>
    static string WithLocalClientVersion(TempFolder dir)
    {
        var assets = Directory.CreateDirectory(dir.File("assets"));
        Copy(new DirectoryInfo(Path.Combine(BuiltClient.Folder, "StreamingAssets")), assets);
        var version = dir.File("ClientVersion.xml");
        File.WriteAllText(version, "<ClientVersion><VersionInfo isAppstore=\"true\"/></ClientVersion>");
        var settings = Path.Combine(assets.FullName, "Preference", "GameSettings.xml");
        var xml = System.Xml.Linq.XDocument.Load(settings);
        var entry = xml.Descendants("add").Single(a => (string?)a.Attribute("Key") == "ClientVersionUrl");
        entry.SetAttributeValue("Value", Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(new Uri(version).AbsoluteUri)) + "AA");
        xml.Save(settings);
        return assets.FullName;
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
        foreach (var file in from.GetFiles()) file.CopyTo(Path.Combine(to.FullName, file.Name));
        foreach (var sub in from.GetDirectories()) Copy(sub, to.CreateSubdirectory(sub.Name));
    }
}
