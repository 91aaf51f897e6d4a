/*
 * Pushes server notices into a running game session and checks what the client does with them
 * before its own handlers see them. A test enters the game, registers the handlers it needs
 * through Listen, pushes notices and then steps the session with Until until the expected effect
 * shows. Delivered message ids collect in one list in order of arrival, while the effects are read
 * from Me.Ins, NotifyManager, the screen message and the log.
 */
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Net;

public sealed class BuiltInNoticeTests : IDisposable
{
    readonly GameSession _session = new();
    readonly List<int> _delivered = [];

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Records only the id, so the list shows which notices got through and in which order, not
    /// what they carried.
    /// </summary>
    void Listen(int id) => _session.Net.RegisterMessageHandler(id, (_, msgId) => _delivered.Add(msgId), false);

    [Fact]
    public void Notices_update_the_local_player_before_they_are_delivered()
    {
        var game = _session.EnterGame();
        Listen(MsgId_S2CFriendshipValueNtf);
        Listen(MsgId_S2CRedPackStatusNtf);

        game.Push(new S2CFriendshipValueNtf { FriendshipValue = 321 });
        game.Push(new S2CRedPackStatusNtf { Type = S2CRedPackStatusNtf.TypeEnum.Guild, HasIcon = true });

        Assert.True(_session.Until(() => _delivered.Count == 2));
        Assert.Equal([MsgId_S2CFriendshipValueNtf, MsgId_S2CRedPackStatusNtf], _delivered);
        // Once both ids are in the list, the player's data must already hold the pushed values.
        Assert.Equal(321, Me.Ins.FriendThings.FriendShipTotal);
        Assert.True(Me.Ins.redpackGuildStatus);
    }

    [Fact]
    public void A_notice_whose_handling_fails_is_logged_once_and_not_delivered_and_the_session_goes_on()
    {
        var game = _session.EnterGame();
        Listen(MsgId_S2CHeroInfoChangeNtf);
        Listen(MsgId_S2CFriendshipValueNtf);

        // The empty notice makes its handling fail. The good one behind it serves as a marker:
        // once it is delivered, the failed one has had its turn, and its absence from the list is
        // meaningful.
        game.Push(new S2CHeroInfoChangeNtf());
        game.Push(new S2CFriendshipValueNtf { FriendshipValue = 5 });

        Assert.True(_session.Until(() => _delivered.Count == 1));
        Assert.Equal([MsgId_S2CFriendshipValueNtf], _delivered);
        Assert.Single(_session.App.LinesWith("Error when handling message. Messageid = 1208, Msg = S2CHeroInfoChangeNtf"));
        Assert.True(_session.Net.IsEnterGame);
    }

    [Fact]
    public void A_state_error_from_the_server_fails_every_waiting_request()
    {
        var game = _session.EnterGame();
        // Holding back the reply keeps the request waiting, so only the error notice can end it.
        _session.Server.Controls.Stall(MsgId_C2SCheckConnectedReq);
        var failures = new List<NetManager.CoreErrorCode>();
        _session.Net.SendMessage(new C2SCheckConnectedReq(), MsgId_S2CCheckConnectedAck, (_, _) => { }, failures.Add, true);
        // The notice may only be pushed after the request has reached the server; otherwise there
        // might be no waiting request to fail.
        Assert.True(_session.Until(() => game.Received.Any(f => f.Id == MsgId_C2SCheckConnectedReq)));

        game.Push(new S2CGameStateMatchErrorNtf { Info = "state" });

        Assert.True(_session.Until(() => failures.Count == 1));
        Assert.Equal(NetManager.CoreErrorCode.NetWorkMessageRemoved, failures.Single());
        Assert.Equal("当前操作产生未知错误", Orlin.ProjectMirel.UI.Framework.ScreenMessage.Text);
        Assert.Equal(0, Orlin.ProjectMirel.UI.Framework.ScreenLoadingBlocker.Count);
        // The error clears requests and the loading blocker but does not cost the connection.
        Assert.True(game.IsOpen);
    }

    [Fact]
    public void Eggs_announcements_activity_openings_and_recharges_reach_the_player_s_records()
    {
        // The recharge list is loaded for the sales channel of the shipped settings.
        Orlin.Client.PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings.TryAdd("ChannelID", "2");
        var game = _session.EnterGame();
        Listen(MsgId_S2COperateOpenNtf);
        var now = Utility.ToUnixTimestamp(Utility.CurDateTime);

        game.Push(new S2CFriendEggsInfoNtf { EggsInfo = new FriendEggsProto { Count = 2 } });
        game.Push(new S2CAnnouncementNtf { Arg1 = 1, Arg2 = "news" });
        // Id 999 is not in the recharge list and is only logged. It goes first, so the screen
        // message checked later belongs to the valid purchase of id 2.
        game.Push(new S2CChargeSuccessNtf { Id = 999 });
        game.Push(new S2CChargeSuccessNtf { Id = 2 });
        // This is the one notice with a listener and it is pushed last, so its delivery shows that
        // the four before it were handled.
        game.Push(new S2COperateOpenNtf { Info = new OperateProto.OpenInfoProto { Type = 4, OverTime = now + 3_600_000 } });

        Assert.True(_session.Until(() => _delivered.Count == 1));
        Assert.Equal(2, Me.Ins.FriendThings.EggInfo.Count);
        Assert.True(NotifyManager.Instance.IsNeedNotify(NotifyType.FriendEgg));
        Assert.Equal("news", Assert.Single(Me.Ins.Notifications.GetAnnouncementList()).Data.Arg2);
        Assert.Single(_session.App.LinesWith(" Buy charge success with Wrong ID ! 999"));
        Assert.Equal("成功购买" + Me.Ins.mChargeList.GetChargeInfoByID(2)!.Name + "！", Orlin.ProjectMirel.UI.Framework.ScreenMessage.Text);
        // The opening was sent as type 4, and the client lists it under activity id 7.
        Assert.Contains(7, Me.Ins.mOpActivity!.GetAvailableActivityId());
        Assert.True(NotifyManager.Instance.IsNeedNotify(NotifyType.OperationActivityEntrance));
    }
}
