using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Net;

/// <summary>The red-dot registry's new notices and the bulletin's world chat, delivered by the stand-in over loopback.</summary>
public sealed class ModelNoticeTests : IDisposable
{
    readonly GameSession _session = new();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// A missing body leaves Data null, which is a different case from bytes that do not parse; the
    /// first test pushes both.
    /// </summary>
    static S2CNewNoticeNtf Notice(NewNoticeProto.TypeEnum type, object? body = null) =>
        new() { Notice = new NewNoticeProto { Type = type, Data = body is null ? null : NetTools.ToByteArray(body) } };

    static FriendNewNoticeProto Friend(FriendNewNoticeProto.StatusCode code) =>
        StandIn.RequiredRecords.Fill(new FriendNewNoticeProto { Code = code });

    static bool Dot(NotifyType kind) => NotifyManager.Instance.IsNeedNotify(kind);

    [Fact]
    public void Server_notices_set_their_client_kinds()
    {
        var game = _session.EnterGame();
        game.Push(Notice(NewNoticeProto.TypeEnum.EscortBattleReport));
        game.Push(Notice(NewNoticeProto.TypeEnum.Cornucopia));
        game.Push(Notice(NewNoticeProto.TypeEnum.GoddessGrail));
        game.Push(Notice(NewNoticeProto.TypeEnum.Friend, Friend(FriendNewNoticeProto.StatusCode.AddFriend)));
        // Three bytes of 0xff form an unfinished varint, so the payload cannot be parsed; the
        // notice must be logged once and must not stop the ones pushed after it.
        game.Push(new S2CNewNoticeNtf { Notice = new NewNoticeProto { Type = NewNoticeProto.TypeEnum.Friend, Data = [0xff, 0xff, 0xff] } });
        game.Push(Notice(NewNoticeProto.TypeEnum.Friend));
        game.Push(Notice(NewNoticeProto.TypeEnum.Friend, Friend(FriendNewNoticeProto.StatusCode.NewNotice)));

        // The pushes share one connection and arrive in order, so waiting for a dot that friend
        // notices raise lets the convoy and cornucopia notices ahead of them be handled first.
        Assert.True(_session.Until(() => Dot(NotifyType.FriendNotice)));
        Assert.True(Dot(NotifyType.ConvoyNewReport));
        Assert.False(Dot(NotifyType.Party));
        Assert.True(Dot(NotifyType.CornucopiaCanGet));
        Assert.False(Dot(NotifyType.FriendAdded));
        Assert.Single(_session.App.LinesWith("New notice Friend (message 1319) carries a malformed FriendNewNoticeProto"));
        Assert.Equal(2, _session.App.LinesWith("[UI]\tfriend notice ").Count());
    }

    [Fact]
    public void An_unknown_server_type_is_reported_and_sets_nothing()
    {
        _session.EnterGame();
        // Entering the game may already have lit some dots, so kinds 0 to 60 are recorded here and
        // compared afterwards instead of being expected dark.
        var before = Enumerable.Range(0, 61).Where(i => NotifyManager.Instance.IsNeedNotify(i)).ToList();
        // Handed straight to the manager without the socket, so the result can be checked without
        // waiting.
        NotifyManager.Instance.updateState(new NewNoticeProto { Type = (NewNoticeProto.TypeEnum)99 });
        Assert.Single(_session.App.LinesWith(" Unknow server notify type = 99"));
        // Cornucopia maps to Count, yet the first test expects CornucopiaCanGet after such a push,
        // so that dot does not come from this mapping.
        Assert.Equal(NotifyType.Count, NotifyManager.ServerTypeToClientType(NewNoticeProto.TypeEnum.Cornucopia));
        Assert.Equal(before, Enumerable.Range(0, 61).Where(i => NotifyManager.Instance.IsNeedNotify(i)));
    }

    [Fact]
    public void A_second_login_listens_once()
    {
        var game = _session.EnterGame();
        var calls = 0;
        NotifyManager.Instance.RegistListener(NotifyType.Mail, () => calls++);
        // Repeats the start that a login makes. If it subscribed again, the single mail below
        // would be logged twice and the listener would count 2.
        NotifyManager.Instance.BeginNotifyManager();
        game.Push(Notice(NewNoticeProto.TypeEnum.Mail));
        Assert.True(_session.Until(() => Dot(NotifyType.Mail)));
        Assert.Single(_session.App.LinesWith("--------New notice HandleNotifyUpdate Mail"));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_bulletin_opens_takes_world_chat_while_the_setting_is_on_and_closes()
    {
        var game = _session.EnterGame();
        var settings = Me.Ins.currentSettings ??= new SettingProto();
        Utility.TurnBulletinOnOff(settings, true);
        var pool = Me.Ins.bulletinMsgPool;
        pool.BeginReceiveMessage();

        // The guild line goes first: once the count is 1 and the head is "world", the guild line
        // must have been passed over.
        game.Push(Chat(C2SChatReq.TypeEnum.Guild, "guild"));
        game.Push(Chat(C2SChatReq.TypeEnum.World, "world"));
        Assert.True(_session.Until(() => pool.Count == 1));
        Assert.Equal(("world", 3), (pool.Peek()!.message, pool.Peek()!.vipIndex));

        Utility.TurnBulletinOnOff(settings, false);
        game.Push(Chat(C2SChatReq.TypeEnum.World, "muted"));
        pool.EndReceiveMessage();
        // One notice comes from beginning to receive and one from ending, which the next line
        // checks as true, then false.
        Assert.True(_session.Until(() => game.Received.Count(f => f.Id == MsgId_C2SOpenGlobalChatNtf) == 2));
        Assert.Equal([true, false], game.Received.Where(f => f.Id == MsgId_C2SOpenGlobalChatNtf).Select(f => ((C2SOpenGlobalChatNtf)f.Message!).IsOpen));
        // Gives the muted line time to arrive. Zero also means that "world" did not outlive the
        // end of receiving.
        _session.Advance(0.5);
        Assert.Equal(0, pool.Count);
    }

    static S2CChatNtf Chat(C2SChatReq.TypeEnum type, string text) =>
        StandIn.RequiredRecords.Fill(new S2CChatNtf { Type = type, Message = text, Sender = StandIn.RequiredRecords.Fill(new PlayerSummaryInfoProto { Vip = 5 }) });
}
