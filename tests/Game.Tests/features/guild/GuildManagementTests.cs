/*
 * Works through the popups reached from the guild home's management menu, on a guild of the guest
 * and one friend with two applications waiting. Open returns both the home and the menu, since
 * several changes made in a popup have to show on the page behind it; Popup waits for a popup of
 * the given type to be on screen and returns it. The tests click as a player would, then compare
 * the widgets with MyGuild, which the server's replies update. Where the client should refuse by
 * itself, the count of sent requests has to stay at 0.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Home;
using Orlin.ProjectMirel.Features.Guild.Manage;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using StandIn.Guild;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Guild;

/// <summary>The management menu's popups over the guest's guild: applications, the activity log, renaming and the announcement.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GuildManagementTests : IDisposable
{
    readonly GuildSession _guild = new((data, id) =>
    {
        var guild = GuildSession.GuestGuild(id, ["friend-1"], ["friend-2", "stranger-1"]);
        // Makes stranger-1's application a minute later than it was, so the newest-first order has
        // a clear answer.
        guild.Applications[1].Time += 60_000;
        // Stored oldest first, 100 seconds apart, so the log has to reverse them. Kind 1 reads as
        // joining and kind 3 as a promotion.
        guild.Activities.Add(new StoredActivity { PlayerId = id("friend-1"), Kind = 1, Time = 1_700_000_000_000 });
        guild.Activities.Add(new StoredActivity { PlayerId = id("friend-1"), Kind = 3, Time = 1_700_000_100_000 });
        data.Guilds.Add(guild);
    });

    public void Dispose()
    {
        GuildData.MyGuild = null;
        _guild.Dispose();
    }

    FloatingBoardManager Boards => GlobalManager.Instance!.FloatingBoardManager!;

    (GuildRootCtrller Home, UIGuildManagement Menu) Open()
    {
        // The info request goes first because the intent needs a GuildInfo built from the server's
        // reply.
        var ack = _guild.Reply<S2CGuildInfoAck>(reply => new GetMyGuildInfoOp().Do(reply, null));
        Assert.True(new GuildInfoIntent(new GuildInfo(ack.GuildInfo!)).Perform(null, true, true, true, false));
        Assert.True(_guild.Home.Until(() => IntentStack.Peek()?.Panel<GuildRootCtrller>() is { State: UIState.Onscreen }));
        var home = IntentStack.Peek()!.Panel<GuildRootCtrller>()!;
        PanelSession.Click(home.ManageBtn);
        // The menu comes up over several frames; its buttons are used once it is fully on screen.
        Assert.True(_guild.Home.Until(() => SceneObject.FindFirst<UIGuildManagement>() is { State: UIState.Onscreen }));
        return (home, SceneObject.FindFirst<UIGuildManagement>()!);
    }

    /// <summary>
    /// The object is looked up again after the wait, so call this anew each time a popup is
    /// reopened instead of keeping an earlier result.
    /// </summary>
    T Popup<T>() where T : OrlinUIBase
    {
        Assert.True(_guild.Home.Until(() => SceneObject.FindFirst<T>() is { State: UIState.Onscreen }), _guild.Home.Session.RecentTraffic);
        return SceneObject.FindFirst<T>()!;
    }

    [Fact]
    public void Applications_come_newest_first_and_an_accepted_one_keeps_its_answer_and_joins_the_guild()
    {
        var (home, menu) = Open();
        PanelSession.Click(menu.ApplicationsBtn);
        var list = Popup<UIGuildApplications>();
        // 星河 is stranger-1, whose application was made the later one in the seed.
        Assert.Equal(["星河", "云歌"], list.Rows.Select(r => r.PlayerName!.Text));
        var row = list.Rows[1];
        PanelSession.Click(row.ConfirmBtn);
        // An answered row stays in the list: its buttons give way to the accepted or refused mark,
        // so indexes 0 and 1 keep meaning the same applicants.
        Assert.True(_guild.Home.Until(() => row.AlreadyConfirmGroup!.ActiveSelf));
        Assert.Equal((false, false), (row.ButtonsGroup!.ActiveSelf, row.AlreadyRefuseGroup!.ActiveSelf));
        // Guest and friend make two, and the accepted applicant is the third. The refusal further
        // down leaves the count alone.
        Assert.Equal(3, GuildData.MyGuild!.Members);
        PanelSession.Click(list.Rows[0].RefuseBtn);
        Assert.True(_guild.Home.Until(() => list.Rows[0].AlreadyRefuseGroup!.ActiveSelf));
        Assert.Equal(3, GuildData.MyGuild.Members);

        PanelSession.Click(list.CloseBtn);
        PanelSession.Click(menu.closeButton);
        _guild.Home.Frames(3);
        // With list and menu closed, the info page behind them has taken in the new member without
        // being reopened.
        Assert.Equal(3, home.InfoPage!.MemberList!.DataList!.DataCount);
    }

    [Fact]
    public void The_activity_log_reads_newest_first_in_its_colours()
    {
        var (_, menu) = Open();
        PanelSession.Click(menu.ActivitiesBtn);
        var log = Popup<UIGuildActivities>();
        var lines = log.Holder!.Children.Select(c => c.GetComponent<UIGuildActivityItem>()!.Text!.Text).ToList();
        // Each line is the name in one colour and the event in another, with [-] ending a colour.
        Assert.Equal(["[6b432c]苍月[-][000000]升职了[-]", "[6b432c]苍月[-][000000]加入了公会[-]"], lines);
        // An enum can hold a number it does not name. TextOf answers such a kind with an empty
        // string and does not throw.
        Assert.Equal("", UIGuildActivities.TextOf((S2CGuildDynamicInfoAck.OperatorTypeEnum)9, "x"));
    }

    [Fact]
    public void A_rename_is_checked_here_asked_about_its_price_and_shown_in_the_settings_once_the_server_agrees()
    {
        var (_, menu) = Open();
        PanelSession.Click(menu.SettingsBtn);
        var settings = Popup<UIGuildSettings>();
        Assert.Equal(("晨星", "200", "100"), (settings.Name!.Text, settings.PriceName!.Text, settings.PriceIcon!.Text));
        // One below the renaming price of 200: the click is refused before the rename popup opens.
        Me.Ins.PlayerInfo.Crystal = 199;
        Assert.Equal("钻石不足", _guild.Home.Toast(() => PanelSession.Click(settings.ModifyNameBtn)));
        Me.Ins.PlayerInfo.Crystal = 500;
        PanelSession.Click(settings.ModifyNameBtn);
        var rename = Popup<UIGuildRename>();
        // Three names stopped in the client: the current one, an empty one, and one of nine
        // characters against a limit of eight. The popup stays open after each, so the loop can go
        // on with the same object.
        foreach (var (name, text) in new[] { ("晨星", "新的公会名字与当前名字相同，无需付费更改"), ("", "公会名不能为空"), ("一二三四五六七八九", "公会名最长8个字") })
        {
            rename.NameInput!.Value = name;
            Assert.Equal(text, _guild.Home.Toast(() => PanelSession.Click(rename.OKBtn)));
        }
        Assert.Equal(0, _guild.Home.Sent(MsgId_C2SGuidlInfoChangeReq));

        rename.NameInput!.Value = "暮光";
        // Emptied so that the question found next comes from this click.
        Boards.Clear();
        PanelSession.Click(rename.OKBtn);
        var question = UI.OnScreenBoard.Wait(_guild.Home.Until);
        Assert.Equal("[000000]更换公会名称需花费[-]/crystal[872812]200[-]/return[000000]是否继续？[-]", UI.OnScreenBoard.Text(question));
        // The question has moved from the queue to the screen, and no second board waits behind
        // it.
        Assert.Empty(Boards.Queue);
        UI.PlayerPointer.Press(question.btnOK!);
        // The new name appears in the settings once the server has agreed, not on pressing OK, so
        // this needs a wait.
        Assert.True(_guild.Home.Until(() => settings.Name.Text == "暮光"), _guild.Home.Session.RecentTraffic);
        // A closed popup may be destroyed or put back to Created; either counts as gone.
        Assert.Equal(("暮光", true), (GuildData.MyGuild!.Name, rename.IsDestroyed || rename.State == UIState.Created));
    }

    [Fact]
    public void The_announcement_stops_at_fifty_characters_and_an_unchanged_one_sends_nothing()
    {
        var (home, menu) = Open();
        // The announcement's button is on the info page, under the menu: the player closes the menu first.
        PanelSession.Click(menu.closeButton);
        // Passes both when the menu no longer exists and when it exists but is off screen.
        Assert.True(_guild.Home.Until(() => SceneObject.FindFirst<UIGuildManagement>() is not { State: UIState.Onscreen }), _guild.Home.Session.RecentTraffic);
        PanelSession.Click(home.InfoPage!.Data!.ChangeNoticeBtn);
        var notice = Popup<GuildChangeNoticeCtrller>();
        // The current announcement, 每天建设, has four characters, and the popup opens with it filled
        // in.
        Assert.Equal("4/50", notice.Counter!.Text);
        // Submitted without an edit: the text equals the guild's own, so no change request goes
        // out.
        notice.Submit();
        _guild.Home.Frames(2);
        Assert.Equal(0, _guild.Home.Sent(MsgId_C2SGuidlInfoChangeReq));

        PanelSession.Click(home.InfoPage.Data.ChangeNoticeBtn);
        notice = Popup<GuildChangeNoticeCtrller>();
        notice.Input!.Value = new string('公', 51);
        // The input itself cuts 51 characters to 50, so what is submitted is already within the
        // limit.
        Assert.Equal((50, "50/50"), (notice.Input.Value.Length, notice.Counter!.Text));
        notice.Submit();
        Assert.True(_guild.Home.Until(() => GuildData.MyGuild!.Notice.Length == 50), _guild.Home.Session.RecentTraffic);
        // MyGuild changes first; the label on the info page is read two frames later.
        _guild.Home.Frames(2);
        Assert.Equal(new string('公', 50), home.InfoPage.Data.Notice!.Text);
    }
}
