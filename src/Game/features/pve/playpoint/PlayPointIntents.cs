namespace Orlin.ProjectMirel.Features.Pve.PlayPoint;

using Mode = Orlin.ProjectMirel.Features.Pve.PlayPoint.PPBackgoundCtrl.SubordinateType;
using Orlin.ProjectMirel.Features.Arena;
using Orlin.ProjectMirel.Features.Home;

/// <summary>
/// The play-mode hub's controller: the hub stays on the stack and each mode's screen opens over it, as the mode's
/// card says; the modes that need a loading screen wait for it and for the hub's exit.
/// </summary>
public sealed class PlayPointIntents : OrlinUIIntent, IPlayHub
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string IntentKeyword = "PlayPoint", TemplateName = "PlayPoint", Bundle = "uimainscene";

    /// <summary>The modes that are entered by leaving the hub, and the cards that say how.</summary>
    static readonly Dictionary<Mode, string> Leaving = new()
    {
        [Mode.PVE] = nameof(PPBackgoundCtrl.btnPve), [Mode.PVP] = nameof(PPBackgoundCtrl.btnPVP),
        [Mode.FragmentRob] = nameof(PPBackgoundCtrl.btnFragmentRob), [Mode.Makyou] = nameof(PPBackgoundCtrl.btnMakyou),
    };

    PPBackgoundCtrl? Hub => Panel<PPBackgoundCtrl>();

    /// <summary>Whether the hub is the screen on top and at rest, its cards ready for a press.</summary>
    public static bool IsUp() => ScriptStep.IsOnTop<PlayPointIntents>(out var hub) && hub.Hub is { State: UIState.Onscreen };

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => PvePanels.GetOrLoad(panelCollector, IntentKeyword, TemplateName, Bundle);

    public override void SetPanelData()
    {
        base.SetPanelData();
        ClientSession.Current.Part<ArenaScreenState>().GuidanceActivate = true;
        if (Hub is { } hub)
        {
            hub.E_OnPVE = () => hub.LeaveScene(false, Mode.PVE);
            hub.E_OnPVP = () => hub.LeaveScene(false, Mode.PVP);
            hub.E_OnFragmentRob = () => hub.LeaveScene(false, Mode.FragmentRob);
            hub.E_OnMakyou = () => hub.LeaveScene(false, Mode.Makyou);
            hub.E_OnWorldBoss = () => Enter(nameof(PPBackgoundCtrl.btnWorldBoss));
            hub.E_OnTrialTrav = () => Enter(nameof(PPBackgoundCtrl.btnTrialTrav));
            hub.E_OnCard = card => card.Open(this);
            hub.E_OnLeave = OnLeave;
        }
        MainSceneIntents.ShowMainSceneCamera(true);
    }

    public override void ClearPanelData()
    {
        if (Hub is { } hub)
        {
            hub.E_OnPVE = hub.E_OnPVP = hub.E_OnFragmentRob = hub.E_OnMakyou = hub.E_OnWorldBoss = hub.E_OnTrialTrav = null;
            hub.E_OnCard = null;
            hub.E_OnLeave = null;
            hub.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
        }
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(IntentKeyword);
        MainSceneIntents.ShowMainSceneCamera(false);
    }

    void OnLeave(bool toMainScene, Mode mode)
    {
        if (toMainScene) IntentStack.GoBack();
        else if (Leaving.TryGetValue(mode, out var card)) Enter(card);
    }

    void Enter(string button)
    {
        if (Hub?.Card(button) is { } card) card.Open(this);
        else DebugLog.LogError("The hub has no card " + button, PPBackgoundCtrl.Category);
    }

    /// <summary>The campaign's card: the world map over the hub, behind the flash loading screen.</summary>
    public static void OpenCampaign(IPlayHub _) => WithFlashLoading(() =>
    {
        // A second tap of the card while the first still opens the map would stack a second map on the same panel.
        if (IntentStack.IsActive && IntentStack.Peek() is PveIntents) return;
        var map = new PveIntents { bSetData = true };
        map.OnEnterFinished = () =>
        {
            Global?.LoadingUI?.HideLoadingUI();
            map.OnEnterFinished = null;
        };
        if (!map.IsPerformable(true) || !map.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: false, releaseMemory: true)) Global?.LoadingUI?.HideLoadingUI();
    });

    /// <summary>Runs once the flash loading screen is up; at once in a scene without one.</summary>
    static void WithFlashLoading(Action then)
    {
        if (Global?.LoadingUI is { } loading) loading.ShowLoadingUI(then, LoadingUI.LoadingUIType.FlashLoadingUI);
        else then();
    }

    public void OpenAfterExit(Func<Intent> screen)
    {
        var both = new UntilLastCall(() =>
        {
            if (!HomeFeatures.Open(screen(), hide: true, effects: true, frees: true, () => Global?.LoadingUI?.HideLoadingUI()))
                Global?.LoadingUI?.HideLoadingUI();
        }, 2);
        WithFlashLoading(both.Invoke);
        if (Hub is { } hub) hub.ExitScreen(both.Invoke, playEffects: false, blockScreen: true);
        else both.Invoke();
    }
}
