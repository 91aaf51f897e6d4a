using Engine;
using Orlin.Client;

namespace Game.Tests.UI.Widgets;

static class WidgetFixture
{
    /// <summary>The booted client read its resource groups before the session copied the shipped preference files;
    /// the shared widgets' built-in groups ("uicommon", "uipopupitem", ...) are read from them now.</summary>
    public static void ReadResourceGroups()
    {
        var shipped = new CfgBuildTargetDesc();
        Xunit.Assert.True(shipped.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml")));
        var targets = PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;
        foreach (var (type, list) in shipped.BuildTargetList) targets[type] = list;
    }
}
