using Engine;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Home;
using Orlin.ProjectMirel.Features.Guild.Skills;
using Orlin.ProjectMirel.Features.Guild;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Guild;

/// <summary>The skills tab over the guest's guild of level 2, with the sample skill table and 500 contribution to spend.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GuildSkillTests : IDisposable
{
    readonly GuildSession _guild = new((data, id) => data.Guilds.Add(GuildSession.GuestGuild(id, [], [])));

    public void Dispose()
    {
        GuildData.MyGuild = null;
        _guild.Dispose();
    }

    UIGuildSkill OpenTab()
    {
        // The server's stored figure and the client's copy are both set to 500, so that they agree
        // when the skill is paid for.
        _guild.Home.Session.Server.Players.Update(_guild.Home.Account, p => p.PropertyBaseInfo!.GuildContribution = 500);
        Me.Ins.PlayerInfo.GuildContribution = 500;
        var ack = _guild.Reply<S2CGuildInfoAck>(reply => new GetMyGuildInfoOp().Do(reply, null));
        var guild = new GuildInfo(ack.GuildInfo!);
        guild.SetInfoOfPlayer(ack.InfoOfPlayer);
        Assert.True(new GuildInfoIntent(guild).Perform(null, true, true, true, false));
        Assert.True(_guild.Home.Until(() => IntentStack.Peek()?.Panel<GuildRootCtrller>() is { State: UIState.Onscreen }));
        IntentStack.Peek()!.Panel<GuildRootCtrller>()!.SetTab(GuildData.TabIndex_Skill);
        _guild.Home.Frames(2);
        return SceneObject.FindFirst<UIGuildSkill>()!;
    }

    /// <summary>
    /// Level times number is in hundredths of a percent: 3 x 150 = 450 reads as 4.50 %.
    /// </summary>
    [Theory]
    [InlineData(3, 150, "+ 4.50 %")]
    [InlineData(4, 150, "+ 6.00 %")]
    [InlineData(0, 50, "+ 0.00 %")]
    public void A_bonus_line_is_level_times_number_in_hundredths_of_a_percent(int level, int num, string line) =>
        Assert.Equal(line, GuildSkillBonus.Line(level, num));

    [Fact]
    public void The_first_tier_is_learned_level_by_level_and_a_tier_above_the_guild_level_is_covered()
    {
        var tab = OpenTab();
        Assert.Equal(("2", "0.00%", "500"), (tab.GuildLevel!.Text, tab.GuildBuffHealth!.Text, tab.GuildCurrencyLable!.Text));
        Assert.Equal(["1级", "2级", "3级", "4级", "5级"], tab.Rows.Select(r => r.lbLevel!.Text));
        // The row labelled 2级 is covered although the guild is level 2, so a row's label is not
        // the guild level that opens it. The covered second row holds no icons.
        Assert.Equal([false, true, true, true, true], tab.Rows.Select(r => r.DisablePanel!.ActiveSelf));
        var icon = tab.Rows[0].Icons.First();
        Assert.Equal(("公会之力", "0/10", true), (icon.lbSkillName!.Text, icon.lbCount!.Text, icon.spUpArrow!.Object.ActiveSelf));
        Assert.Empty(tab.Rows[1].Icons);

        UI.PlayerPointer.Press(icon.btnLearn!);
        Assert.True(_guild.Home.Until(() => SceneObject.FindFirst<UIGuildSkillPopUp>() is not null));
        var popup = SceneObject.FindFirst<UIGuildSkillPopUp>()!;
        Assert.Equal(("[ffffff]Lv. [ffff00]0[ffffff]/10", "+ 0.00 %", "+ 0.50 %"), (popup.LevelIndicator!.Text, popup.PropertyGroups[0].PropertyFrom!.Text, popup.PropertyGroups[0].PropertyTo!.Text));
        UI.PlayerPointer.Press(popup.SmeltBtn!);
        // The popup's level changes after the reply, so the tab is read only once it shows 1.
        Assert.True(_guild.Home.Until(() => popup.CurrentLevel!.Text == "1"), _guild.Home.Session.RecentTraffic);
        // One level costs 100 of the 500 contribution and adds 1 x 50 hundredths, which is 0.50%.
        Assert.Equal(("0.50%", "400", "1/10"), (tab.GuildBuffHealth.Text, tab.GuildCurrencyLable.Text, tab.Rows[0].Icons.First().lbCount!.Text));
        Assert.Equal(1, GuildData.MyGuild!.InfoOfPlayer!.Buffs.Single().Count);

        // One less than the price, on the client alone. The refusal must come before anything is
        // sent, so the request count stays at the 1 from the first lesson.
        Me.Ins.PlayerInfo.GuildContribution = 99;
        Assert.Equal("贡献不足", _guild.Home.Toast(() => UI.PlayerPointer.Press(popup.SmeltBtn!)));
        Assert.Equal(1, _guild.Home.Sent(MsgId_C2SGuildActiveBuffReq));
    }
}
