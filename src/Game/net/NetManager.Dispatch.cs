/*
 * Routes a received message by its id through up to three stages. OnMessage is the entry:
 * HandleBuiltIn first applies the notices that change the player's data, the screens or the SDK,
 * then DispatchMessage answers the request waiting in messageContentList_, and InvokeIntercepter
 * calls the handler held in messageIntercepters_. An exception from any stage ends the handling of
 * that message and is logged in OnMessage. The new-user and enter-game notices also complete a
 * login, with a shorter path when TryCheckReconnect returns true.
 */
using Orlin.Client;

namespace Orlin.ProjectMirel.Net;

public sealed partial class NetManager
{
    /// <summary>Every message of the game session: the built-in notices first, then the waiting request, then the registered handlers.</summary>
    public void OnMessage(object msg, int msgId)
    {
        Log.Info(Category, "NetManager:: OnMessage content: MessageId = " + msgId + " MsgType = " + msg.GetType().Name);
        try
        {
            // A throw in HandleBuiltIn skips DispatchMessage as well, so a request waiting under
            // this id stays in the table.
            if (HandleBuiltIn(msg, msgId)) DispatchMessage(msg, msgId);
        }
        catch (Exception e)
        {
            // The wrapper adds the id and type to the log, and its ToString still prints the inner
            // exception with its stack.
            var wrapped = new InvalidOperationException(string.Format("Error when handling message. Messageid = {0}, Msg = {1}", msgId, msg.GetType().Name), e);
            DebugLog.LogError(wrapped.ToString(), Category);
        }
    }

    public void DispatchMessage(object msg, int msgId)
    {
        Log.Info(Category, string.Format("DispatchMessage: {0}:{1}", msg.GetType().Name, msgId));
        if (messageContentList_.Remove(msgId, out var content))
        {
            // Out of the table before its handler runs: a handler that throws must not leave an answered request to time out.
            if (content.bShowLoadingBlock) ScreenLoadingBlocker.Unblock();
            try
            {
                content.RespondHandler(msg, msgId);
            }
            finally
            {
                // In a finally block so that a throwing handler cannot skip it; the entry has
                // already left the table by now.
                SendNextFor(msgId);
            }
        }
        // Reached whether or not a request was waiting, but not when its handler threw, since that
        // exception goes on to the caller.
        InvokeIntercepter(msg, msgId);
    }

    public void InvokeIntercepter(object msg, int msgId)
    {
        if (messageIntercepters_.TryGetValue(msgId, out var handler)) handler(msg, msgId);
    }

    /// <summary>The session manager's own handling of a notice; false when delivery stops there.</summary>
    bool HandleBuiltIn(object msg, int msgId)
    {
        // Handling a notice here does not consume it: true lets it go on to the waiting request
        // and the registered handler. Only OnNewUser can return false.
        switch (msgId)
        {
            case LibClientProtoProvider.MsgId_S2CGameStateMatchErrorNtf:
                DebugLog.LogError("GameStateMatchError:" + ((S2CGameStateMatchErrorNtf)msg).Info, Category);
                RemoveMessageDispatcher();
                ShowScreenMessage("当前操作产生未知错误");
                return true;
            case LibClientProtoProvider.MsgId_S2CRegNewUserNtf:
                return OnNewUser();
            case LibClientProtoProvider.MsgId_S2CEnterGameAllInfoNtf:
                OnEnterGame((S2CEnterGameAllInfoNtf)msg);
                return true;
            case LibClientProtoProvider.MsgId_S2CHeroInfoChangeNtf:
                var hero = ((S2CHeroInfoChangeNtf)msg).HeroInfo ?? throw new InvalidDataException("the hero notice holds no hero");
                Me.mHeroList.AddHero(Hero.CreateFromProto(hero, Me), own: true, purple: false);
                return true;
            case LibClientProtoProvider.MsgId_S2CPlayerPropertyInfoChangeNtf:
                // Read before the update overwrites it, so the SDK hears only of real level
                // changes: 9 to 10 reports 10, while a notice that leaves the level at 10 reports
                // nothing.
                var level = Me.PlayerInfo.Level;
                Me.UpdatePropertyFromNtf(((S2CPlayerPropertyInfoChangeNtf)msg).Property ?? throw new InvalidDataException("the property notice holds no property"));
                if (Me.PlayerInfo.Level != level) SdkWrapper.StatisticSetLevel(Me.PlayerInfo.Level);
                return true;
            case LibClientProtoProvider.MsgId_S2CItemsChangeNtf:
                Me.Luggage.ApplyChangeItemProtos(((S2CItemsChangeNtf)msg).Changes);
                return true;
            case LibClientProtoProvider.MsgId_S2CFriendEggsInfoNtf:
                // A notice without egg info keeps the earlier value, yet the status is still
                // raised.
                if (((S2CFriendEggsInfoNtf)msg).EggsInfo is { } eggs) Me.FriendThings.EggInfo = eggs;
                Notices.NotifyStatus(NotifyType.FriendEgg, true);
                return true;
            case LibClientProtoProvider.MsgId_S2CAnnouncementNtf:
                Me.Notifications.PushNewAnnouncement((S2CAnnouncementNtf)msg);
                return true;
            case LibClientProtoProvider.MsgId_S2CChargeSuccessNtf:
                OnChargeSuccess(((S2CChargeSuccessNtf)msg).Id);
                return true;
            case LibClientProtoProvider.MsgId_S2COperateOpenNtf:
                if (Me.mOpActivity is { } activities)
                {
                    activities.LoadFromInfoProto((S2COperateOpenNtf)msg);
                    if (activities.CheckShowRedDot()) activities.ShowRedDot();
                }
                return true;
            case LibClientProtoProvider.MsgId_S2CFriendshipValueNtf:
                Me.FriendThings.FriendShipTotal = ((S2CFriendshipValueNtf)msg).FriendshipValue;
                return true;
            case LibClientProtoProvider.MsgId_S2CRedPackStatusNtf:
                Me.NotifyRedpackStatus((S2CRedPackStatusNtf)msg);
                return true;
            case LibClientProtoProvider.MsgId_S2CPlayerGuildSummaryInfoNtf:
                Me.UpdateGuildInfoFromNtf((S2CPlayerGuildSummaryInfoNtf)msg);
                return true;
            case LibClientProtoProvider.MsgId_S2CKickNtf:
                ReturnToLoginScreen(GetKickString((int)((S2CKickNtf)msg).Type));
                return true;
            default:
                return true;
        }
    }

    /// <summary>The recharge notice: names the product on a screen message.</summary>
    public void OnChargeSuccess(int chargeId)
    {
        // An id missing from the charge list is only logged, and the player sees no message.
        if (Me.mChargeList.GetChargeInfoByID(chargeId) is not { } product)
        {
            DebugLog.LogError(" Buy charge success with Wrong ID ! " + chargeId, Category);
            return;
        }
        // Without a translator or this text nothing is shown; otherwise the product's name is
        // formatted into it.
        if (Config.Translator?.TryToGetString("topup_tip_1") is { } text) ShowScreenMessage(Utility.F(text, product.Name));
    }

    /// <summary>
    /// Returns false while guidance is already running, which keeps the notice from
    /// DispatchMessage. Otherwise it enters guidance and lets the notice through. A reconnect skips
    /// only the loading bar, not the guidance step.
    /// </summary>
    bool OnNewUser()
    {
        ScreenLoadingBlocker.Unblock();
        if (!TryCheckReconnect()) _finish_loadingbar();
        var root = Root!;
        if (root.UnderGuidance) return false;
        root.EnterGuidance();
        return true;
    }

    void OnEnterGame(S2CEnterGameAllInfoNtf ntf)
    {
        // Checked before anything is changed, so a notice without a player leaves the present
        // state untouched.
        var player = ntf.PlayerAllInfo ?? throw new InvalidDataException("the enter-game notice holds no player");
        if (ITutorialController.I is { } tutorial && player.NewStagesInfo is { } stages) tutorial.SetProgressAfterLogin(stages.NewStagesMark, stages.Data);
        Me.SecretCode = ntf.PayDarvToken ?? "";
        DebugLog.Log("Player info received", Category);
        // The server's time is set before FromProto fills the player from the snapshot; keep this
        // order.
        Utility.SetServerTimeInfo(ntf.UnixTimestamp, ntf.TimeZoneRawOffset);
        DebugLog.Log("0");
        Me.FromProto(player);
        DebugLog.Log("1");
        Me.currentSettings = ntf.SettingInfo;
        MirelConst.bEnableVIP_Function = ntf.IsShowVip;
        var settings = Preferences.GameSettingsDesc.AppSettings;
        // A snapshot without base properties counts as level 0 in both SDK calls below.
        var level = player.PropertyBaseInfo?.Level ?? 0;
        // A missing or unparsable setting skips the SDK login: "true" or "True" passes, "1" does
        // not.
        if (bool.TryParse(settings.GetValueOrDefault("UsingLogin"), out var usingLogin) && usingLogin)
        {
            var server = Common.ServerInfo;
            SdkWrapper.LoginWithServer(server.SelectServerID, server.SelectServerName, player.PlayerId.ToString(), player.Name ?? "", level, true, ntf.PayDarvToken ?? "");
        }
        SdkWrapper.StatisticSetRoleName(player.Name ?? "");
        SdkWrapper.StatisticSetLevel(level);
        ScreenLoadingBlocker.Unblock();
        // On a reconnect the player's data has been refreshed by now, and the loading bar and the
        // change to the main stage are left out.
        if (TryCheckReconnect()) return;
        _finish_loadingbar();
        // A new player is still in the prelude's lines after his naming: the prelude enters the game at its end.
        if (PreludeGuidance.IsUnderGuidance && Scenes?.InGuidanceScene == true) return;
        Scenes?.EnterMainStage(true);
    }
}
