/*
 * Turns JSON snippets into a bundle file and loads it back, so that table tests run on bytes
 * written by ConfigBundleBuilder.
 */
using Orlin.ProjectMirel.DevTools;
using Orlin.ProjectMirel.Resources;

namespace Game.Tests.Config;

/// <summary>Builds a real configuration bundle from JSON sources over the test-only row classes.</summary>
static class ProbeBundle
{
    public static AssetBundle Build(ScratchFolder folder, params (string Asset, string Json)[] sources)
    {
        foreach (var (asset, json) in sources) folder.Write(Path.Combine("src", asset + ".json"), json);
        var output = Path.Combine(folder.Root, "GameConfig.assetbundle");
        var errors = ConfigBundleBuilder.Build(Path.Combine(folder.Root, "src"), output, [typeof(ProbeTemplate).Assembly]);
        // A build error stops the test here, before a bad bundle could blur its result.
        Assert.Empty(errors);
        return AssetBundle.LoadFromFile(output)!;
    }
}
