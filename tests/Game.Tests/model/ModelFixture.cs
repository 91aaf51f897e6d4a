using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Config;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Model;

/// <summary>
/// The sample tables loaded through the configuration start-up, so the catalogues are built from them, and a
/// fresh local player and red-dot store. Tables may be edited before the load.
/// </summary>
public abstract class ModelFixture : IDisposable
{
    protected readonly ScratchFolder Folder = new();
    protected readonly CapturingLogSink Log = new();

    protected ModelFixture(params (string Asset, Func<JsonNode, JsonNode> Edit)[] edits)
    {
        ConfigTables.UseStreamingAssets(Folder);
        ConfigTables.StoreSampleWith(Folder, edits.Select(e => (e.Asset, e.Edit(Sample(e.Asset)).ToJsonString())).ToArray());
        Assert.True(ConfigManager.Instance.Initial(true));
        Me.ResetForTests();
        NotifyManager.Instance.Clear();
    }

    public virtual void Dispose()
    {
        NotifyManager.Instance.Clear();
        Me.ResetForTests();
        ConfigBundleSaver.Dispose();
        DataPaths.Reset();
        Log.Dispose();
        Folder.Dispose();
        // The next test begins from nothing; the session is not begun here, as a test's own fields (made before
        // this constructor runs) may already have put their parts in it.
        ClientSession.End();
    }

    static JsonNode Sample(string asset) => JsonNode.Parse(File.ReadAllText(Path.Combine(ConfigTables.SampleSource, asset + ".json")))!;

    /// <summary>The row of a list table whose field has the value.</summary>
    protected static JsonNode Row(JsonNode table, string field, int value) =>
        table.AsArray().First(r => r![field]!.GetValue<int>() == value)!;

    protected IEnumerable<string> Lines(string text) => Log.Lines.Where(l => l.Contains(text, StringComparison.Ordinal));
}
