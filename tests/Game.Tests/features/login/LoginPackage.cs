using Engine;

namespace Game.Tests.Features.Login;

/// <summary>What the login scene reads from the package, copied into a booted client's package folder.</summary>
static class LoginPackage
{
    /// <summary>Copies it and reads the package's resource groups, which the disposable gives back as the tests before left them.</summary>
    public static IDisposable Copy()
    {
        foreach (var sub in (string[])["Preference", "GameXml", "Graphs", "fonts"])
        {
            var target = Path.Combine(DataPaths.StreamingAssets, sub);
            Directory.CreateDirectory(target);
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", sub)))
                File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        }
        File.Copy(Game.Tests.Config.Tables.ConfigTables.SampleBundle, Path.Combine(DataPaths.StreamingAssets, "GameConfig.assetbundle"));
        // The package's version list, from which the run without the hot update records what the package holds.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "version.assetbundle"), Path.Combine(DataPaths.StreamingAssets, "version.assetbundle"));
        return Game.Tests.UI.Widgets.WidgetFixture.ReadResourceGroups();
    }
}
