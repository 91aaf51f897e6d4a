/*
 * Opens the guild home for a president with two members and reads its tabs, guild data, member
 * rows and management menu. Open does by hand what leads there: it requests the guild, builds the
 * client's GuildInfo from the reply, performs the intent and waits for the panel. The battle tab's
 * test also sets the server time, which has to happen before Open because the tab is gated as the
 * home opens. That time and MyGuild are static, so Dispose resets both.
 */
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Home;
using Orlin.ProjectMirel.Features.Guild.Manage;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Guild;

/// <summary>The guild home on the guest's guild of three, as the home's guild button opens it, and its management menu.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GuildHomeTests : IDisposable
{
    readonly GuildSession _guild = new((data, id) => data.Guilds.Add(GuildSession.GuestGuild(id, ["friend-1", "friend-2"], [])));

    public void Dispose()
    {
        Utility.ResetServerTimeForTests();
        GuildData.MyGuild = null;
        _guild.Dispose();
    }

    GuildRootCtrller Open()
    {
        // The reply brings the guild and the player's own part in it separately. SetInfoOfPlayer
        // joins them before the intent gets the guild.
        var ack = _guild.Reply<S2CGuildInfoAck>(reply => new GetMyGuildInfoOp().Do(reply, null));
        var guild = new GuildInfo(ack.GuildInfo!);
        guild.SetInfoOfPlayer(ack.InfoOfPlayer);
        Assert.True(new GuildInfoIntent(guild).Perform(null, true, true, true, false));
        Assert.True(_guild.Home.Until(() => IntentStack.Peek()?.Panel<GuildRootCtrller>() is { State: UIState.Onscreen }));
        // Two more frames run after the panel reports itself on screen, before the tests read its
        // contents.
        _guild.Home.Frames(2);
        return IntentStack.Peek()!.Panel<GuildRootCtrller>()!;
    }

    /// <summary>
    /// Inactive widgets are left out, so the result holds the rows on display and can be compared
    /// by count and order.
    /// </summary>
    static IEnumerable<GuildInfoMemItem> Rows(GuildRootCtrller home) =>
        home.InfoPage!.MemberList!.DataList!.ItemWidgets.Select(w => w.GetComponent<GuildInfoMemItem>()!).Where(r => r.Object.ActiveSelf);

    [Fact]
    public void The_info_tab_shows_the_guild_and_its_members_president_first_with_the_players_own_row_lit()
    {
        var home = Open();
        Assert.Equal(GuildData.TabIndex_Info, home.CurrentTab);
        var tabs = home.bottomTab!.Buttons!.Select(b => b.Button!.Selected!.ActiveSelf).ToArray();
        // Six tabs with one lit. The position of the true is the tab index, here the info tab at
        // 0.
        Assert.Equal([true, false, false, false, false, false], tabs);
        Assert.All(home.bottomTab.Buttons!, b => Assert.True(b.Button!.Object.ActiveInHierarchy));
        var data = home.InfoPage!.Data!;
        Assert.Equal(("晨星", "Lv.2", "/30", "每天建设", "guild_mark_05"), (data.Name!.Text, data.Level!.Text, data.memberMax!.Text, data.Notice!.Text, data.Icon!.SpriteName));
        // The guest is president, and the button for changing the announcement is there for him.
        Assert.True(data.ChangeNoticeBtn!.Object.ActiveSelf);
        var rows = Rows(home).ToList();
        // friend-1 is 苍月 and was seeded before friend-2, yet 云歌 stands above him: the rows do not
        // simply follow the stored order.
        Assert.Equal([StandIn.PlayerStore.GuestName, "云歌", "苍月"], rows.Select(r => r.Name!.Text));
        Assert.Equal(("bg_select", "Guild4_text_guildleader", "在线"), (rows[0].FrameBg!.SpriteName, rows[0].Post!.SpriteName, rows[0].LastLogin!.Text));
        // Another member's row has the plain frame and, for one without a post, no post sprite.
        Assert.Equal(("bg_normal", false), (rows[1].FrameBg!.SpriteName, rows[1].Post!.Object.ActiveSelf));

        // Pressing one's own row is answered in the client with a toast instead of a player view.
        Assert.Equal("无法查看自己的信息", _guild.Home.Toast(() => UI.PlayerPointer.Press(rows[0])));
    }

    [Fact]
    public void The_battle_tab_cannot_be_pressed_before_the_configured_start_and_can_from_that_minute()
    {
        // The sample start is 2026-12-05 20:00 server-local; UTC+8 is the stand-in's zone.
        SetServerLocalNow(new DateTime(2026, 12, 5, 19, 59, 0));
        var home = Open();
        var pk = home.bottomTab!.Buttons![GuildData.TabIndex_Pk].Button!;
        var collider = pk.GetComponent<Engine.BoxCollider>()!;
        // ButtonState is Disabled on both sides of the start, so the collider is what tells a tab
        // that can be pressed from one that cannot.
        Assert.Equal((OrlinUIToggleButton.EState.Disabled, false), (pk.ButtonState, collider.Enabled));

        SetServerLocalNow(new DateTime(2026, 12, 5, 20, 0, 0));
        // Evaluates the gate again for the new time without reopening the home. The start minute
        // itself already counts as open.
        home.GateBattleTab();
        Assert.Equal((OrlinUIToggleButton.EState.Disabled, true), (pk.ButtonState, collider.Enabled));
    }

    /// <summary>
    /// Takes server-local time and hands over UTC milliseconds with the zone's offset. SpecifyKind
    /// marks the figures as UTC without converting them, so the test machine's own zone has no
    /// influence; taking off 28,800,000 ms then turns 20:00 local into 12:00 UTC.
    /// </summary>
    static void SetServerLocalNow(DateTime local)
    {
        const int eightHours = 8 * 3600 * 1000;
        Utility.SetServerTimeInfo(Utility.ToUnixTimestamp(DateTime.SpecifyKind(local, DateTimeKind.Utc)) - eightHours, eightHours);
    }

    [Fact]
    public void A_president_with_members_is_told_to_hand_over_and_nothing_is_sent()
    {
        var home = Open();
        PanelSession.Click(home.ManageBtn);
        _guild.Home.Frames(2);
        var menu = Engine.SceneObject.FindFirst<UIGuildManagement>()!;
        Assert.Equal("50", menu.RecruitPrice!.Text);
        // Two other members remain, so the president is turned away in the client, and the quit
        // request count stays at 0.
        Assert.Equal("会长需转让职务后才可退出公会", _guild.Home.Toast(() => PanelSession.Click(menu.QuitBtn)));
        Assert.Equal(0, _guild.Home.Sent(MsgId_C2SGuildQuitReq));
    }
}
