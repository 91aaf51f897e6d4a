using Engine;
using Orlin.Client;

namespace Game.Tests.UI.Widgets;

static class WidgetFixture
{
    /// <summary>The fonts the game ships, for labels that must measure their text (the session's folder has none).</summary>
    public static readonly Font Shipped = Font.LoadShipped(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"))
        ?? throw new InvalidOperationException("shipped fonts missing from the test output");

    /// <summary>The booted client read its resource groups before the session copied the shipped preference files;
    /// the shared widgets' built-in groups ("uicommon", "uipopupitem", ...) are read from them now.</summary>
    /// <returns>Puts the process's resource groups back as they were.</returns>
    public static IDisposable ReadResourceGroups()
    {
        var shipped = new CfgBuildTargetDesc();
        Xunit.Assert.True(shipped.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml")));
        var targets = PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;
        var before = new Dictionary<string, List<BuildTargetContent>>(targets);
        foreach (var (type, list) in shipped.BuildTargetList) targets[type] = list;
        // Only the groups read here are put back, so other tests never see the table empty.
        return new Restore(() =>
        {
            foreach (var type in shipped.BuildTargetList.Keys)
                if (before.TryGetValue(type, out var list)) targets[type] = list;
                else targets.Remove(type);
        });
    }

    sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
