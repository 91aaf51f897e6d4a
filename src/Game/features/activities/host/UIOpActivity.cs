using Orlin.ProjectMirel.Features.Activities.LimitDraw;
using Orlin.ProjectMirel.Features.Activities.Recharge;

namespace Orlin.ProjectMirel.Features.Activities.Host;

/// <summary>
/// The activity screen's panel: a strip of tabs, one per activity open when the screen was prepared, over the one
/// activity panel shown. Each activity panel is the "Root" of its own bundle; it learns everything from the server.
/// </summary>
public sealed class UIOpActivity : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static NotifyManager Notices => NotifyManager.Instance;
    static Me Me => Me.Ins;

    public const string Category = "OpActivity", ImageBundle = "uiopactivityimage", ImagePrefix = "OpActivityImage",
        ActivityBundlePrefix = "uiopactivity", ActivityRoot = "Root", FailedText = "FAILED";

    public Panel? panel;
    public Table? table;
    public SceneObject? imageRoot;

    public int mCurOpActiId = -1;
    public SceneObject? goOpActivity;
    public readonly Dictionary<int, UIOpActivityContent> imageDic = [];

    static BundleManager? Bundles => Global?.BundleManager;

    protected override void DoInit()
    {
        if (panel is null) return;
        // The strip shows its tabs within the screen's board, centred on it whatever the window: clipped wider, on
        // a wide window it would reach past the board and think every tab shown, and the last could not be scrolled to.
        var region = panel.BaseClipRegion;
        var width = UiTheme.ScreenWidth - 20;
        panel.BaseClipRegion = new Vector4(region.X, region.Y, width, region.W);
    }

    protected override void DoPrepare()
    {
        imageDic.Clear();
        Bundles?.DoLoadOneBundleSync(ImageBundle, ImageBundle, false, OnImagesLoaded);
        Notices.NotifyStatus(NotifyType.OperationActivityEntrance, false);
        Notices.NotifyStatus(NotifyType.CornucopiaCanGet, false);
    }

    void OnImagesLoaded(bool loaded)
    {
        if (!loaded)
        {
            ShowFailed();
            GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
            return;
        }
        imageDic.Clear();
        var first = true;
        foreach (var id in Me.mOpActivity?.GetAvailableActivityId() ?? [])
        {
            if (Bundles?.LoadSpecificResource<SceneObject>(ImagePrefix + id, ImageBundle) is not { } template) continue;
            var tab = SceneObject.Instantiate(template);
            tab.Name = ImagePrefix + id;
            if (imageRoot is not null) tab.Transform.SetParent(imageRoot.Transform, false);
            tab.Transform.Reset();
            tab.SetActive(true);
            if (tab.GetComponent<UIOpActivityContent>() is not { } content) continue;
            content.SetData(id);
            content.E_OnClick = LaunchOpActivity;
            content.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
            // The first tab is launched before it is known to the map, so the launch plays no selection on it; it
            // plays its selection here, so that the strip shows at once which activity is open.
            if (first)
            {
                LaunchOpActivity(id);
                content.Select(true, null);
            }
            else content.Select(false, null);
            first = false;
            imageDic[id] = content;
        }
        // The screen is still hidden while it prepares, and hidden tabs have no size: they are placed once it shows.
        table?.RepositionLater();
    }

    public void LaunchOpActivity(int opActivityId)
    {
        DebugLog.Log("LaunchOpActivity opActivityId : " + opActivityId, Category);
        if (opActivityId == mCurOpActiId) return;
        if (imageDic.TryGetValue(mCurOpActiId, out var old)) old.Select(false, null);
        if (imageDic.TryGetValue(opActivityId, out var chosen)) chosen.Select(true, null);
        mCurOpActiId = opActivityId;
        ScreenBlocker.Block();
        var bundle = ActivityBundlePrefix + opActivityId;
        if (Bundles is not { } bundles)
        {
            OnActivityLoaded(bundle, false);
            return;
        }
        bundles.DoLoadOneBundleSync(bundle, ActivityRoot, false, loaded => OnActivityLoaded(bundle, loaded));
    }

    void OnActivityLoaded(string bundle, bool loaded)
    {
        ScreenBlocker.Unblock();
        var template = loaded ? Bundles?.LoadSpecificResource<SceneObject>(ActivityRoot, bundle) : null;
        if (template is null)
        {
            ShowFailed();
            return;
        }
        DisposeActivity(GLResource.UnloadResourceType.Tiny);
        var activity = SceneObject.Instantiate(template);
        activity.Name = ActivityRoot;
        activity.Transform.SetParent(Object.Transform, false);
        activity.Transform.Reset();
        activity.SetLayerRecursively(Object.Layer);
        activity.SetActive(true);
        goOpActivity = activity;
        activity.GetComponent<OrlinUIBase>()?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    /// <summary>
    /// The screen is on top again: the limited draw lowers the mask it raised for its reveal, and the recharge
    /// and spending panels ask again for the amounts changed meanwhile; other panels keep their state.
    /// </summary>
    public void DoForeground()
    {
        goOpActivity?.GetComponent<UIDrawCardActivity>()?.ShowMask(false);
        goOpActivity?.GetComponent<UIOpActivityRchargeReward>()?.DoForeground();
        goOpActivity?.GetComponent<UIOpActivityGrandTotal>()?.DoForeground();
    }

    protected override void DoDispose() => DisposeActivity(GLResource.UnloadResourceType.Unused);

    void DisposeActivity(GLResource.UnloadResourceType level)
    {
        if (goOpActivity is not { } activity) return;
        goOpActivity = null;
        if (activity.GetComponent<OrlinUIBase>() is not { } ui)
        {
            EngineObject.Destroy(activity);
            GameLogic.Resource.CleanResources(level);
            return;
        }
        ui.Dispose(() =>
        {
            EngineObject.Destroy(activity);
            GameLogic.Resource.CleanResources(level);
        }, playEffects: false, blockScreen: true);
    }

    static void ShowFailed()
    {
        static void Leave() => IntentStack.GoBack();
        Global?.FloatingBoardManager?.ShowMessage(FailedText, Leave, Leave);
    }
}
