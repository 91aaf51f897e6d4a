using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using StandIn;
using Assert = Xunit.Assert;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Friends;

/// <summary>Adding and removing friends from the local player's record against the stand-in server, each outcome on the message board.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class FriendRequestTests : IDisposable
{
    readonly GameSession _session = new();
    readonly Connection _game;
    /// <summary>
    /// xUnit builds a new instance for each test, so the count starts at zero and adds up over the
    /// requests of one test.
    /// </summary>
    int _done;

    public FriendRequestTests()
    {
        _session.Server.Players.Seed("rival", DefaultPlayer.Create(20001, "Rival", DefaultPlayer.TutorialFinished));
        // Fifty friends are more than any level's limit.
        var full = DefaultPlayer.Create(20003, "Popular", DefaultPlayer.TutorialFinished);
        full.FriendInfo ??= new FriendInfoProto();
        // The ids run from 30000 to 30049, clear of the seeded 20001 and 20003.
        full.FriendInfo.Friends.AddRange(Enumerable.Range(0, 50).Select(i => Friend(30000 + (ulong)i)));
        _session.Server.Players.Seed("popular", full);
        _game = _session.EnterGame();
    }

    public void Dispose() => _session.Dispose();

    static PlayerFriendInfoProto Friend(ulong id) => new() { FriendSummaryInfo = new PlayerSummaryInfoProto { PlayerId = id, Name = "f" + id } };

    ulong MyId => (ulong)Me.Ins.ID;

    string? Shown(Action send)
    {
        // Cleared first, or the previous request's text would end the wait at once.
        ScreenMessage.Clean();
        send();
        Assert.True(_session.Until(() => ScreenMessage.Text is not null), _session.RecentTraffic);
        return ScreenMessage.Text;
    }

    /// <summary>
    /// Changes the player stored on the server, creating the friend record if it is still null.
    /// </summary>
    void ServerFriendOfMe(ulong id) =>
        _session.Server.Players.Update(_game.Account!, p => (p.FriendInfo ??= new FriendInfoProto()).Friends.Add(Friend(id)));

    [Fact]
    public void Each_reply_of_the_add_request_shows_its_text_and_only_success_calls_back()
    {
        ServerFriendOfMe(20002);
        var cases = new (int Target, string Text)[]
        {
            (20001, "已发出好友邀请"),
            ((int)MyId, "无法添加自己。"),
            (99999, "好友添加失败"),
            (20002, "你们已经是好友啦"),
            (20003, "对方好友已满,无法添加"),
        };
        foreach (var (target, text) in cases)
            Assert.Equal(text, Shown(() => Me.Ins.FriendThings.RequestAddFriend(target, () => _done++)));
        // Five requests pass the callback, but only the one to 20001 may raise the count.
        Assert.Equal(1, _done);
    }

    [Fact]
    public void A_removed_friend_can_not_be_invited_for_a_day_and_removing_a_stranger_fails()
    {
        ServerFriendOfMe(20001);
        Assert.Equal("好友删除成功", Shown(() => Me.Ins.FriendThings.RequestDeleteFriend(20001, () => _done++)));
        Assert.Equal(1, _done);
        Assert.Equal("距删除该好友未达24小时，无法添加。", Shown(() => Me.Ins.FriendThings.RequestAddFriend(20001, null)));
        // The first delete already removed 20001, so the same id now counts as a stranger's.
        Assert.Equal("好友删除失败", Shown(() => Me.Ins.FriendThings.RequestDeleteFriend(20001, () => _done++)));
        Assert.Equal(1, _done);
    }

    [Fact]
    public void The_local_checks_answer_without_sending_and_an_unanswered_request_times_out()
    {
        Me.Ins.FriendThings.SetFriendList([Orlin.ProjectMirel.UI.DataModel.Friend.CreateFromSummaryProto(new PlayerSummaryInfoProto { PlayerId = 20001 })]);
        var sent = _game.Received.Count;
        Assert.Equal("你们已经是好友啦", Shown(() => Me.Ins.FriendThings.RequestAddFriend(20001, null)));
        // An unchanged count shows that the refusal came from the client's list set above.
        Assert.Equal(sent, _game.Received.Count);

        // With the add request stalled no answer arrives, so the text awaited below must come from
        // the client's own timeout.
        _session.Server.Controls.Stall(MsgId_C2SFriendAddReq);
        ScreenMessage.Clean();
        Me.Ins.FriendThings.RequestAddFriend(20003, () => _done++);
        _session.Advance(21, () => ScreenMessage.Text is not null);
        Assert.Equal("网络连接超时，请重新尝试。", ScreenMessage.Text);
        Assert.Equal(0, _done);
    }
}
