/*
 * Boots a client to login, loads the configuration, then replaces three resource types' build
 * targets with the shipped entries so tests can load those templates. The order matters: the table
 * being edited belongs to the loaded configuration. It is reached through a static instance, so
 * Dispose puts the earlier entries back before it disposes the client.
 */
using Engine;
using Game.Tests.Core.App;
using Game.Tests.Net;
using Orlin.Client;

namespace Game.Tests.Core.Services;

/// <summary>The client booted to its login scene with the sample configuration loaded and the shipped build targets of
/// the generated built-in templates (loading pictures, touch ring, emotion bubbles).</summary>
sealed class AppServicesClient : IDisposable
{
    public static readonly string[] ArtTypes = [LoadingUI.PictureResourceType, MirelConst.RESTYPE_COMMON, MirelTools.EmoteResourceType];

    public AppServicesClient()
    {
        App = new BootedClient();
        App.BootToLogin();
        GameSession.LoadConfiguration();
        var shipped = new CfgBuildTargetDesc();
        shipped.Initialize(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Preference", "BuildTarget.xml"));
        foreach (var type in ArtTypes)
        {
            // A null here records that the type had no entry, which tells Dispose to remove the
            // key instead of restoring a list.
            _before[type] = Targets.GetValueOrDefault(type);
            Targets[type] = shipped.BuildTargetList[type];
        }
    }

    readonly Dictionary<string, List<BuildTargetContent>?> _before = [];

    public BootedClient App { get; }

    public HeadlessHost Host => App.Host;

    public GlobalManager Globals => App.Globals;

    public static Dictionary<string, List<BuildTargetContent>> Targets => PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;

    public void Dispose()
    {
        foreach (var (type, list) in _before)
            if (list is null) Targets.Remove(type);
            else Targets[type] = list;
        Orlin.ProjectMirel.ConfigGenerator.ConfigBundleSaver.Dispose();
        App.Dispose();
    }
}
