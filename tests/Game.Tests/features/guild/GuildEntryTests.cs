/*
 * Takes a guest without a guild through the two ways in: founding one, and finding one in the
 * list. Eleven small guilds are seeded for the list, and Screen performs an intent and returns the
 * panel once it is on screen. The founding test goes through the checks made before a request is
 * sent and then the icon picker; the list test goes through paging, applying, withdrawing and
 * searching on one open panel, so its steps depend on the state left by those before. Sent counts
 * show which actions reach the server and which stop in the client.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Entry;
using Orlin.ProjectMirel.Features.Guild.Search;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn.Guild;
using Widgets;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Guild;

/// <summary>The way into a guild for the guest, who has none: founding one, and the guild list with its pages, search and applications.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GuildEntryTests : IDisposable
{
    /// <summary>
    /// Ids run from 3001 to 3011 and names from 公会0 to 公会10. The guest is a member of none of them,
    /// and the count of eleven leaves a last page with a single row.
    /// </summary>
    readonly GuildSession _guild = new((data, id) =>
    {
        for (var i = 0; i < 11; i++)
            data.Guilds.Add(new StoredGuild
            {
                Id = 3001 + i, Name = "公会" + i, Icon = 1 + i, Level = 1 + i % 3,
                Members = [new StoredMember { PlayerId = id(i % 2 == 0 ? "stranger-1" : "stranger-2"), Post = 3 }],
            });
    });

    public void Dispose()
    {
        GuildData.MyGuild = null;
        _guild.Dispose();
    }

    /// <summary>
    /// Looked up at each use, so the manager is read from the GlobalManager instance of the moment.
    /// </summary>
    FloatingBoardManager Boards => GlobalManager.Instance!.FloatingBoardManager!;

    /// <summary>
    /// Perform's result is asserted first, so a refused intent fails here at once instead of
    /// running into the wait. The panel must be on top of the intent stack and fully on screen
    /// before a test touches it.
    /// </summary>
    T Screen<T>(Orlin.ProjectMirel.UI.Intents.Intent intent) where T : OrlinUIBase
    {
        Assert.True(intent.Perform(null, true, true, true, false));
        Assert.True(_guild.Home.Until(() => IntentStack.Peek()?.Panel<T>() is { State: UIState.Onscreen }));
        return IntentStack.Peek()!.Panel<T>()!;
    }

    [Fact]
    public void Founding_needs_a_name_and_the_diamonds_and_the_picker_keeps_its_highlight_between_openings()
    {
        var create = Screen<GuildCreateCtrller>(new GuildCreateIntent());
        Assert.Equal(("500", 1, "guild_mark_01"), (create.CreatePrice!.Text, create.curSelectIndex, create.Icon!.SpriteName));
        // The name input is still untouched, so the name check answers before the price comes into
        // play.
        Assert.Equal("请输入公会名", _guild.Home.Toast(create.Create));
        create.NameInput!.Value = "晨星";
        // One diamond short of the price of 500, with a name now given, so the price is what stops
        // the founding.
        Me.Ins.PlayerInfo.Crystal = 499;
        // Emptied first, so that Single counts the board this attempt queues and nothing older.
        Boards.Clear();
        create.Create();
        var charge = Assert.Single(Boards.Queue);
        Assert.Equal(("钻石不足,是否前往充值？", true), (charge.Message, charge.bContainCollider));
        Assert.Equal(0, _guild.Home.Sent(MsgId_C2SGuildCreateReq));
        // The queued board needs frames to come up. It is then cancelled, which gets it out of the
        // way of the picker.
        Assert.True(_guild.Home.Until(() => Boards.Board is { State: UIState.Onscreen }));
        UI.PlayerPointer.Press(Boards.Board!.uiDefault!.btnCancel!);

        PanelSession.Click(create.ChangeIconBtn);
        Assert.True(_guild.Home.Until(() => SceneObject.FindFirst<GuildIconSelector>() is { State: UIState.Onscreen }));
        var picker = SceneObject.FindFirst<GuildIconSelector>()!;
        var icons = picker.iconRoot!.Children.Select(c => c.GetComponent<GuildIcon>()!).ToList();
        Assert.Equal(16, icons.Count);
        UI.PlayerPointer.Press(icons[6]);
        // The picker closes into Prepared and is kept, so the same object can be waited on when it
        // opens again.
        Assert.True(_guild.Home.Until(() => picker.State == UIState.Prepared));
        // The selected index counts from 1 while the list counts from 0: icons[6] gives 7 and the
        // sprite guild_mark_07.
        Assert.Equal((7, "guild_mark_07"), (create.curSelectIndex, create.Icon.SpriteName));
        PanelSession.Click(create.ChangeIconBtn);
        Assert.True(_guild.Home.Until(() => picker.State == UIState.Onscreen));
        // Exactly one highlight may be lit after reopening, at list index 6, the icon picked
        // before.
        Assert.Equal([6], icons.Select((icon, i) => (icon, i)).Where(p => p.icon.Highlight!.Object.ActiveSelf).Select(p => p.i));
        // Index 6 lies two columns across and one row down from the first icon, as 6 = 1 * 4 + 2
        // in rows of four. Columns are 137 apart and rows 103.
        Assert.Equal(icons[0].Transform.LocalPosition + new System.Numerics.Vector3(137 * 2, -103, 0), icons[6].Transform.LocalPosition);
    }

    [Fact]
    public void Eleven_guilds_make_three_pages_and_an_application_is_withdrawn_even_when_the_server_has_none()
    {
        GuildEnterCtrller.OpenList();
        Assert.True(_guild.Home.Until(() => IntentStack.Peek()?.Panel<GuildSearchCtrller>() is { State: UIState.Onscreen }));
        var list = IntentStack.Peek()!.Panel<GuildSearchCtrller>()!;
        // Eleven guilds at five to a page make 5, 5 and 1. Page counts from 0 while the label
        // counts from 1.
        Assert.Equal(("1/3", 5), (list.PageLabel!.Text, list.Shown.Count));
        // The first guild of the page is shown in the detail pane without a click.
        Assert.Equal(list.Shown[0].Name, list.Detail!.Name!.Text);
        PanelSession.Click(list.NextBtn);
        Assert.True(_guild.Home.Until(() => list.Page == 1));
        PanelSession.Click(list.NextBtn);
        Assert.True(_guild.Home.Until(() => list.Page == 2));
        Assert.Equal(("3/3", 1), (list.PageLabel.Text, list.Shown.Count));
        // Counted before the extra click, because paging has already sent list requests; an
        // unchanged count after three frames shows that the last page asks for nothing more.
        var sent = _guild.Home.Sent(MsgId_C2SGuildListInfoReq);
        PanelSession.Click(list.NextBtn);
        _guild.Home.Frames(3);
        Assert.Equal(sent, _guild.Home.Sent(MsgId_C2SGuildListInfoReq));
        Assert.Contains(_guild.Home.Session.App.Log.Lines, l => l.Contains("Already last page!"));

        // The last page's one row serves for the steps below, which change its guild's Applied
        // flag by hand to put client and server out of step.
        var row = list.Items[0];
        PanelSession.Click(row.ApplyBtn);
        Assert.True(_guild.Home.Until(() => row.CancelBtn!.Object.ActiveSelf));
        Assert.True(row.Guild!.Applied);
        // A row that believes it applied twice: the server refuses the second, and the row keeps showing apply.
        row.Guild.Applied = false;
        row.SetData(row.Guild);
        Assert.Equal("已申请过该公会", _guild.Home.Toast(() => PanelSession.Click(row.ApplyBtn)));
        Assert.True(row.ApplyBtn!.Object.ActiveSelf);
        // The server does hold an application from the first click, so this withdrawal meets one.
        row.Guild.Applied = true;
        row.SetData(row.Guild);
        PanelSession.Click(row.CancelBtn);
        Assert.True(_guild.Home.Until(() => !row.Guild.Applied && row.ApplyBtn.Object.ActiveSelf));
        // Withdrawn again: the server knows no application now (NotJoin), and the row still returns to apply.
        row.Guild.Applied = true;
        row.SetData(row.Guild);
        PanelSession.Click(row.CancelBtn);
        Assert.True(_guild.Home.Until(() => !row.Guild.Applied && row.ApplyBtn.Object.ActiveSelf));
        // Both withdrawals went out, including the one for which the server had nothing to
        // withdraw.
        Assert.Equal(2, _guild.Home.Sent(MsgId_C2SGuildJoinCancelReq));

        list.SearchInput!.Value = "";
        Assert.Equal("请输入公会名或公会id", _guild.Home.Toast(() => PanelSession.Click(list.SearchBtn)));
        list.SearchInput.Value = "无此会";
        Assert.Equal("查找不到相关公会", _guild.Home.Toast(() => PanelSession.Click(list.SearchBtn)));
        // Matches by part of the name: 公会1 and 公会10 both contain it, hence two results on a single
        // page.
        list.SearchInput.Value = "公会1";
        PanelSession.Click(list.SearchBtn);
        Assert.True(_guild.Home.Until(() => list.Shown.Count == 2));
        Assert.Equal(("1/1", "公会1"), (list.PageLabel.Text, list.Shown[0].Name));
    }
}
