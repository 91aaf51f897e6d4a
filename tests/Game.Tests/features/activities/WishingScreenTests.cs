/*
 * Follows the wishing panel through its daily wishes, the wait between them and the reward for a
 * complete streak, and checks the reward preview's text and merging without a server. Standing
 * rewrites the player's record on the server, which the panel learns of only with its next info
 * reply; tests therefore call it before Open, or wait for another info request. The counts of
 * info, wish and take requests show which calls reached the server and which the panel turned down
 * by itself.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn.Friends;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Activities.Wishing;
using Orlin.ProjectMirel.Features.Activities.Templates;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Activities;

/// <summary>The wishing's panel on the activity screen, against the stand-in over loopback.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class WishingScreenTests : IDisposable
{
    const int Info = MsgId_C2SGoddessGrailInfoReq, Wish = MsgId_C2SGoddessGrailPickReq, Take = MsgId_C2SGoddessGrailPickPrizeReq;
    readonly PanelSession _panels = new(p => StandIn.RequiredRecords.Fill(p), standIn: Net.ServerNoon.Options);

    public void Dispose() => _panels.Dispose();

    void Standing(Action<StandIn.Activities.ActivityStanding> change) => _panels.Session.Server.Players.UpdateSocial(_panels.Account, s => change(s.Activities));

    /// <summary>
    /// Waits for info too, since the tests read the day's count and the reward state from it.
    /// </summary>
    UILuckPrizeGold Open() => ActivityTab.Open<UILuckPrizeGold>(_panels, OpActivityTemplates.WishingId, w => w is { State: UIState.Onscreen, info: not null });

    [Fact]
    public void Wishes_pay_wait_their_time_and_stop_at_the_days_count()
    {
        var wish = Open();
        Assert.Equal("今日已许愿0/3次", wish.lbcount!.Text);
        Assert.Equal(UILuckPrizeGold.RedLook, wish.circleBg!.SpriteName);
        var gold = Me.Ins.PlayerInfo.Gold;
        wish.onPrize();
        // Both the count and the gold are awaited, as the reply changes the two together from the
        // test's point of view.
        Assert.True(_panels.Until(() => wish.info!.DayCount == 1 && Me.Ins.PlayerInfo.Gold == gold + StandIn.Activities.Wishing.WishGold));
        Assert.Equal(UILuckPrizeGold.GreyLook, wish.circleBg.SpriteName);
        // The info comes again a second later, and the wait holds the next wish back.
        Assert.True(_panels.Until(() => _panels.Sent(Info) == 2 && !wish.timeend && ScreenBlocker.Counter == 0));
        Assert.Equal(UILuckPrizeGold.NotYetText, _panels.Toast(wish.onPrize));

        // Two wishes made, the wait over: the info says so.
        Standing(s => (s.WishesThatDay, s.WishNext) = (2, 0));
        // Leads the panel to ask for the info again, which the wait below sees as the third
        // request.
        Me.Ins.UpdateOpActive0Time();
        Assert.True(_panels.Until(() => _panels.Sent(Info) == 3 && wish.timeend && wish.info!.DayCount == 2 && ScreenBlocker.Counter == 0));
        wish.onPrize();
        Assert.True(_panels.Until(() => wish.info!.DayCount == 3));
        Assert.Equal("今日已许愿3/3次", wish.lbcount.Text);
        Assert.Equal(UILuckPrizeGold.GreyLook, wish.circleBg.SpriteName);
        Assert.Equal(UILuckPrizeGold.UsedUpText, _panels.Toast(wish.onPrize));
        // onPrize ran four times, but the call during the wait and the one after the third wish
        // ended in a toast. Only the two granted wishes were sent.
        Assert.Equal(2, _panels.Sent(Wish));
    }

    [Fact]
    public void A_refused_wish_still_asks_for_the_info_a_second_later()
    {
        var wish = Open();
        // The server has the streak complete; the panel does not know yet.
        Standing(s => s.WishState = 2);
        wish.onPrize();
        // One info request came from opening; the second follows the refused wish and brings state
        // 2, which the panel could not have known otherwise.
        Assert.True(_panels.Until(() => _panels.Sent(Wish) == 1 && _panels.Sent(Info) == 2 && wish.info!.TotalRewardState == 2));
        Assert.Equal(UILuckPrizeGold.TakeFirstText, wish.lbReward!.Text);
    }

    [Fact]
    public void A_complete_streak_is_taken_into_the_bag()
    {
        // Set before Open, so that the first info already shows the reward as ready to take.
        Standing(s => (s.WishSteps, s.WishState) = (StandIn.Activities.Wishing.Steps, 2));
        var wish = Open();
        var before = BagCount();
        wish.onLookReward();
        Assert.True(_panels.Until(() => _panels.Sent(Take) == 1 && wish.info!.TotalRewardState == 1 && ScreenBlocker.Counter == 0));
        // Each step of the streak brings one thing, so the bag grows by the number of steps.
        Assert.Equal(before + StandIn.Activities.Wishing.Steps, BagCount());
        Assert.Equal(UILuckPrizeGold.NothingText, _panels.Toast(wish.onLookReward));
    }

    [Fact]
    public void A_take_with_fewer_changes_than_rewards_still_puts_what_came_into_the_bag()
    {
        // Four steps' rewards come for a streak of nine entries: the board shows the preview with the bag-full tip.
        Standing(s => (s.WishSteps, s.WishState) = (4, 2));
        var wish = Open();
        var before = BagCount();
        wish.onLookReward();
        // State 1 after the take shows that the reply was handled to its end, although it held
        // fewer changes than the preview has entries.
        Assert.True(_panels.Until(() => _panels.Sent(Take) == 1 && wish.info!.TotalRewardState == 1 && ScreenBlocker.Counter == 0));
        Assert.Equal(before + 4, BagCount());
    }

    static int BagCount()
    {
        var bag = Me.Ins.Luggage;
        // Adds up the counts and not the entries, so a reward stacked onto a thing already held is
        // still seen. The six lists together cover whichever one a reward lands in.
        return new[] { bag.Consumables, bag.SkillStones, bag.GearStones, bag.RefineStones, bag.CardFragments, bag.SkillFragments }.Sum(l => l.Sum(h => h.Count));
    }

    [Fact]
    public void The_preview_counts_the_steps_left_and_merges_the_same_things()
    {
        // The popup is built by hand with only its tip label, which is the part this test reads.
        var pop = new SceneObject("Pop").AddComponent<UILuckPrizeRewardPop>();
        pop.lbtip = new SceneObject("Tip", pop.Object).AddComponent<Label>();
        var config = new GoddessGrailInfoProto.ConfigProto { ClickCount = 5, DayCount = 7 };
        pop.SetData(config, new GoddessGrailInfoProto { Count = 12 });
        // Seven days of five clicks make 35 wishes; with 12 made, 23 are left.
        Assert.Equal("再连续许愿23次即可领取，中断会清零喔～", pop.lbtip.Text);
        // The count is still 12, so it is the reward state alone that turns the tip into the call
        // to take the reward.
        pop.SetData(config, new GoddessGrailInfoProto { Count = 12, TotalRewardState = 2 });
        Assert.Equal(UILuckPrizeGold.TakeFirstText, pop.lbtip.Text);
    }

    [Fact]
    public void Merging_sums_the_same_thing_and_drops_empty_ones()
    {
        ThingHolding? Item(int id, int count) => ThingsFactory.CreateHoldingForAchivement(4, id, count);
        // 1 and 2 of the first thing make 3. The null and the zero count drop out without hiding
        // the later 4 of the same id.
        var merged = UILuckPrizeRewardPop.Merge([Item(40000002, 1), Item(40000003, 0), null, Item(40000002, 2), Item(40000003, 4)]);
        Assert.Equal([(40000002, 3), (40000003, 4)], merged.Select(h => (h.ThingItem!.ID, h.Count)));
    }
}
