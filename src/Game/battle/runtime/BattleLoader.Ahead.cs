using System.Collections;
using System.Diagnostics;
using Orlin.Client;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Scene;

namespace Orlin.ProjectMirel.Battle.Runtime;

public sealed partial class BattleLoader
{
    /// <summary>
    /// Makes the held battle's first round ready while the loading screen fades in over the screen being left: its
    /// bundles are read, their pictures decoded on the picture queue's workers and their objects backed up, a few a
    /// frame, on the bundle manager's routines, and its clips are loaded. The round's load in the battle scene then
    /// finds its groups backed up and calls back at once instead of waiting frames for them after the fade. The
    /// templates built in code are built too, but the figures': the scene change's clean-ups forget the skeleton data
    /// that a figure shares with the others of its body type. A group those clean-ups unload before its objects are
    /// made is left to the round's load.
    /// </summary>
    public static void MakeFirstRoundReady(BattleReportM holder)
    {
        if (GlobalManager.Instance is not { BundleManager: { } bundles } globals) return;
        // Before the first battle's scene is built, the templates the game builds in code are not known yet: without
        // them their items would look like bundles to fetch.
        BattleScene.RegisterTemplates(EngineHost.RequireCurrent().Templates);
        holder.LoadBattleReport();
        var package = new ToLoadResourcesPackage();
        foreach (var item in holder.GetLoadResourceByRound(0))
            if (item.name.Length > 0) package.Add(item);
        var loading = new List<ToLoadResourcesList>();
        var preparing = new List<Preparing>();
        var templates = new Queue<string>();
        foreach (var group in package._dic.Values)
        {
            var config = PreferenceConfigManager.Instance.BuildTargetDesc.GetBuildConfig(group._loadResourceType, Common.LanguageVersion);
            if (group._loadResourceType != FigureType)
                foreach (var content in group._list)
                    if (BuiltInResources.HasTemplate(content._content.resType + "/" + content._content.name)) templates.Enqueue(content._content.resType + "/" + content._content.name);
            switch (config?.ResourceType)
            {
                case BuildTargetContent.ResourceEnum.Prefab when PrefabNeedsLoad(group, config, bundles):
                    loading.Add(group);
                    bundles.DoLoadOneBundleSync(group._loadResourceType, group._realBundleName, false, _ =>
                    {
                        loading.Remove(group);
                        preparing.Add(new Preparing(group, config, QueuePictures(group, config)));
                    });
                    break;
                case BuildTargetContent.ResourceEnum.Music when group._list.Exists(c => globals.AudioDownloadManager?.IsLoaded(c._content.resType, c._content.name) is false):
                    // A clip stays loaded once loaded: the round's load finds it so.
                    bundles.DoLoadOneBundleSync(group._loadResourceType, group._realBundleName, false, null);
                    break;
            }
        }
        if (loading.Count > 0 || preparing.Count > 0 || templates.Count > 0) bundles.StartRoutine(MakeReadyInTurn(bundles, loading, preparing, templates));
    }

    const string FigureType = "hero";

    /// <summary>A frame's share of the work: templates, then the groups whose pictures are decoded, while the budget lasts.</summary>
    static IEnumerator MakeReadyInTurn(BundleManager bundles, List<ToLoadResourcesList> loading, List<Preparing> preparing, Queue<string> templates)
    {
        while (loading.Count > 0 || preparing.Count > 0 || templates.Count > 0)
        {
            yield return null;
            var clock = Stopwatch.StartNew();
            while (templates.Count > 0 && clock.Elapsed < SpawnBudget) EngineHost.RequireCurrent().Templates.Load(templates.Dequeue());
            MakeDecoded(preparing, clock, atLeastOne: false, prepared =>
            {
                if (bundles.AllBundles.CheckBundleState(prepared.Group._realBundleName, prepared.Group._loadResourceType, out _) == AssetBundleState.Loaded)
                    MakeBackups(prepared.Group, prepared.Config);
            });
        }
    }
}
