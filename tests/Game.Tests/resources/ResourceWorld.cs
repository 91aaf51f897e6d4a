using Engine;
using Orlin.Client;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Resources;
using Orlin.ProjectMirel.UI.DataModel;
using StandIn.Operator;

namespace Game.Tests.Resources;

/// <summary>
/// The resource layer on a headless host: package, writable and server folders in a temporary folder, the stand-in's
/// resource root serving the server folder on loopback, and the global manager with its managers.
/// </summary>
sealed class ResourceWorld : IDisposable
{
    public const string Version = "2017-06-01_10:30";

    readonly string _root = Directory.CreateTempSubdirectory("mirel-res").FullName;

    public ResourceWorld()
    {
        ClientSession.Begin();
        Directory.CreateDirectory(Package);
        Directory.CreateDirectory(Writable);
        Directory.CreateDirectory(Server);
        DataPaths.Override(streamingAssets: Package, persistentData: Writable);
        Common.Initiaize();
        var targets = PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;
        targets["ui"] = [new BuildTargetContent { LoadResourceType = "ui", ResourceType = BuildTargetContent.ResourceEnum.Prefab, ResourceDirectory = "UI" }];
        targets["hero"] = [new BuildTargetContent { LoadResourceType = "hero", ResourceType = BuildTargetContent.ResourceEnum.Prefab, ResourceDirectory = "Heroes", PoolManagerReuse = true }];
        targets["uibattle"] = [new BuildTargetContent { LoadResourceType = "uibattle", ResourceType = BuildTargetContent.ResourceEnum.Prefab, BuildType = BuildTargetContent.BuildEnum.AllPrefabsOneAB, ResourceDirectory = "UIBattle" }];
        targets["bgm_no_stream"] = [new BuildTargetContent { LoadResourceType = "bgm_no_stream", ResourceType = BuildTargetContent.ResourceEnum.Music, ResourceDirectory = "bgm" }];
        targets["sound_nostream"] = [new BuildTargetContent { LoadResourceType = "sound_nostream", ResourceType = BuildTargetContent.ResourceEnum.Music, ResourceDirectory = "sound" }];
        targets["atlas"] = [new BuildTargetContent { LoadResourceType = "atlas", ResourceType = BuildTargetContent.ResourceEnum.UIAtlas, ResourceDirectory = "Atlas", IsResources = true }];
        targets["cardimages"] = [new BuildTargetContent { LoadResourceType = "cardimages", ResourceType = BuildTargetContent.ResourceEnum.Jpg, ResourceDirectory = "CardImages" }];
        targets["scene"] = [new BuildTargetContent { LoadResourceType = "scene", ResourceType = BuildTargetContent.ResourceEnum.Scene, ResourceDirectory = "Scenes" }];
        Log = new CapturingLogSink();
        Host = new HeadlessHost();
        Globals = new SceneObject(GlobalManager.ObjectName).AddComponent<GlobalManager>();
        Root = ResourceRoot.Start(Server) ?? throw new InvalidOperationException("no resource root");
        Common.ServerInfo = new Orlin.ProjectMirel.Config.MyServerInfo { ResourcesUrl = Root.Url };
        GameLogic.ResourceCache.RemoveAll();
    }

    public string Package => Path.Combine(_root, "package");
    public string Writable => Path.Combine(_root, "writable");
    public string Server => Path.Combine(_root, "server");

    public HeadlessHost Host { get; }
    public CapturingLogSink Log { get; }
    public GlobalManager Globals { get; }
    public ResourceRoot Root { get; }

    public BundleManager Bundles => Globals.BundleManager!;
    public DownloadManager Downloads => Globals.DownloadManager!;

    /// <summary>Writes a one-template bundle of the type under the folder, at its relative path; returns that path.</summary>
    public string PutBundle(string folder, string type, string name)
    {
        var related = AssetBundlePackage.GetBundleFullname(name, type);
        ResourceRootBuilder.WriteBundle(folder, related, [ResourceRootBuilder.Template(name)]);
        return related;
    }

    /// <summary>Puts an audio file (a bundle whose main asset is a tone) on the server; returns its relative path.</summary>
    public string PutClip(string type, string name, float seconds)
    {
        AudioDownloadManager.GetAudioResourceFile(type, name, out var related, out _, out _);
        ResourceRootBuilder.WriteBundle(Server, related, [new BundleEntry(name, BundleEntryKind.AudioClip, ResourceRootBuilder.Tone(seconds, 440))]);
        return related;
    }

    public static ResourceRootBuilder.Listed Listed(string type, string name, string version = Version, long size = 100, string directory = "UI") =>
        new(type, "common", directory, name + ".assetbundle", version, size, [name]);

    /// <summary>Writes the version list into the folder (the package's copy or the server's).</summary>
    public static void PutVersionList(string folder, string configVersion, params ResourceRootBuilder.Listed[] bundles) =>
        File.WriteAllBytes(Path.Combine(folder, "version.assetbundle"), ResourceRootBuilder.VersionList(configVersion, bundles));

    /// <summary>Parses the lists as the update flow would: the package's into a first-start record, the server's as remote.</summary>
    public void StartRecords(string configVersion, ResourceRootBuilder.Listed[] packaged, ResourceRootBuilder.Listed[] remote)
    {
        Downloads.localVersionTextAsset = ResourceRootBuilder.VersionListText(configVersion, packaged);
        Assert.True(Downloads.CreateRecordFirstTime());
        Downloads.remoteVersionList = new(StringComparer.Ordinal);
        Downloads.LoadVersionDataFromWWW(ResourceRootBuilder.VersionListText(configVersion, remote), Downloads.remoteVersionList, false);
    }

    public bool? Load(string type, string name)
    {
        bool? result = null;
        Bundles.DoLoadOneBundleSync(type, name, false, ok => result = ok);
        Until(() => result.HasValue);
        return result;
    }

    /// <summary>
    /// Steps frames of the given length, letting real time pass for the loopback requests, until the condition holds;
    /// while <paramref name="holdWhile"/> holds, frames leave the clock where it is, so that how long the requests
    /// take on a busy machine does not count as game time. The deadline is only reached by a fault.
    /// </summary>
    public bool Until(Func<bool> condition, float delta = HeadlessHost.DefaultDelta, double seconds = 60, Func<bool>? holdWhile = null)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > end) return false;
            Host.Step(holdWhile?.Invoke() == true ? 0f : delta);
            Thread.Sleep(2);
        }
        return true;
    }

    /// <summary>Steps that many frames, a little real time apart.</summary>
    public void Frames(int count, float delta)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step(delta);
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        Root.Dispose();
        Log.Dispose();
        Host.Dispose();
        DataPaths.Reset();
        Common.ServerInfo = new Orlin.ProjectMirel.Config.MyServerInfo();
        Directory.Delete(_root, recursive: true);
        ClientSession.End();
    }
}
