/*
 * Checks the category log and the switch file that can silence parts of it. DebugLog keeps static
 * state and reads the file once, so each test points the data path at its own temporary folder and
 * resets that state before and after. A test must write its switches before the first log call,
 * because that call loads them.
 */
using Engine;

namespace Game.Tests.Core.Util;

public sealed class DebugLogTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("debuglog").FullName;
    readonly CapturingLogSink _log = new();

    public DebugLogTests()
    {
        DataPaths.Override(streamingAssets: _folder);
        DebugLog.ResetForTests();
    }

    /// <summary>
    /// The path and the cached switches are reset before the folder goes, so later tests don't
    /// inherit either.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        DataPaths.Reset();
        DebugLog.ResetForTests();
        Directory.Delete(_folder, true);
    }

    string SwitchFile => Path.Combine(_folder, "Preference", "DebugLog.config.txt");

    void WriteSwitches(params string[] lines)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SwitchFile)!);
        File.WriteAllLines(SwitchFile, lines);
    }

    /// <summary>
    /// With no switch file every category is on. The severity shows only in the prefix, since even
    /// errors go out at the Info level.
    /// </summary>
    [Fact]
    public void Every_level_goes_out_as_one_information_line_with_its_prefix_and_category()
    {
        DebugLog.LogError("T", "SceneManager");
        DebugLog.LogWarning("W", "Network");
        DebugLog.Log("I");

        Assert.Equal(
            [(LogLevel.Info, "[ERROR] [SceneManager]\tT"), (LogLevel.Info, "[WARN] [Network]\tW"), (LogLevel.Info, "[INFO] [None]\tI")],
            _log.Entries);
    }

    /// <summary>
    /// The value is trimmed and its case ignored, but the category must match exactly up to the
    /// "=", so "Network = false" names another category. Other values and lines without "=" turn
    /// nothing off, and a false followed by a True ends up on.
    /// </summary>
    [Theory]
    [InlineData(false, "Network=false")]
    [InlineData(false, "Network= FALSE ")]
    [InlineData(true, "Network = false")]
    [InlineData(true, " Network =false")]
    [InlineData(true, "Network=no")]
    [InlineData(true, "Network false")]
    [InlineData(true, "Network=false", "Network=True")]
    [InlineData(true, "Other=false")]
    public void A_switch_line_turns_off_only_the_information_lines_of_the_category_it_names(bool networkOn, params string[] lines)
    {
        WriteSwitches(lines);

        DebugLog.Log("info", "Network");
        DebugLog.LogWarning("warning", "Network");
        DebugLog.LogError("error", "Network");

        Assert.Equal(networkOn, _log.Contains("[INFO] [Network]\tinfo"));
        Assert.True(_log.Contains("[WARN] [Network]\twarning"));
        Assert.True(_log.Contains("[ERROR] [Network]\terror"));
        Assert.Equal(networkOn, DebugLog.GetNeedDebugLog("Network"));
    }

    [Fact]
    public void The_switch_file_is_read_once_per_run()
    {
        WriteSwitches("Network=false");
        DebugLog.Log("while the file says off", "Network");
        // Has no effect, because the switches were loaded by the first log call.
        WriteSwitches("Network=true");
        DebugLog.Log("after the file changed", "Network");

        Assert.False(_log.Contains("while the file says off"));
        Assert.False(_log.Contains("after the file changed"));
    }

    [Fact]
    public void An_unreadable_switch_file_leaves_every_category_on_and_names_the_path_once()
    {
        WriteSwitches("Network=false");
        // The exclusive handle makes the read fail. That failed attempt still counts as the one
        // read, so the second message goes out although the file, readable again by then, says
        // off.
        using (new FileStream(SwitchFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            DebugLog.Log("first", "Network");
        }
        DebugLog.Log("second", "Network");

        Assert.Single(_log.Lines, l => l.StartsWith("[ERROR] [DebugLog]", StringComparison.Ordinal) && l.Contains(SwitchFile));
        Assert.True(_log.Contains("[INFO] [Network]\tfirst"));
        Assert.True(_log.Contains("[INFO] [Network]\tsecond"));
    }
}
