/*
 * Checks the missions tab: how the guild's activity opens the bonus tiers, how a tier is claimed
 * or previewed, what a tier pays by guild level, and how a task leads to another tab. The
 * constructor seeds five donations and one claimed tier, so a single picture shows a tier claimed,
 * one ready and two out of reach. OpenTab waits for the reply that fills the activity value. The
 * claiming test is one sequence in which the order matters: gold first, then the reward board,
 * then the tier's new state.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using StandIn.Guild;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Guild;

using Tier = Orlin.ProjectMirel.Features.Guild.Missions.UIGuildMission.BonusType;
using Orlin.ProjectMirel.Features.Guild.Missions;
using Orlin.ProjectMirel.Features.Guild.Core;

/// <summary>
/// The missions tab over the guest's guild, whose members donated five times today: 100 activity of the donation
/// task against the sample tiers 50, 100, 200 and 300.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GuildMissionTests : IDisposable
{
    readonly GuildSession _guild;

    public GuildMissionTests()
    {
        var today = GuildSession.Today;
        _guild = new((data, id) =>
        {
            var guild = GuildSession.GuestGuild(id, ["friend-1", "friend-2"], []);
            // Friend-1 gives three times and friend-2 twice. The task counts donations, not
            // donors, and ends up finished at five.
            guild.Donations.AddRange(Enumerable.Range(0, 5).Select(i => new StoredDonation { PlayerId = id(i % 2 == 0 ? "friend-1" : "friend-2"), Tier = 1, Day = today }));
            // The first tier was claimed today already.
            (guild.Members[0].TaskPickMark, guild.Members[0].TaskPickDay) = (1, today);
            data.Guilds.Add(guild);
        }, new TestSupport.ManualClock(GuildSession.Noon));
    }

    public void Dispose()
    {
        GuildData.MyGuild = null;
        _guild.Dispose();
    }

    UIGuildMission OpenTab()
    {
        _guild.OpenHome().SetTab(GuildData.TabIndex_Mission);
        // The pattern is also false while the tab or its label is null, so one condition covers
        // both loading and filling.
        Assert.True(_guild.Home.Until(() => SceneObject.FindFirst<UIGuildMission>() is { ActiveValue.Text.Length: > 0 }), _guild.Home.Session.RecentTraffic);
        return SceneObject.FindFirst<UIGuildMission>()!;
    }

    [Fact]
    public void The_tiers_follow_the_activity_and_claiming_the_last_reached_one_pays_it_and_turns_the_red_dot_off()
    {
        // Switched on first, so that finding it off after the claim shows a change.
        NotifyManager.Instance.NotifyStatus(NotifyType.GuildTask, true);
        var tab = OpenTab();
        Assert.Equal("100", tab.ActiveValue!.Text);
        Assert.Equal(["50", "100", "200", "300"], tab.ValueArray.Select(l => l.Text));
        // Activity exactly at a threshold reaches it; the claimed tier is off.
        Assert.Equal([Tier.Over, Tier.Available, Tier.Disable, Tier.Disable], tab.obtainBtnStatus);
        // A claimed tier's button has its collider off and so takes no press.
        Assert.False(tab.BonusObtainBtns[0].GetComponent<BoxCollider>()!.Enabled);
        // The bar measures against the last tier: 100 of 300 fills a third, compared to three
        // decimals.
        Assert.Equal(100f / 300, tab.ProgressBar!.FillAmount, 3);
        Assert.Equal("公会任务与活跃奖励每日0点重置", tab.ResetTimeTip!.Text);

        // Three tasks make two rows: the last row's second task is hidden; the donation task is finished at 5/5.
        var rows = tab.MissionItemList!.DataList!;
        Assert.Equal(2, rows.DataCount);
        // Inactive groups are left out. The hidden second task is therefore found through its
        // group, which is itself active.
        var groups = tab.Object.GetComponentsInChildren<UIGuildMissionItemGroup>(false).ToList();
        var donation = groups.Select(g => g.Item1!).First(i => i.Data?.template.Id == 1);
        // A finished task shows the finished mark in place of its button, and its progress text is
        // empty instead of 5/5.
        Assert.Equal(("公会捐献", true, false, ""), (donation.NameTitle!.Text, donation.FinishBtn!.ActiveSelf, donation.Btn!.Object.ActiveSelf, donation.Progress!.Text));
        Assert.Contains(groups, g => g.Item2 is { Object.ActiveSelf: false });

        var gold = Me.Ins.PlayerInfo.Gold;
        UI.PlayerPointer.Press(tab.BonusObtainBtns[1]);
        Assert.True(_guild.Home.Until(() => Me.Ins.PlayerInfo.Gold == gold + 4000), _guild.Home.Session.RecentTraffic);
        // The one reached and unclaimed tier is now paid, so nothing is left to announce.
        Assert.False(NotifyManager.Instance.IsNeedNotify(NotifyType.GuildTask));
        // The tier turns claimed once the reward board closes.
        PopupItem? award = null;
        Assert.True(_guild.Home.Until(() => (award = SceneObject.FindFirst<PopupItem>()) is not null), "the claim brought no reward board");
        // The gold is in and the reward board is open, but the tier still reads Available;
        // pressing OK is what brings it to Over.
        Assert.Equal(Tier.Available, tab.obtainBtnStatus[1]);
        UI.PlayerPointer.Press(award!.eventOk!);
        // Input has to be free again, or the press on the next tier would not get through.
        Assert.True(_guild.Home.Until(() => tab.obtainBtnStatus[1] == Tier.Over && ScreenBlocker.InputFree));

        // A tier not reached shows its reward at the guild's level (2) instead of claiming it.
        UI.PlayerPointer.Press(tab.BonusObtainBtns[2]);
        Assert.True(_guild.Home.Until(() => SceneObject.FindFirst<GuildMissionPreviewPopup>() is { Rewards.Children.Count: 1 }));
        // One request in total, the claim above: pressing the unreached tier opened a preview and
        // sent nothing.
        Assert.Equal(1, _guild.Home.Sent(MsgId_C2SGuildTaskPickReq));
    }

    /// <summary>
    /// The first tier pays 1000 gold per guild level, with the level held between 1 and 9: level 0
    /// pays as level 1, and level 12 pays 9000 as level 9 does.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 1000)]
    [InlineData(5, 5000)]
    [InlineData(12, 9000)]
    public void A_tier_pays_the_reward_of_the_guild_level_capped_at_nine(int level, int gold) =>
        Assert.Equal(gold, UIGuildMission.TierReward(GuildMissionActiveRewardManager.Instance!.Items[0], level)![0].Count);

    [Fact]
    public void A_task_of_the_guild_home_goes_to_its_tab()
    {
        var home = _guild.OpenHome();
        home.SetTab(GuildData.TabIndex_Mission);
        UIGuildMissionItem? Party() => SceneObject.FindFirst<UIGuildMission>()?.Object.GetComponentsInChildren<UIGuildMissionItem>(false).FirstOrDefault(i => i.Data?.template.Id == 3);
        // Party searches afresh on each call and gives null while the tab or its rows are missing,
        // so it can be polled until task 3 appears.
        Assert.True(_guild.Home.Until(() => Party() is not null));
        var party = Party()!;
        Assert.Equal("0/5", party.Progress!.Text);
        // The row may lie outside the visible part of the list, so it is scrolled into view before
        // the click.
        UI.PlayerPointer.ScrollIntoView(party.Btn!);
        PanelSession.Click(party.Btn);
        // The click switches the tab of the guild home already open, which is why the same home
        // object is read.
        Assert.Equal(GuildData.TabIndex_Party, home.CurrentTab);
    }
}
