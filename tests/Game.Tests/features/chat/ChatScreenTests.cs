/*
 * Drives the chat screens through a simulated game session: tests open a screen from its intent,
 * or build a single row or dialog, then type and click as a player would and check toasts, rows,
 * request counts and channel state. Open, Send and Push are the shared steps, and each waits on or
 * feeds the session that _home owns. Time moves only as the session is stepped, so a check must
 * follow a wait for the state it reads. ChatManager, the intent stack and the toast text are
 * static; the constructor fills the manager from this session and Dispose releases it again.
 */
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator.Template;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using ChatType = Orlin.ProjectMirel.Protocol.C2SChatReq.TypeEnum;
using Orlin.ProjectMirel.Features.Chat;
using Orlin.ProjectMirel.Features.Friends;
using Orlin.ProjectMirel.Features.Guild;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Chat;

/// <summary>The chat screens as a player uses them, against the stand-in, whose world channel starts with the four sample lines.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ChatScreenTests : IDisposable
{
    const int ChatReq = MsgId_C2SChatReq, ListReq = MsgId_C2SChatListReq, Level = 10;
    /// <summary>
    /// The player starts exactly at the level that the refusal toast names, so a single level less
    /// is enough to close the world channel.
    /// </summary>
    readonly PanelSession _home = new(p => p.PropertyBaseInfo!.Level = Level);
    /// <summary>
    /// Push increments this before use, so pushed lines get 1001, 1002 and so on. A channel takes
    /// only ids above its last one, so these must stay higher than those of the sample lines.
    /// </summary>
    ulong _nextId = 1000;

    /// <summary>
    /// Field initialisers run before this body, so _home has already entered the game and Me.Ins
    /// holds this session's snapshot when the manager loads it.
    /// </summary>
    public ChatScreenTests() => ChatManager.getInstance.LoadFromProto(Me.Ins.ChatSnapshot);

    public void Dispose()
    {
        // Runs after tests that never set the key too. The settings are shared, so a value left
        // behind would lift the level gates for later tests.
        PreferenceSetting("DebugMode", null);
        ChatManager.Release();
        _home.Dispose();
    }

    static GlobalConfigTemplate Global => ConfigManager.Instance.GlobalConfigDesc!;

    /// <summary>
    /// A null value removes the entry instead of storing null, which brings back the state of a
    /// setting that was never made.
    /// </summary>
    static void PreferenceSetting(string key, string? value)
    {
        var settings = Orlin.Client.PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings;
        if (value is null) settings.Remove(key);
        else settings[key] = value;
    }

    /// <summary>
    /// Performs the intent and returns its screen once it can be used. It reads the top of the
    /// intent stack, so an earlier chat screen must have left the stack first.
    /// </summary>
    T Open<T>(ChatIntentBase intent) where T : UIChatBase
    {
        var asked = _home.Sent(ListReq);
        Assert.True(intent.Perform(null, false, true, false, false));
        var ui = IntentStack.Peek()!.Panel<T>()!;
        // The list request is compared with the count taken before opening, so a second Open in
        // the same test waits for its own request and is not satisfied by the first one.
        Assert.True(_home.Until(() => _home.Sent(ListReq) > asked && ScreenLoadingBlocker.Count == 0 && Settled(ui)), _home.Session.RecentTraffic);
        _home.Frames(2);
        return ui;
    }

    /// <summary>
    /// A list that is still scrolling counts as unsettled, as its position would change under the
    /// test. A null ChatList fails the pattern and gives false, so the wait simply goes on.
    /// </summary>
    static bool Settled(UIChatBase ui) => ui is { State: UIState.Onscreen, ChatList: { State: UIState.Onscreen, started: false } } && ScreenBlocker.Counter == 0;

    int Rows(UIChatBase ui) => ui.ChatList!.DataList!.DataCount;

    /// <summary>Types the text and sends it; the toast it brings, or null once the stand-in has the line.</summary>
    string? Send(UIChatBase ui, string text)
    {
        var sent = _home.Sent(ChatReq);
        // A toast left from an earlier step would end the wait below at once and be returned as
        // the answer to this line.
        ScreenMessage.Clean();
        ui.Input!.Value = text;
        PanelSession.Click(ui.SendButton);
        // && binds tighter than ||: either a toast is up, or a new request has gone out and both
        // blockers are gone. A line refused by the client gives a toast with no request, so
        // waiting for the request alone would time out.
        Assert.True(_home.Until(() => ScreenMessage.Text is not null || _home.Sent(ChatReq) > sent && ScreenBlocker.Counter == 0 && ScreenLoadingBlocker.Count == 0));
        _home.Frames(2);
        return ScreenMessage.Text;
    }

    /// <summary>
    /// Sends a line from the server side as if player 30001 had spoken. It returns before the
    /// client has the line, so callers wait for its effect or look for the returned id.
    /// </summary>
    S2CChatNtf Push(ChatType type = ChatType.World, string text = "pushed")
    {
        var line = new S2CChatNtf { Id = ++_nextId, Type = type, Message = text, Time = 0, Sender = new PlayerSummaryInfoProto { PlayerId = 30001, Name = "远方" } };
        _home.Game.Push(line);
        return line;
    }

    [Fact]
    public void The_send_checks_refuse_in_order_before_anything_is_sent_and_each_refusing_reply_shows_its_text()
    {
        var ui = Open<UIChatLobby>(new ChatLobbyIntent());
        var limit = Global.ChatWordsLimitation;
        // The limit in the toast is 26, so the first text has 27 characters and is one too long;
        // the second has a length but only blanks.
        var cases = new (string Text, string? Toast)[]
        {
            (new string('字', limit + 1), "聊天最多26字，发送失败"),
            ("   ", "聊天信息不可为空"),
        };
        var sent = _home.Sent(ChatReq);
        foreach (var (text, toast) in cases)
        {
            Assert.Equal(toast, Send(ui, text));
            // What this side refuses stays typed.
            Assert.Equal(text, ui.Input!.Value);
        }
        // Clicked without Send, whose wait needs a toast or a new request to end. The count below
        // covers this click and both refused texts together.
        ui.Input!.Value = "";
        PanelSession.Click(ui.SendButton);
        _home.Frames(5);
        Assert.Equal(sent, _home.Sent(ChatReq));

        // Exactly 26 characters pass: one more request goes out and, unlike after a refusal, the
        // box is emptied. The reply also starts the cool-down that stops the next line.
        Assert.Null(Send(ui, new string('字', limit)));
        Assert.Equal(sent + 1, _home.Sent(ChatReq));
        Assert.Equal("", ui.Input.Value);
        Assert.Equal(ModelConfig.Tr("chat_frequency"), Send(ui, "again"));
        Assert.Equal("again", ui.Input.Value);

        // The stand-in's own cool-down answers once the client's has been passed over.
        ChatManager.getInstance.WorldChat.SetCDTime(0);
        Assert.Equal("世界聊天正在冷却中，请稍后发送信息。", Send(ui, "again"));
        Assert.Equal("发送失败", Send(ui, "@additem 1 1"));

        // One level short of the required 10. The toast names the required level, not the player's
        // own.
        Me.Ins.PlayerInfo.Level = Level - 1;
        Assert.Equal(Utility.F(ModelConfig.Tr("chat_limitation_tip"), Level), Send(ui, "low"));
    }

    [Fact]
    public void Without_free_lines_crystals_decide_and_the_guild_channel_skips_the_world_checks()
    {
        var ui = Open<UIChatLobby>(new ChatLobbyIntent());
        var world = ChatManager.getInstance.WorldChat;
        // With no free lines left a line costs crystals, and the player has one less than the
        // price, so the client refuses it.
        world.FreeSendCount = 0;
        Me.Ins.PlayerInfo.Crystal = Global.ChatPurchasePrice - 1;
        Assert.Equal("钻石不足", Send(ui, "paid"));

        // The stand-in counts its own free lines: with none left there and no crystals it refuses.
        _home.Session.Server.Players.Update(_home.Account, p => (p.ChatInfo!.WorldChatEnableTimes, p.PropertyBaseInfo!.Crystal) = (0, 0));
        world.FreeSendCount = 3;
        Me.Ins.PlayerInfo.Crystal = 0;
        Assert.Equal("钻石不足", Send(ui, "free here"));

        PanelSession.Click(ui.CloseButton);
        // The lobby must be off the stack and the screen unblocked before the next Open, which
        // takes its panel from the top intent.
        Assert.True(_home.Until(() => IntentStack.Peek() is not ChatLobbyIntent && ScreenBlocker.Counter == 0));
        var guild = Open<UIChatGuild>(new ChatGuildIntent());
        // Together with the crystals set to 0 above, these lines fail the world channel's level,
        // payment and cool-down checks at once. The request count then proves that the guild line
        // passed by them.
        Me.Ins.PlayerInfo.Level = 1;
        world.FreeSendCount = 0;
        world.SetCDTime(4102444800000);
        var sent = _home.Sent(ChatReq);
        // Sent although the world channel would refuse it three times over; the stand-in's refusal (no guild) shows nothing.
        Assert.Null(Send(guild, "guild line"));
        Assert.Equal(sent + 1, _home.Sent(ChatReq));
    }

    [Fact]
    public void The_debug_mode_lifts_the_level_gates_only()
    {
        Me.Ins.PlayerInfo.Level = 1;
        Assert.False(new ChatLobbyIntent().IsPerformable(true));
        Assert.Equal(ChatIntentBase.LevelText, ScreenMessage.Text);

        // With the setting on, a level 1 player can open the lobby and send. The second line still
        // meets the cool-down, which shows that the other checks stay in force.
        PreferenceSetting("DebugMode", "TRUE");
        var ui = Open<UIChatLobby>(new ChatLobbyIntent());
        Assert.Null(Send(ui, "debug line"));
        Assert.Equal(ModelConfig.Tr("chat_frequency"), Send(ui, "debug again"));
    }

    [Fact]
    public void Four_rows_rest_a_fifth_scrolls_once_to_its_place_and_the_scroll_eases_out_after_about_1_2_times_its_time()
    {
        var ui = Open<UIChatLobby>(new ChatLobbyIntent());
        var list = ui.ChatList!;
        // Four rows fit the view, so the list rests at 0 and nothing has scrolled yet.
        Assert.Equal((4, 0f), (Rows(ui), list.CurrentY));

        Push();
        // The scroll must be running before the second push, or that line would not test an
        // arrival in the middle of it.
        Assert.True(_home.Until(() => list.started));
        var frames = 0;
        var second = Push();
        // The game clock holds until the line is in, so that it comes during the scroll however slow the socket is.
        Assert.True(_home.Session.Until(() => ChatManager.getInstance.WorldChat.ChatList.Any(l => l.Id == second.Id), step: 0f), "the second line did not come");
        // Steps single frames so that the scroll can be measured in frames; the cap of 200 makes a
        // scroll that never ends fail the checks below instead of hanging the test.
        while (list.started && frames < 200)
        {
            _home.Frames(1);
            frames++;
        }
        Assert.Equal(6, Rows(ui));
        // The second line came during the scroll: it did not restart it, so the list rests at the fifth row's place.
        Assert.Equal(80f, list.CurrentY, 2);
        // Frames times the frame delta is the scroll time in seconds. The margin of 0.05 either
        // way absorbs the whole-frame counting and the frame in which the start was noticed.
        Assert.InRange(frames * Engine.HeadlessHost.DefaultDelta, 1.196f * UIChatBase.PushSeconds - 0.05f, 1.196f * UIChatBase.PushSeconds + 0.05f);
        // Lines that arrive while their channel is on screen count as read, so two pushes leave
        // nothing unread.
        Assert.Equal(0, ChatManager.getInstance.WorldChat.UnReadCount);
    }

    [Fact]
    public void The_guild_tab_without_a_guild_says_so_and_keeps_the_world_list_and_the_guild_chat_opens_on_the_guild_channel()
    {
        var lobby = Open<UIChatLobby>(new ChatLobbyIntent());
        var rows = Rows(lobby);
        ScreenMessage.Clean();
        lobby.TabButton!.SelectButton(1, true);
        // The refused tab click must leave everything else alone: the toast appears, while the
        // selected index returns to 0 and the rows and channel stay those of the world.
        Assert.Equal(("无公会", 0, rows, ChatType.World), (ScreenMessage.Text, lobby.TabButton.SelectedButtonIndex, Rows(lobby), lobby.CurrentChannel!.Type));
        PanelSession.Click(lobby.CloseButton);
        Assert.True(_home.Until(() => IntentStack.Peek() is not ChatLobbyIntent && ScreenBlocker.Counter == 0));

        var guild = Open<UIChatGuild>(new ChatGuildIntent());
        Assert.Equal((ChatType.Guild, 1), (guild.CurrentChannel!.Type, guild.TabButton!.SelectedButtonIndex));
        var tabs = guild.TabButton.Buttons!.Select(b => b.Button!).ToArray();
        // Each tab has a normal and a selected picture of which one is shown: tab 0 shows the
        // normal one, tab 1 the selected one.
        Assert.Equal((true, false, false, true), (tabs[0].Normal!.ActiveSelf, tabs[0].Selected!.ActiveSelf, tabs[1].Normal!.ActiveSelf, tabs[1].Selected!.ActiveSelf));
        Assert.Equal((false, false, true), (guild.lbFreeTimes!.Object.Parent!.ActiveSelf, guild.spSendWorld!.ActiveSelf, guild.spSendGuild!.ActiveSelf));
    }

    [Fact]
    public void A_head_on_the_lobby_opens_the_senders_player_card_and_the_players_own_line_takes_no_head_click()
    {
        var ui = Open<UIChatLobby>(new ChatLobbyIntent());
        var rows = ui.ChatList!.DataList!.ItemWidgets.Select(w => w.GetComponent<ItemChatGroup>()!).ToList();
        // A row holds two bubbles and shows one: ItemNormal for other speakers, ItemMe for the
        // player. An active ItemNormal therefore marks a line by somebody else.
        var other = rows.First(r => r.ItemNormal!.Object.ActiveSelf).ItemNormal!;
        UI.PlayerPointer.Press(other.HeadClick!);
        Assert.True(_home.Until(() => Engine.SceneObject.FindFirst<UIGuildMemberInfo>() is not null), _home.Session.RecentTraffic);

        var row = ChatRowTemplates.Build(UIChatLobby.RowTemplateName, 900, 80).GetComponent<ItemChatGroup>()!;
        row.Prepare();
        // The sender's id equals the player's own, which is what makes the row choose the ItemMe
        // bubble. The handler is given all the same, to show that the row does not pass it on.
        var own = new S2CChatNtf { Id = 1, Type = ChatType.World, Message = "我自己", Sender = new PlayerSummaryInfoProto { PlayerId = (ulong)Me.Ins.ID } };
        row.SetData(own, _ => Assert.Fail("no head click on the player's own line"), null);
        Assert.Equal((false, true, "我自己"), (row.ItemNormal!.Object.ActiveSelf, row.ItemMe!.Object.ActiveSelf, row.ItemMe.Line!.Message));
        Assert.Null(row.ItemMe.E_OnHeaderClick);
    }

    [Fact]
    public void A_head_on_the_plain_chat_offers_to_befriend_the_speaker_and_adding_sends_the_invitation()
    {
        var ui = Open<UIChat>(new ChatIntent());
        var other = ui.ChatList!.DataList!.ItemWidgets.Select(w => w.GetComponent<ItemChatGroup>()!).First(r => r.ItemNormal!.Object.ActiveSelf).ItemNormal!;
        var speaker = other.Line!.Sender!;
        UI.PlayerPointer.Press(other.HeadClick!);
        UIFriendAddPopup? popup = null;
        // The lambda stores the popup while it looks for it, and the wait ends only when it is
        // visible, so popup is not null from here on.
        Assert.True(_home.Until(() => (popup = Engine.SceneObject.FindFirst<UIFriendAddPopup>()) is { Object.ActiveInHierarchy: true }), _home.Session.RecentTraffic);
        Assert.Equal((speaker.Name, speaker.Level.ToString(System.Globalization.CultureInfo.InvariantCulture)), (popup!.nameLabel!.Text, popup.lvLabel!.Text));

        _home.Frames(2);
        var invitations = _home.Sent(MsgId_C2SFriendAddReq);
        ScreenMessage.Clean();
        UI.PlayerPointer.Press(popup.btn_confirm!);
        // The sample lines' speakers are the guest's friends: the invitation is refused before it is sent.
        var friend = Me.Ins.FriendThings.IsMyFriend(unchecked((int)speaker.PlayerId));
        // Either outcome is accepted according to the friend list: a friend brings the toast,
        // anybody else brings one more request than before the click.
        Assert.True(_home.Until(() => friend ? ScreenMessage.Text == FriendThings.AlreadyFriendText : _home.Sent(MsgId_C2SFriendAddReq) == invitations + 1), _home.Session.RecentTraffic);
    }

    [Fact]
    public void The_add_friend_dialog_answers_each_button_once()
    {
        // A copy of the template, as the game shows it; its buttons pressed as a player does.
        var dialog = Engine.EngineHost.RequireCurrent().Templates.Instantiate(FriendDialogTemplates.Directory + "/" + DialogFriendAdd.TemplateName, Engine.SceneObject.Find(UIPaths.Anchor))!.GetComponent<DialogFriendAdd>()!;
        _home.Frames(1);
        var (adds, closes) = (0, 0);
        (dialog.OnAddFriend, dialog.OnClose) = (() => adds++, () => closes++);
        var (add, close) = (dialog.Object.FindChild("AddBtn")!.GetComponent<Widgets.Button>()!, dialog.Object.FindChild("CloseBtn")!.GetComponent<Widgets.Button>()!);
        // Each button is pressed twice, and the counts of 1 below show that the second press of
        // each is ignored.
        UI.PlayerPointer.Press(add);
        UI.PlayerPointer.Press(add);
        UI.PlayerPointer.Press(close);
        UI.PlayerPointer.Press(close);
        Assert.Equal((1, 1), (adds, closes));
    }

    [Fact]
    public void A_row_names_the_sender_with_the_guild_coloured_as_mine_or_not_underlines_world_invitations_and_shows_the_vip_level()
    {
        // The guild follows the name in one colour when it equals the player's guild, the last
        // argument, and in another when it differs. A true third argument or a null guild leaves
        // it out.
        Assert.Equal("[5a372e]甲[-] [92865b]<同盟>[-]", ItemChat.NameText("甲", "同盟", false, "同盟"));
        Assert.Equal("[5a372e]甲[-] [4ca998]<别家>[-]", ItemChat.NameText("甲", "别家", false, "同盟"));
        Assert.Equal("[5a372e]甲[-]", ItemChat.NameText("甲", "同盟", true, "同盟"));
        Assert.Equal("[5a372e]甲[-]", ItemChat.NameText("甲", null, false, ""));

        var row = ChatRowTemplates.Build(UIChatLobby.RowTemplateName, 900, 80).GetComponent<ItemChatGroup>()!;
        row.Prepare();
        var invite = new S2CChatNtf { Id = 1, Type = ChatType.World, Message = "来加入", IsGuildInvite = true, Sender = new PlayerSummaryInfoProto { PlayerId = 7, Vip = 3 } };
        row.SetData(invite, null, null);
        var bubble = row.ItemNormal!;
        Assert.Equal(("[u]来加入[/u]", true, "VIP3"), (bubble.lbMessage!.Text, bubble.spVIP!.Object.ActiveSelf, bubble.spVIP.SpriteName));
        // The same message object is changed and set again. IsGuildInvite is still true, so the
        // underline goes because of the channel alone, and a VIP level of 0 hides the badge that
        // the first call showed.
        invite.Type = ChatType.Guild;
        invite.Sender.Vip = 0;
        row.SetData(invite, null, null);
        Assert.Equal(("来加入", false), (bubble.lbMessage.Text, bubble.spVIP.Object.ActiveSelf));
    }
}
