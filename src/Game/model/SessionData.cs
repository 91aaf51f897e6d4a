using Orlin.Client;

namespace Orlin.ProjectMirel.Model;

/// <summary>The player's side of the session: the built-in notices of his data and the enter-game snapshot applied to <see cref="Me"/>.</summary>
public sealed class SessionData : ISessionData
{
    const string Category = "Network";

    public bool CloseGuidance => Me.Ins.CloseGuidance;

    public void LoggingIn(string checkToken) => Me.Ins.CheckLogToken = checkToken;

    public void ApplyNotice(object msg, int msgId)
    {
        switch (msgId)
        {
            case LibClientProtoProvider.MsgId_S2CHeroInfoChangeNtf:
                var hero = ((S2CHeroInfoChangeNtf)msg).HeroInfo ?? throw new InvalidDataException("the hero notice holds no hero");
                Me.Ins.mHeroList.AddHero(Hero.CreateFromProto(hero, Me.Ins), own: true, purple: false);
                break;
            case LibClientProtoProvider.MsgId_S2CPlayerPropertyInfoChangeNtf:
                var level = Me.Ins.PlayerInfo.Level;
                Me.Ins.UpdatePropertyFromNtf(((S2CPlayerPropertyInfoChangeNtf)msg).Property ?? throw new InvalidDataException("the property notice holds no property"));
                if (Me.Ins.PlayerInfo.Level != level) SdkWrapper.StatisticSetLevel(Me.Ins.PlayerInfo.Level);
                break;
            case LibClientProtoProvider.MsgId_S2CItemsChangeNtf:
                Me.Ins.Luggage.ApplyChangeItemProtos(((S2CItemsChangeNtf)msg).Changes);
                break;
            case LibClientProtoProvider.MsgId_S2CFriendEggsInfoNtf:
                if (((S2CFriendEggsInfoNtf)msg).EggsInfo is { } eggs) Me.Ins.FriendThings.EggInfo = eggs;
                NotifyManager.Instance.NotifyStatus(NotifyType.FriendEgg, true);
                break;
            case LibClientProtoProvider.MsgId_S2CAnnouncementNtf:
                Me.Ins.Notifications.PushNewAnnouncement((S2CAnnouncementNtf)msg);
                break;
            case LibClientProtoProvider.MsgId_S2COperateOpenNtf:
                if (Me.Ins.mOpActivity is { } activities)
                {
                    activities.LoadFromInfoProto((S2COperateOpenNtf)msg);
                    if (activities.CheckShowRedDot()) activities.ShowRedDot();
                }
                break;
            case LibClientProtoProvider.MsgId_S2CFriendshipValueNtf:
                Me.Ins.FriendThings.FriendShipTotal = ((S2CFriendshipValueNtf)msg).FriendshipValue;
                break;
            case LibClientProtoProvider.MsgId_S2CRedPackStatusNtf:
                Me.Ins.NotifyRedpackStatus((S2CRedPackStatusNtf)msg);
                break;
            case LibClientProtoProvider.MsgId_S2CPlayerGuildSummaryInfoNtf:
                Me.Ins.UpdateGuildInfoFromNtf((S2CPlayerGuildSummaryInfoNtf)msg);
                break;
        }
    }

    public void EnterGame(S2CEnterGameAllInfoNtf ntf, PlayerAllInfoProto player)
    {
        Me.Ins.SecretCode = ntf.PayDarvToken ?? "";
        DebugLog.Log("Player info received", Category);
        Utility.SetServerTimeInfo(ntf.UnixTimestamp, ntf.TimeZoneRawOffset);
        DebugLog.Log("0");
        Me.Ins.FromProto(player);
        DebugLog.Log("1");
        Me.Ins.currentSettings = ntf.SettingInfo;
    }

    public string? ChargeName(int chargeId) => Me.Ins.mChargeList.GetChargeInfoByID(chargeId)?.Name;
}
