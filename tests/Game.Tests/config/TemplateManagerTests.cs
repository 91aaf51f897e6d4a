/*
 * Tests the manager base classes that index table rows by key, an int in ConfigSingleExtend and a
 * text in ConfigSingleExtendString. Two small managers load the same four probe rows from
 * ConfigBundleSaver, so the store must be filled before Load is called, which the constructor sees
 * to. The store and each manager's Instance are static, so Dispose clears them for the next test.
 */
using Engine;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator;

namespace Game.Tests.Config;

/// <summary>A test manager keyed by the probe rows' int id, loading them from the bundle store as a real one does.</summary>
public sealed class ProbeTemplateManager : ConfigSingleExtend<ProbeTemplateManager, ProbeTemplate>
{
    public ProbeTemplateManager() => Init(GeneratorUtility.Load<ProbeTemplate>("ProbesConfig", "Probes"), row => row.Id);
}

/// <summary>The same rows keyed by their name.</summary>
public sealed class ProbeNameManager : ConfigSingleExtendString<ProbeNameManager, ProbeTemplate>
{
    /// <summary>
    /// The key must not be null, and every row stored by the tests below has a Name.
    /// </summary>
    public ProbeNameManager() => Init(GeneratorUtility.Load<ProbeTemplate>("ProbesConfig", "Probes"), row => row.Name!);
}

public sealed class TemplateManagerTests : IDisposable
{
    readonly ScratchFolder _folder = new();
    readonly CapturingLogSink _log = new();

    /// <summary>
    /// Id 7 stands in rows one and three and the name first in rows one and four, so each manager
    /// meets exactly one duplicate. The -5 shows that a negative id works as a key.
    /// </summary>
    public TemplateManagerTests() => ConfigBundleSaver.Init(ProbeBundle.Build(_folder, ("ProbesConfig", """
        [{ "Id": 7, "Name": "first" }, { "Id": -5, "Name": "minus" }, { "Id": 7, "Name": "second" }, { "Id": 8, "Name": "first" }]
        """)), bForceInit: true);

    public void Dispose()
    {
        ConfigBundleSaver.Dispose();
        ProbeTemplateManager.Instance = null;
        ProbeNameManager.Instance = null;
        _log.Dispose();
        _folder.Dispose();
    }

    IEnumerable<string> Lines(string fragment) => _log.Lines.Where(l => l.Contains(fragment, StringComparison.Ordinal));

    [Fact]
    public void A_duplicate_id_is_logged_with_the_managers_full_name_and_the_first_row_wins()
    {
        ProbeTemplateManager.Load();
        var manager = ProbeTemplateManager.Instance!;

        Assert.Equal(["[ERROR] [ConfigManager]\t7 is already in Game.Tests.Config.ProbeTemplateManager"], Lines("already in"));
        Assert.Equal("first", manager.GetItemTemplate(7)!.Name);
        Assert.Equal("minus", manager.GetItemTemplate(-5)!.Name);
        // Items still holds all four rows; the duplicate is left out of the lookup by id only.
        Assert.Equal(4, manager.Items.Count);
    }

    [Fact]
    public void A_missed_int_id_is_information_a_missed_text_id_an_error_and_Try_is_silent()
    {
        ProbeTemplateManager.Load();
        ProbeNameManager.Load();
        // Loading has logged the duplicates, so they are cleared to let the exact comparisons
        // below cover the lookups alone.
        _log.Clear();

        Assert.Null(ProbeTemplateManager.Instance!.TryGetItemTemplate(99));
        Assert.Empty(_log.Lines);

        Assert.Null(ProbeTemplateManager.Instance.GetItemTemplate(99));
        Assert.Null(ProbeNameManager.Instance!.GetItemTemplate("none"));

        Assert.Equal(
            ["[INFO] [ConfigManager]\t99 is not in Game.Tests.Config.ProbeTemplateManager", "[ERROR] [ConfigManager]\tnone is not in Game.Tests.Config.ProbeNameManager"],
            _log.Lines);
    }

    [Fact]
    public void A_text_keyed_manager_keeps_the_first_row_of_a_name()
    {
        ProbeNameManager.Load();

        // Id 7 is the first row of that name; the fourth row, Id 8, loses.
        Assert.Equal(7, ProbeNameManager.Instance!.GetItemTemplate("first")!.Id);
        Assert.Equal(["[ERROR] [ConfigManager]\tfirst is already in Game.Tests.Config.ProbeNameManager"], Lines("already in"));
    }

    [Fact]
    public void Loading_again_replaces_the_instance()
    {
        ProbeTemplateManager.Load();
        var first = ProbeTemplateManager.Instance;

        ProbeTemplateManager.Load();

        Assert.NotNull(ProbeTemplateManager.Instance);
        // Load builds a new manager each time, so a reference kept from before still points to the
        // old one.
        Assert.NotSame(first, ProbeTemplateManager.Instance);
    }
}
