/*
 * Connects the league's root panel to navigation and to the server. IsPerformable checks the level
 * gate, GetPanel fetches the panel, and SetPanelData wires its buttons to further intents before
 * it requests the season. The reply either fills the panel from MakyouData or leaves the screen.
 * ClearPanelData takes the handlers off again, and DoDispose resets the shared league kind and the
 * panel entry. OpenChoice stands apart: it is static and puts the kind choice under a screen that
 * is already there.
 */
using Orlin.ProjectMirel.Features.Pvp.League;
using Orlin.ProjectMirel.Features.Shops.Intents;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The league's root screen; it opens from the level that opens the league, asks for the player's season and
/// closes again when the server refuses it. Leaving it forgets the league kind, so the next entry asks for it again.
/// </summary>
public sealed class MakyouRootIntent : OrlinUIIntent
{
    const string ClosedText = "魔强统一战在{0}级开启！", Category = "Makyou";
    public const string IntentKey = "MakyouRoot", TemplateName = "UIMakyouRoot";

    /// <summary>
    /// Looked up at each use, so the reply's callback does not rely on a panel captured when the
    /// request was sent.
    /// </summary>
    UIMakyouRoot? Root => Panel<UIMakyouRoot>();

    /// <summary>
    /// The tab is kept in the static MakyouData and not in this intent, so a later call from any
    /// instance overwrites it.
    /// </summary>
    public void SetData(int enterTab) => MakyouData.RootUITab = enterTab;

    /// <summary>The league's kind choice made under the given screen; choosing a kind runs <paramref name="enter"/>.</summary>
    public static void OpenChoice(SceneObject parent, Action enter)
    {
        var panel = EngineHost.RequireCurrent().Templates.Instantiate(MakyouChoose.TemplatePath, parent);
        // Covers both a template that could not be made and one without the MakyouChoose
        // component; in either case enter is never run.
        if (panel?.GetComponent<MakyouChoose>() is not { } choose)
        {
            DebugLog.LogError("Cannot make " + MakyouChoose.TemplatePath, Category);
            return;
        }
        panel.Transform.LocalScale = System.Numerics.Vector3.One;
        choose.back = enter;
    }

    public override bool IsPerformable(bool showMessage)
    {
        // Without a level table the league counts as open, since there is no opening level to
        // compare or to name in the message.
        if (PlayerLevelTemplateManager.Instance is not { } levels || levels.FunctionOpened((int)FunctionType.Makyou)) return true;
        if (showMessage) GlobalManager.Instance?.FloatingBoardManager?.ShowOkMessage("", Utility.F(ClosedText, levels.GetFunctionOpenLevel((int)FunctionType.Makyou)), null, null, true);
        return false;
    }

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => MakyouPanels.GetOrLoad(panelCollector, IntentKey, TemplateName);

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Root is not { } root) return;
        root.E_OnHome = IntentStack.GoHome;
        root.E_OnBack = IntentStack.GoBack;
        root.E_OnRegularPageButtonFight = () => new MakyouSelectOpponentIntent().Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        root.E_OnRegularPageRanklist = () => new MakyouRankMainIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        root.E_OnRegularPageShop = () => new MakyouShopIntent().Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        root.E_OnPlayoffsPageButtonArray = () => new ArrayEditorIntent((Hero?)null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        root.E_OnPlayoffsPageButtonSupportRanklist = () => new MakyouRankIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        // Held in a local outside the callback because the callback reads the answer from op.ACK
        // and ignores its own argument.
        var op = new MakyouInfoOp();
        op.Do(_ =>
        {
            if (op.ACK is not { Code: S2CCrossPersonInfoAck.ResultCode.Success })
            {
                // The reply arrives later, when another intent may be on top; without this check
                // GoBack would close that one instead.
                if (IntentStack.Peek() == this) IntentStack.GoBack();
                return;
            }
            // Runs after a successful reply, and the tutorial test follows the fill so that it
            // meets a panel that already has its data.
            Root?.SetData(MakyouData.GetProgressDay());
            ITutorialController.I?.TutorialTest(MirelConst.TutorialLeague);
        }, null);
    }

    public override void ClearPanelData()
    {
        if (Root is { } root)
        {
            // The handlers are taken off before the base clears its side, so the panel no longer
            // holds lambdas that start other intents.
            root.E_OnHome = root.E_OnBack = root.E_OnRegularPageButtonFight = root.E_OnRegularPageRanklist = root.E_OnRegularPageShop = null;
            root.E_OnPlayoffsPageButtonArray = root.E_OnPlayoffsPageButtonSupportRanklist = null;
        }
        base.ClearPanelData();
    }

    /// <summary>However the league is left, later requests of other screens must not carry a league kind.</summary>
    public override void DoDispose()
    {
        base.DoDispose();
        Me.Ins.CrossType = -1;
        MakyouPanels.Forget(GetPanelCollector(), IntentKey);
    }
}
