/*
 * Takes an arena challenge from the confirmation screen to the battle. A press on challenge first
 * checks the attempts left, then commits the formation, whose callback requests the battle; a
 * successful answer closes this screen and plays the report. When the attempts are used up, the
 * press leads to the purchase dialogue instead, and a successful purchase resets the counter that
 * the check reads. Trial fights skip the check and differ again in the panel's mode and the report
 * type. Leaving by return or home switches the arena's renderers back on.
 */
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Arena;
using Orlin.ProjectMirel.Features.Formation.Confirm;
using Orlin.ProjectMirel.Features.Formation.Controls;
using Orlin.ProjectMirel.Features.Formation.Editor;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The arena challenge's confirmation: the player's formation against the challenger's. The challenge commits the
/// formation, asks for the battle and hands its report to the battle; with no challenge left it offers to buy more.
/// </summary>
public sealed class ArrayConfirmPVPIntent(Player left, Player right, UIArena? ui, bool isTrial, int challenged, int bought) : OrlinUIIntent
{
    /// <summary>
    /// These managers are looked up at each use and may be null, hence the conditional calls below.
    /// </summary>
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;
    static VIPLevelTemplateManager? VIPLevelTemplates => VIPLevelTemplateManager.Instance;
    static PriceTemplateManager? PriceTemplates => PriceTemplateManager.Instance;

    public const string IntentKey = "UIArrayConfirm";
    public const string ResCategory = "uiarrayeditor";
    public const string RankChanged = "该玩家名次已改变，请刷新再试";
    public const string RankBelow = "挑战的玩家名次已经比你低，请刷新再试";
    public const string Unavailable = "当前服务器PVP功能不可用";
    public const string BuyTitle = "今日可重置次数:{0}/{1}";
    public const string BuyText = "[000000]挑战次数不足,花费[-]/crystal[872812]{0}[-][000000]可增加{1}次[-]/return[000000]是否继续？[-]";
    public const string BoughtOut = "今日购买挑战次数已用完";
    public const string NoDiamonds = "钻石不足";
    public const string Bought = "竞技场挑战次数+{0}";

    public Player LeftPlayer { get; } = left;
    public Player RightPlayer { get; } = right;
    readonly UIArena? uiArena = ui;
    readonly bool isTrial = isTrial;
    /// <summary>
    /// Not readonly, unlike its neighbours: a successful purchase sets it to zero, which lets
    /// Challenge pass again while this screen stays open.
    /// </summary>
    int challengedTimes = challenged;
    readonly int boughtTimes = bought;

    UIArrayConfirm? Confirm => Panel<UIArrayConfirm>();

    static void Toast(string text) => CommitArrayOp.Toast(text);

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => panelCollector?.GetOrLoadPanel(IntentKey, ResCategory);

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Confirm is not { } confirm) return;
        confirm.OnChallenge = Challenge;
        confirm.OnReturn = Return;
        confirm.OnHomePage = Home;
        confirm.OnArrayEditor = () => new ArrayEditorIntent((Hero?)null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        confirm.OnInspect = Inspect;
        confirm.OnClickCard = card => ArrayHeroGlimpseIntent.OpenFromConfirm(card, RightPlayer);
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        // The mode follows isTrial, the same flag that decides whether attempts are counted.
        Confirm?.Set(LeftPlayer, RightPlayer, isTrial ? UIArrayConfirm.ChallengeMode.Trial : UIArrayConfirm.ChallengeMode.Fight);
    }

    public void Challenge()
    {
        DebugLog.Log("PVP challenge pressed", "UI");
        // Attempts left are the allowance minus those used: with an allowance of 5 and 5 used, 0
        // is below 1 and the purchase is offered; with 4 used the challenge goes on.
        if (!isTrial && ModelConfig.Global.UseableChallengeTimes - challengedTimes < 1)
        {
            OfferPurchase();
            return;
        }
        // StartBattle is handed over as a callback, so the battle is requested from within the
        // commit and not directly after this call.
        CommitArrayOp.Commit(LeftPlayer.ActiveArray, StartBattle, null, true);
    }

    void StartBattle()
    {
        var op = new StartPVPBattleOp(RightPlayer);
        op.Do(_ =>
        {
            // The answer is read from the operation itself, not from the callback's argument;
            // without one, nothing further happens and the screen stays.
            if (op.ACK is not { } ack) return;
            switch (ack.Code)
            {
                case S2CPVPBattleStartAck.ResultCode.Success:
                    Global?.AudioManager?.PlaySound("sound_nostream", "ui_battlestart_voice", 1, 0);
                    // The battle is entered from the revoke's callback, and the previous panel is
                    // not restored because the battle takes the screen.
                    IntentStack.RevokeCurrentIntent(() => EnterBattle(ack), restorePreviousPanel: false, playEnterEffects: false, playExitEffects: true, releaseMemory: true);
                    break;
                // The refusals only show a text and leave the confirmation open. The two rank
                // cases ask the player to refresh; every other code falls to the general message.
                case S2CPVPBattleStartAck.ResultCode.MultiChallangeConflict: Toast(RankChanged); break;
                case S2CPVPBattleStartAck.ResultCode.TargetRankValueIsSmall: Toast(RankBelow); break;
                default: Toast(Unavailable); break;
            }
        }, null);
    }

    void EnterBattle(S2CPVPBattleStartAck ack)
    {
        // Ranks, names and rewards are stored before the battle is played, from the answer and the
        // two players held here; this happens for trials too.
        Me.RanksBeforePVPEntrance = new PVPEstimate
        {
            MineRank = ack.PrveRanking, MineName = LeftPlayer.Name, OpponentRank = ack.CurRanking, OpponentName = RightPlayer.Name,
            MaxRanking = Me.MaxRanking, Crystal = ack.Crystal, Reputation = ack.Reputation,
        };
        if (ack.BattleReport is not { } proto) return;
        BattleIntents.Play(proto, isTrial ? BattleReportType.PVP_Trial : BattleReportType.PVP);
    }

    void OfferPurchase()
    {
        // Without templates the maximum counts as 0, so the next check holds for any boughtTimes
        // from 0 up and the VIP dialogue appears.
        var currentMax = VIPLevelTemplates?.GetBuyChallengePVPMaxCount(Me.VIPLevel) ?? 0;
        var boards = Global?.FloatingBoardManager;
        if (boughtTimes >= currentMax)
        {
            boards?.ShowVipRelatedDialog(VipRelatedDialogType.BuyPvpCount, currentMax, false);
            return;
        }
        // Prices are looked up by the number of the coming purchase: after 2 purchases, the price
        // of the 3rd. No entry means nothing more is for sale.
        if (PriceTemplates?.BuyChallengePVPInfo.GetPriceInfo(boughtTimes + 1) is not { } price)
        {
            boards?.ShowMessage("", BoughtOut, () => { }, null, true);
            return;
        }
        // The title shows purchases left over the maximum: with a maximum of 5 and 2 bought it
        // reads 3/5. Buy runs only from the confirm callback, with the price shown here.
        boards?.ShowOkCancelMessage(Utility.F(BuyTitle, currentMax - boughtTimes, currentMax),
            Utility.F(BuyText, price.Count, ModelConfig.Global.BuyChallengeTimes), () => Buy(price.Count), null, null, true);
    }

    void Buy(int cost)
    {
        // Too few crystals are caught before anything is sent; the server's MoneyLess answer below
        // shows the same text.
        if (Me.PlayerInfo.Crystal < cost)
        {
            Toast(NoDiamonds);
            return;
        }
        Operation.Send(new C2SBuyFunctionReq { Type = C2SBuyFunctionReq.TypeEnum.PVPChallengeTimes }, LibClientProtoProvider.MsgId_S2CBuyFunctionAck, reply =>
        {
            // A reply of another type, or none, turns into a null code here and ends in the
            // unknown-error case.
            switch ((reply as S2CBuyFunctionAck)?.Code)
            {
                case S2CBuyFunctionAck.ResultCode.Success:
                    Toast(Utility.F(Bought, ModelConfig.Global.BuyChallengeTimes));
                    // The cast cannot fail, since Success is only reached when the reply was an
                    // S2CBuyFunctionAck.
                    uiArena?.ResetTodaysChallengeFilter(((S2CBuyFunctionAck)reply!).NewValue);
                    challengedTimes = 0;
                    break;
                case S2CBuyFunctionAck.ResultCode.MoneyLess: Toast(NoDiamonds); break;
                case S2CBuyFunctionAck.ResultCode.TimesMax: Toast(BoughtOut); break;
                case S2CBuyFunctionAck.ResultCode.Error or null: Toast(UIAePotentialTradeSelector.UnknownError); break;
            }
        }, _ => Toast(UIAePotentialTradeSelector.UnknownError), true);
    }

    /// <summary>
    /// The renderers come back in the revoke's callback, which itself runs under the loading
    /// screen; uiArena may be null, and then that step is skipped.
    /// </summary>
    void Return() => Global?.LoadingUI?.ShowLoadingUI(() => IntentStack.RevokeCurrentIntent(() => uiArena?.ActivateFunnyRenderers(true), restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true),
        LoadingUI.LoadingUIType.FlashLoadingUI);

    void Home() => IntentStack.RevokeToBottomIntent(() => uiArena?.ActivateFunnyRenderers(true), playEnterEffects: true, playExitEffects: true);

    void Inspect(Player? opponent)
    {
        if (opponent is null) return;
        // The editor is opened on a Friend, so the opponent is wrapped as one from ID and name,
        // and the active formation is added if there is one.
        var friend = Friend.CreateFromSummaryProto(new PlayerSummaryInfoProto { PlayerId = (ulong)opponent.ID, Name = opponent.Name });
        if (opponent.ActiveArray is { } formation) friend.AddArray(formation);
        // This flag is static, so it is set before the editor intent is performed.
        UIArrayEditor.Friend = true;
        new ArrayEditorIntent(friend, false).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public override void ClearPanelData()
    {
        base.ClearPanelData();
        // OnInspect takes a Player and cannot join this chain of parameterless callbacks, so it is
        // cleared on its own below.
        if (Confirm is { } confirm) confirm.OnChallenge = confirm.OnReturn = confirm.OnHomePage = confirm.OnArrayEditor = null;
        if (Confirm is { } panel) panel.OnInspect = null;
        GetPanelCollector()?.UnregistPanel(IntentKey);
    }
}
