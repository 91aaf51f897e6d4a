/*
 * Checks the builder that packs JSON config files into one asset bundle. The tests write sources
 * into a scratch folder, run Build, and look at the returned errors and at the file under Output.
 * An empty error list goes with a written bundle; when there are errors, no file may be left
 * there. The last test reads the bundle shipped beside the test program instead.
 */
using Game.Tests.Config;
using Orlin.ProjectMirel.DevTools;
using Orlin.ProjectMirel.Resources;

namespace Game.Tests.DevTools;

public sealed class ConfigBundleBuilderTests : IDisposable
{
    readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// No test creates the out folder, so the builder has to make it.
    /// </summary>
    string Output => Path.Combine(_folder.Root, "out", "GameConfig.assetbundle");

    /// <summary>
    /// Row classes are looked up only in the assembly of ProbeTemplate, so an asset name needs a
    /// matching class there.
    /// </summary>
    IReadOnlyList<ConfigBundleError> Build(string source = "src") =>
        ConfigBundleBuilder.Build(Path.Combine(_folder.Root, source), Output, [typeof(ProbeTemplate).Assembly]);

    [Fact]
    public void Unchanged_sources_give_identical_bytes_with_entries_sorted_by_name()
    {
        _folder.Write("src/tables/ProbesConfig.json", """[{ "Id": 1 }]""");
        _folder.Write("src/ProbeConfig.json", """{ "Limit": 3 }""");
        _folder.Write("src/ThrowingsConfig.json", "[]");

        Assert.Empty(Build());
        var first = File.ReadAllBytes(Output);
        // Moves one source's time a day ahead, so a bundle that stored file times would differ in
        // the second build.
        File.SetLastWriteTimeUtc(Path.Combine(_folder.Root, "src/ProbeConfig.json"), DateTime.UtcNow.AddDays(1));
        Assert.Empty(Build());

        Assert.Equal(first, File.ReadAllBytes(Output));
        var bundle = AssetBundle.LoadFromMemory(first, Output)!;
        // Entries carry the bare file name: ProbesConfig comes from the tables subfolder yet sorts
        // among the others. ProbeConfig precedes it because C sorts before s.
        Assert.Equal(["ProbeConfig", "ProbesConfig", "ThrowingsConfig"], bundle.Entries.Select(e => e.Name));
        Assert.All(bundle.Entries, e => Assert.Equal(BundleEntryKind.Text, e.Kind));
    }

    [Theory]
    [InlineData("absent")]
    [InlineData("empty")]
    public void An_absent_or_empty_source_folder_gives_an_empty_bundle(string source)
    {
        // Made in both cases; the folder named absent is never created.
        Directory.CreateDirectory(Path.Combine(_folder.Root, "empty"));

        Assert.Empty(Build(source));

        Assert.Empty(AssetBundle.LoadFromFile(Output)!.Entries);
    }

    /// <summary>
    /// Paths count rows from zero, so the misspelt field of the second row is named as $[1].Nmae.
    /// An object where the array of rows belongs fails at the root, $.
    /// </summary>
    [Theory]
    [InlineData("NopesConfig", "[]", "no row class for asset NopesConfig")]
    [InlineData("ProbesConfig", """[{ "Id": 1 }, { "Nmae": "x" }]""", "$[1].Nmae")]
    [InlineData("ProbesConfig", """[{ "Id": "seven" }]""", "$[0].Id")]
    [InlineData("ProbesConfig", """[{ "Bonus": { "Y": 1 } }]""", "$[0].Bonus.Y")]
    [InlineData("ProbesConfig", """{ "Id": 1 }""", "Path: $")]
    [InlineData("ProbeConfig", """{ "Limit": 1.5 }""", "$.Limit")]
    public void A_bad_source_fails_the_build_naming_the_file_and_the_json_path(string asset, string json, string named)
    {
        var path = _folder.Write("src/" + asset + ".json", json);

        var error = Assert.Single(Build());

        Assert.Equal(path, error.File);
        Assert.Contains(named, error.ToString());
        Assert.StartsWith(path, error.ToString());
        Assert.False(File.Exists(Output));
    }

    [Fact]
    public void Two_files_of_one_asset_fail_the_build()
    {
        _folder.Write("src/a/ProbesConfig.json", "[]");
        _folder.Write("src/b/ProbesConfig.json", "[]");

        var errors = Build();

        // Each of the two files gets its own error, so neither is silently preferred.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains("asset ProbesConfig is defined by 2 files", e.Message));
        Assert.False(File.Exists(Output));
    }

    [Fact]
    public void The_build_ships_the_bundle_from_the_sample_data_with_the_game()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "GameConfig.assetbundle");

        Assert.NotNull(AssetBundle.LoadFromFile(shipped));
    }
}
