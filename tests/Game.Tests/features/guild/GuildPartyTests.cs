using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using StandIn.Guild;
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;
using Orlin.ProjectMirel.Features.Guild.Party;
using Orlin.ProjectMirel.Features.Guild.Core;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Guild;

/// <summary>The party tab over a guild of four, the guest as president or as a plain member.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GuildPartyTests : IDisposable
{
    /// <summary>
    /// Null until OpenTab runs, because each test chooses its own guild before the session exists.
    /// Dispose therefore allows for a test that failed earlier.
    /// </summary>
    GuildSession? _guild;

    GuildSession Guild => _guild!;

    public void Dispose()
    {
        GuildData.MyGuild = null;
        _guild?.Dispose();
    }

    UIGuildParty OpenTab(Post guestPost, Action<StoredGuild, Func<string, ulong>>? change = null)
    {
        // This callback runs inside the GuildSession constructor, before _guild is assigned, so it
        // must look up players through id and not through Guild.
        _guild = new((data, id) =>
        {
            var guild = GuildSession.GuestGuild(id, ["friend-1", "friend-2", "stranger-1"], []);
            // The guest is Members[0]. When he is not president the post passes to friend-1, which
            // keeps one president in the guild.
            if (guestPost != Post.President) (guild.Members[0].Post, guild.Members[1].Post) = ((int)guestPost, (int)Post.President);
            change?.Invoke(guild, id);
            data.Guilds.Add(guild);
        }, new TestSupport.ManualClock(GuildSession.Noon));
        Guild.OpenHome().SetTab(GuildData.TabIndex_Party);
        // Finding the tab is not enough: its rotation must also be back at identity before a test
        // reads or clicks it.
        Assert.True(Guild.Home.Until(() => SceneObject.FindFirst<UIGuildParty>() is { } tab && tab.Transform.LocalRotation == System.Numerics.Quaternion.Identity), Guild.Home.Session.RecentTraffic);
        return SceneObject.FindFirst<UIGuildParty>()!;
    }

    [Fact]
    public void A_member_may_not_open_a_party_and_nothing_is_sent()
    {
        var tab = OpenTab(Post.Member);
        Assert.True(tab.All!.Object.ActiveSelf);
        Assert.Equal("只有会长和副会长有权限哟~", Guild.Home.Toast(() => PanelSession.Click(tab.All.Menus[2].OpenBtn)));
        Assert.Equal(0, Guild.Home.Sent(MsgId_C2SGuildPartyStartReq));
    }

    [Fact]
    public void The_president_opens_a_free_party_then_takes_his_share_and_the_count_stops_at_the_members()
    {
        var tab = OpenTab(Post.President);
        var menu = tab.All!.Menus[0];
        Assert.Equal(("贡献+20", "0", "[000000]每位成员可获得[ff0000]10[-]点体力"), (menu.LbHYD!.Text, menu.LbCrystal!.Text, menu.LbJL!.Text));
        // Only the client's crystals are lowered, so the refusal comes from the client's own check
        // and the count of start requests stays at 0.
        Me.Ins.PlayerInfo.Crystal = 99;
        Assert.Equal("钻石不足", Guild.Home.Toast(() => PanelSession.Click(tab.All.Menus[1].OpenBtn)));
        Assert.Equal(0, Guild.Home.Sent(MsgId_C2SGuildPartyStartReq));

        // The president's contribution is multiplied by his post's rate of the sample configuration.
        Assert.Equal("贡献+30", Guild.Home.Toast(() => PanelSession.Click(menu.OpenBtn)));
        Assert.True(Guild.Home.Until(() => tab.Single!.Object.ActiveSelf && tab.Single.Participation!.Text.Length > 0), Guild.Home.Session.RecentTraffic);
        // The guest was stored with 300, and the menu's 20 at the president's rate of 1.5 adds 30.
        Assert.Equal(330, GuildData.MyGuild!.MyInfo!.Contribution);
        var single = tab.Single!;
        Assert.Equal(("参与人数：   0/4", "会长：" + StandIn.PlayerStore.GuestName, "rice"), (single.Participation!.Text, single.PresidentName!.Text, single.Menu!.Icon!.SpriteName));
        Assert.Equal(single.Menu.PositionDown, single.Menu.LbJL!.Transform.LocalPosition.Y);

        // Read before the click, because the share is checked as a gain of 10 over this figure.
        var energy = Me.Ins.PlayerInfo.Energy;
        PanelSession.Click(single.Menu.OpenBtn);
        // Opening the party left the count at 0, so the 1 comes from taking the share.
        Assert.True(Guild.Home.Until(() => single.Participation.Text == "参与人数：   1/4"), Guild.Home.Session.RecentTraffic);
        Assert.True(Guild.Home.Until(() => Me.Ins.PlayerInfo.Energy == energy + 10));
        Assert.Equal((false, true), (single.Menu.OpenBtn!.Object.ActiveSelf, single.Menu.Obtained!.ActiveSelf));
        Assert.Equal(StandIn.PlayerStore.GuestName, single.Board!.Lines.Last().displayName!.Text);
    }

    [Fact]
    public void A_full_party_stays_full_after_taking()
    {
        var today = GuildSession.Today;
        var tab = OpenTab(Post.Member, (guild, id) =>
        {
            (guild.PartyId, guild.PartyDay) = (3, today);
            // All the others have taken their share and the guest has not, so his button is still
            // there to press.
            guild.PartyTakers.AddRange([id("friend-1"), id("friend-2"), id("stranger-1")]);
        });
        var single = tab.Single!;
        Assert.Equal("参与人数：   3/4", single.Participation!.Text);
        // Lowering the maximum makes the party full at 3 before the guest takes. His share would
        // bring the count to 4, and the label must stop at 3/3.
        single.pMax = 3;
        PanelSession.Click(single.Menu!.OpenBtn);
        Assert.True(Guild.Home.Until(() => single.Menu.Obtained!.ActiveSelf), Guild.Home.Session.RecentTraffic);
        Assert.Equal("参与人数：   3/3", single.Participation.Text);
        Assert.Equal(("sashimi", "刺身拼盘"), (single.Menu.Icon!.SpriteName, single.Menu.TitleCaption!.Text));
    }
}
