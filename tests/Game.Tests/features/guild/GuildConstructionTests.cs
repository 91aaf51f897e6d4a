/*
 * Checks the construction tab against a seeded guild in which the guest has given nothing today
 * while three fellow members have made four donations. The constructor builds that state and holds
 * the server's clock at noon, OpenTab takes the guild home to the tab and waits for its first
 * reply, and the tests then read the widgets and the client's guild data. One test steps the donor
 * board through its rolling window, the other takes the gold tier across its price. The overridden
 * clock and MyGuild are static and outlive a test, so Dispose resets them.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Features.Guild.Construction;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using StandIn.Guild;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Guild;

/// <summary>The construction tab over the guest's guild, whose members donated four times today.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GuildConstructionTests : IDisposable
{
    readonly GuildSession _guild;

    public GuildConstructionTests()
    {
        var today = GuildSession.Today;
        // The donation day and the clock both come from GuildSession, so the seeded gifts count as
        // today's whatever the real date is.
        _guild = new((data, id) =>
        {
            var guild = GuildSession.GuestGuild(id, ["friend-1", "friend-2", "stranger-1"], []);
            string[] donors = ["friend-1", "friend-2", "stranger-1", "friend-1"];
            // Tiers run 1, 2, 3, 1 by index. The fourth gift is friend-1's second, which keeps the
            // number of donors (3) apart from the number of donations (4).
            guild.Donations.AddRange(donors.Select((d, i) => new StoredDonation { PlayerId = id(d), Tier = 1 + i % 3, Day = today }));
            // Members[0] is the guest: he is skipped so that his own donation is still open when
            // the gold test makes it.
            foreach (var m in guild.Members.Skip(1)) (m.DonateMark, m.DonatedDay) = (1, today);
            data.Guilds.Add(guild);
        }, new TestSupport.ManualClock(GuildSession.Noon));
    }

    public void Dispose()
    {
        SystemClock.Reset();
        GuildData.MyGuild = null;
        _guild.Dispose();
    }

    UIGuildConstruction OpenTab()
    {
        _guild.OpenHome().SetTab(GuildData.TabIndex_Build);
        // The participation text is empty until the board's reply fills it, so a non-empty text
        // marks the tab as ready to read. The recent traffic is printed if the wait fails.
        Assert.True(_guild.Home.Until(() => SceneObject.FindFirst<UIGuildConstruction>() is { } tab && tab.Participation!.Text.Length > 0), _guild.Home.Session.RecentTraffic);
        return SceneObject.FindFirst<UIGuildConstruction>()!;
    }

    /// <summary>
    /// Names in the order of the board's lines, so one string comparison covers both the content
    /// and the order.
    /// </summary>
    static string Window(UIGuildConstruction tab) => string.Join(",", tab.Board!.Lines.Select(l => l.displayName!.Text));

    [Fact]
    public void Four_donations_roll_three_at_a_time_last_first_one_step_per_interval()
    {
        // The timers run on the wall clock, which moves here only when the test moves it.
        var wall = DateTime.Now;
        // The lambda captures the variable, not its value: assigning wall later moves the clock
        // the timers read.
        SystemClock.Override(now: () => wall);
        var tab = OpenTab();
        Assert.Equal("参与人数：   3/4", tab.Participation!.Text);
        Assert.Equal("星河,云歌,苍月", Window(tab));
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // Just past one interval, so the single frame that follows rolls the board by one step
            // and not two.
            wall = wall.AddSeconds(tab.Board!.RollingInterval + 0.01);
            _guild.Home.Frames(1);
            seen.Add(Window(tab));
        }
        // With the gifts numbered 1 to 4 in seeded order, the window starts at 3,2,1 and goes to
        // 4,3,2, then 1,4,3, then 2,1,4, and is back at 3,2,1 after four steps. The newcomer
        // enters at the front and the last line drops out.
        Assert.Equal(["苍月,星河,云歌", "苍月,苍月,星河", "云歌,苍月,苍月", "星河,云歌,苍月"], seen);
    }

    [Fact]
    public void Gold_equal_to_the_price_donates_and_the_tier_is_then_used_one_gold_less_sends_nothing()
    {
        // One below the price of 10000: the button still looks Normal, and the refusal comes from
        // the click, before any request is sent.
        Me.Ins.PlayerInfo.Gold = 9_999;
        var tab = OpenTab();
        var gold = tab.Menus[0];
        Assert.Equal((UIGuildConstructionMenuItem.BtnType.Normal, "10000", "icon_gold"), (gold.State, gold.PriceLabel!.Text, gold.PriceIcon!.SpriteName));
        Assert.Equal(UIGuildConstructionMenuItem.BtnType.VipLimit, tab.Menus[1].State);
        Assert.Equal("金币不足", _guild.Home.Toast(() => PanelSession.Click(gold.Btn)));
        Assert.Equal(0, _guild.Home.Sent(MsgId_C2SGuildDonateReq));

        Me.Ins.PlayerInfo.Gold = 10_000;
        tab.Set();
        // The tier takes the player's gold anew when the board's reply fills it.
        Assert.True(_guild.Home.Until(() => gold.gold == 10_000), _guild.Home.Session.RecentTraffic);
        var contribution = Me.Ins.PlayerInfo.GuildContribution;
        Assert.Equal("公会经验：＋5\n贡献：＋15", _guild.Home.Toast(() => PanelSession.Click(gold.Btn)));
        // The whole 10000 is spent, which shows that a balance equal to the price is enough.
        Assert.Equal((0, contribution + 15, UIGuildConstructionMenuItem.BtnType.Over), (Me.Ins.PlayerInfo.Gold, Me.Ins.PlayerInfo.GuildContribution, gold.State));
        // Less the 5 and 15 named in the toast, the guild stood at 20 experience and the guest at
        // 300 contribution.
        Assert.Equal((25, 315, true), (GuildData.MyGuild!.Exp, GuildData.MyGuild.MyInfo!.Contribution, GuildData.MyGuild.MyInfo.IsBuild));
        // The player's first donation of the day counts him among the participants at once, as the board's next reading will.
        Assert.Equal("参与人数：   4/4", tab.Participation!.Text);
        tab.Set();
        // The tier was Over before this reload, so its state alone would end the wait at once; the
        // blocker count is what holds it until the reload is through.
        Assert.True(_guild.Home.Until(() => ScreenBlocker.Counter == 0 && gold.State == UIGuildConstructionMenuItem.BtnType.Over), _guild.Home.Session.RecentTraffic);
        Assert.Equal("参与人数：   4/4", tab.Participation!.Text);
        // Last throws when no line bears the guest's name, so finding him on the board is the real
        // check here.
        Assert.Equal(StandIn.PlayerStore.GuestName, tab.Board!.Lines.Select(l => l.displayName!.Text).Last(t => t == StandIn.PlayerStore.GuestName));
    }
}
