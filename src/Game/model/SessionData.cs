/*
 * Routes server messages into the player's data. EnterGame applies the full snapshot, while
 * ApplyNotice handles single changes and picks the target by message id. Both write to the shared
 * Me.Ins, and the class holds no state of its own.
 */
using Orlin.Client;

namespace Orlin.ProjectMirel.Model;

/// <summary>The player's side of the session: the built-in notices of his data and the enter-game snapshot applied to <see cref="Me"/>.</summary>
public sealed class SessionData : ISessionData
{
    const string Category = "Network";

    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;

    public bool CloseGuidance => Me.CloseGuidance;

    public void LoggingIn(string checkToken) => Me.CheckLogToken = checkToken;

    /// <summary>
    /// The id must match the runtime type of the message, since each case casts without a check and
    /// a mismatch throws. An id without a case is ignored.
    /// </summary>
    public void ApplyNotice(object msg, int msgId)
    {
        switch (msgId)
        {
            case LibClientProtoProvider.MsgId_S2CHeroInfoChangeNtf:
                var hero = ((S2CHeroInfoChangeNtf)msg).HeroInfo ?? throw new InvalidDataException("the hero notice holds no hero");
                Me.mHeroList.AddHero(Hero.CreateFromProto(hero, Me), own: true, purple: false);
                break;
            case LibClientProtoProvider.MsgId_S2CPlayerPropertyInfoChangeNtf:
                // Read before the update, which may overwrite the level; the comparison afterwards
                // keeps the statistics SDK from being called when the level has not changed.
                var level = Me.PlayerInfo.Level;
                Me.UpdatePropertyFromNtf(((S2CPlayerPropertyInfoChangeNtf)msg).Property ?? throw new InvalidDataException("the property notice holds no property"));
                if (Me.PlayerInfo.Level != level) SdkWrapper.StatisticSetLevel(Me.PlayerInfo.Level);
                break;
            case LibClientProtoProvider.MsgId_S2CItemsChangeNtf:
                Me.Luggage.ApplyChangeItemProtos(((S2CItemsChangeNtf)msg).Changes);
                break;
            case LibClientProtoProvider.MsgId_S2CFriendEggsInfoNtf:
                // A notice without egg data leaves the stored data as it was, but the status below
                // is raised either way.
                if (((S2CFriendEggsInfoNtf)msg).EggsInfo is { } eggs) Me.FriendThings.EggInfo = eggs;
                Notices.NotifyStatus(NotifyType.FriendEgg, true);
                break;
            case LibClientProtoProvider.MsgId_S2CAnnouncementNtf:
                Me.Notifications.PushNewAnnouncement((S2CAnnouncementNtf)msg);
                break;
            case LibClientProtoProvider.MsgId_S2COperateOpenNtf:
                // Without an activity object the notice is dropped; nothing is kept for later.
                if (Me.mOpActivity is { } activities)
                {
                    activities.LoadFromInfoProto((S2COperateOpenNtf)msg);
                    if (activities.CheckShowRedDot()) activities.ShowRedDot();
                }
                break;
            case LibClientProtoProvider.MsgId_S2CFriendshipValueNtf:
                Me.FriendThings.FriendShipTotal = ((S2CFriendshipValueNtf)msg).FriendshipValue;
                break;
            case LibClientProtoProvider.MsgId_S2CRedPackStatusNtf:
                Me.NotifyRedpackStatus((S2CRedPackStatusNtf)msg);
                break;
            case LibClientProtoProvider.MsgId_S2CPlayerGuildSummaryInfoNtf:
                Me.UpdateGuildInfoFromNtf((S2CPlayerGuildSummaryInfoNtf)msg);
                break;
        }
    }

    public void EnterGame(S2CEnterGameAllInfoNtf ntf, PlayerAllInfoProto player)
    {
        Me.SecretCode = ntf.PayDarvToken ?? "";
        DebugLog.Log("Player info received", Category);
        // Server time is set before the player data is applied. Loading code such as
        // RobberyInfo.ReloadFromProto compares stored times with Utility.CurDateTime, so keep this
        // order.
        Utility.SetServerTimeInfo(ntf.UnixTimestamp, ntf.TimeZoneRawOffset);
        DebugLog.Log("0");
        Me.FromProto(player);
        DebugLog.Log("1");
        Me.currentSettings = ntf.SettingInfo;
    }

    /// <summary>
    /// Null when the charge list has no entry for the id, so the caller has to handle a missing
    /// name.
    /// </summary>
    public string? ChargeName(int chargeId) => Me.mChargeList.GetChargeInfoByID(chargeId)?.Name;
}
