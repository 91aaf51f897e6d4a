/*
 * Covers the skill upgrader: how many places a target needs, how copies and stones fill them, what
 * blocks the button, and what a granted or refused upgrade leaves behind. Open enters the session,
 * performs the intent and waits for a free screen; the tests then press controls and compare the
 * panel with the materials, books and stones kept on the bag model. The star counts belong to the
 * shared global config, so the constructor saves them and Dispose writes them back. Gold given
 * before Open reaches the client at entry, while a later change is made on the server's player.
 */
using Engine;
using Game.Tests.Features.Cultivation;
using Game.Tests.Net;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Skills;

namespace Game.Tests.Features.Skills;

/// <summary>
/// The skill upgrader on the guest's starter bag against the stand-in: the white active 510901 twice (2001, 2004), the
/// green three-star 511003 three times (2005 .. 2007), the blue two-star 510202 (2008), twelve green and three blue
/// skill stones; the sample star counts are 1, 2, 3, 4.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class SkillUpgraderTests : IDisposable
{
    /// <summary>
    /// Ids within the bag, which survive an upgrade: 2005 stays 2005 while its item changes from
    /// 511003 to 511004.
    /// </summary>
    const int GreenThreeStar = 2005, WhiteOneStar = 2001;
    readonly GameSession _session = new();
    readonly int[] _counts;

    /// <summary>
    /// Runs for each test, as xUnit builds a new instance every time, and copies the numbers before
    /// a test can change them.
    /// </summary>
    public SkillUpgraderTests()
    {
        var g = ConfigManager.Instance.GlobalConfigDesc!;
        _counts = [g.SkillStarLevelCount_2, g.SkillStarLevelCount_3, g.SkillStarLevelCount_4, g.SkillStarLevelCount_5];
    }

    public void Dispose()
    {
        SetCounts(_counts);
        IntentStack.ResetForTests();
        _session.Dispose();
    }

    /// <summary>
    /// Expects four counts, for the steps to stars two to five in that order; a shorter array
    /// throws.
    /// </summary>
    static void SetCounts(int[] c)
    {
        var g = ConfigManager.Instance.GlobalConfigDesc!;
        (g.SkillStarLevelCount_2, g.SkillStarLevelCount_3, g.SkillStarLevelCount_4, g.SkillStarLevelCount_5) = (c[0], c[1], c[2], c[3]);
    }

    string Errors => string.Join("\n", _session.App.Log.Lines.Where(l => l.Contains("ERROR") && !l.Contains("font")).TakeLast(15));

    static Luggage Bag => Me.Ins.Luggage;

    static SkillHolding Skill(int localId) => (SkillHolding)Bag.GetHolding(Bag.Skills, localId)!;

    FloatingBoardManager Boards => _session.App.Globals.FloatingBoardManager!;

    /// <summary>
    /// Changes the server's player only. Call it before Open when the client should see the amount
    /// too.
    /// </summary>
    void GiveGold(int gold)
    {
        var guest = _session.Server.Players.Find("guest")!;
        _session.Server.Players.Update(guest, p => p.PropertyBaseInfo!.Gold = gold);
    }

    /// <summary>
    /// Null until Open has run; its received frames show what the client sent.
    /// </summary>
    StandIn.Connection? _game;

    /// <summary>
    /// A null target opens the upgrader with no skill chosen. Messages are cleaned after entering,
    /// so a later text comes from the upgrader or the test's own presses.
    /// </summary>
    UILgSkillUpgrader Open(int? target)
    {
        _game = BagScreens.Enter(_session);
        ScreenMessage.Clean();
        var intent = new LuggageSkillUpgradeIntents(target is { } id ? Skill(id) : null);
        Assert.True(intent.Perform(null, true, true, true, true));
        var panel = SceneObject.FindFirst<UILgSkillUpgrader>()!;
        Assert.True(_session.Until(() => panel.State == UIState.Onscreen && ScreenBlocker.Counter == 0), Errors);
        return panel;
    }

    static void Click(EventListener? button) => UI.PlayerPointer.Press(button!);

    /// <summary>
    /// One flag per place in slot order, whether the place is filled or not.
    /// </summary>
    static bool[] Shown(UILgSkillUpgrader panel) => [.. panel.Slots.Select(s => s.Root!.ActiveSelf)];

    [Fact]
    public void With_counts_3_3_4_4_a_three_star_target_takes_three_places_of_copies_or_nine_stones_each()
    {
        // Set before Open, since the panel works out its places from them. The count of 4 for star
        // four includes the target, which leaves three places; the 9 stones per place match 3 x 3,
        // the counts of the two lower steps.
        SetCounts([3, 3, 4, 4]);
        var panel = Open(GreenThreeStar);

        Assert.Equal([true, true, true, false, false], Shown(panel));
        Assert.Equal(9, panel.StonesPerSlot);
        // The two unworn copies went in by themselves, in bag order; the third place is empty.
        Assert.Equal([2006, 2007], Bag.SkillUpgradeMaterials.OfType<SkillHolding>().Select(s => s.LocalID));
        Assert.Equal(1, panel.EmptySlotsCount);
        Assert.Equal("12", panel.StoneNumber!.Text);

        Click(panel.AddStoneButton);
        // Books are counted by place, stones by kind. The press fills the third place with 9 of
        // the 12 green stones, leaving 3.
        Assert.Equal(9, Bag.SkillUpgradeBooks[2]);
        Assert.Equal(9, Bag.SkillUpgradeStones[0]);
        Assert.Equal("3", panel.StoneNumber.Text);
        Assert.Equal("x9", panel.Slots[2].StoneCount!.Text);
        // All places filled: the next press places nothing and says nothing.
        Click(panel.AddStoneButton);
        Assert.Equal("3", panel.StoneNumber.Text);
        Assert.Null(ScreenMessage.Text);

        Click(panel.Slots[2].Button);
        // Pressing a place filled with stones gives all 9 back, to the place and to the counter.
        Assert.Equal((0, 0, "12"), (Bag.SkillUpgradeBooks[2], Bag.SkillUpgradeStones[0], panel.StoneNumber.Text));
        // Takes the copy out of the first place. The next stones go there and not to the third,
        // since the first empty place is filled first.
        Click(panel.Slots[0].Button);
        Click(panel.AddStoneButton);
        Assert.Equal(9, Bag.SkillUpgradeBooks[0]);
        // Three stones left do not fill the last place.
        Click(panel.AddStoneButton);
        Assert.Equal(ModelConfig.Tr("skill_star_tips_2"), ScreenMessage.Text);
        Assert.Equal(0, Bag.SkillUpgradeBooks[2]);
    }

    [Fact]
    public void A_white_target_has_no_stones_and_with_no_places_only_the_gold_is_checked()
    {
        var panel = Open(WhiteOneStar);
        // With no stones that fit a white target, the button is hidden and the number left blank,
        // not shown as zero.
        Assert.False(panel.AddStoneButton!.Object.ActiveSelf);
        Assert.Equal("", panel.StoneNumber!.Text);
        // A one-star step of the sample data needs the target alone: no place shows, and the 5000 gold of the guest's 10000 suffice.
        Assert.Equal([false, false, false, false, false], Shown(panel));
        // Null means that nothing stands in the way of the upgrade.
        Assert.Null(panel.precondition);

        Click(panel.btnUpgrade);
        Assert.True(_session.Until(() => Boards.Board?.GetComponentInChildren<UILgSkillUpgradeSuccess>() is { State: UIState.Onscreen }), _session.RecentTraffic);
        // The holding keeps its bag id and takes on the item of the next star.
        Assert.Equal(510902, Skill(WhiteOneStar).ThingItem!.ID);
        Assert.Equal(5000, Me.Ins.PlayerInfo.Gold);
    }

    [Fact]
    public void A_full_upgrade_sends_the_places_in_order_and_the_popup_leads_to_the_next_star_without_the_copies()
    {
        // Given before Open, so that the client sees enough gold for the 60000 this step costs.
        GiveGold(100000);
        var panel = Open(GreenThreeStar);
        Assert.Equal([true, true, false, false, false], Shown(panel));
        // The animation plays only while the upgrade is ready; an empty place stops it.
        Assert.True(panel.enabledAnim!.IsPlaying);

        Click(panel.btnUpgrade);
        Assert.True(_session.Until(() => Boards.Board?.GetComponentInChildren<UILgSkillUpgradeSuccess>() is { State: UIState.Onscreen }), _session.RecentTraffic);
        // The last request received is the one this press sent. It names the copies in place order
        // and carries zeros for the stones, as none were used.
        var request = (C2SSkillStarLevelupReq)_game!.Received.Last(f => f.Message is C2SSkillStarLevelupReq).Message!;
        Assert.Equal(GreenThreeStar, request.TargetIndex);
        Assert.Equal([2006, 2007], request.SacrificeIndexs);
        Assert.Equal([0, 0, 0, 0], request.ReplacedStones);
        Assert.DoesNotContain(Bag.Skills, s => s.LocalID is 2006 or 2007);
        Assert.Equal(40000, Me.Ins.PlayerInfo.Gold);

        // The popup's button, not the reply alone, moves the panel on to the upgraded skill.
        Click(Boards.Board!.GetComponentInChildren<UILgSkillUpgradeSuccess>()!.Button);
        Assert.True(_session.Until(() => panel.target?.ThingItem?.ID == 511004), Errors);
        // Star four needs three places and no copy is left; the stones fill 2 each.
        Assert.Equal([true, true, true, false, false], Shown(panel));
        Assert.All(Bag.SkillUpgradeMaterials, Assert.Null);
        Assert.Equal(511004, Skill(GreenThreeStar).ThingItem!.ID);
        // The server's own record is checked as well, so the client model cannot hide a change
        // that was never stored.
        var stored = _session.Server.Players.Find("guest")!.Player!.BagInfo!.Skill!.Items;
        Assert.Equal(511004, stored.Single(s => s.Index == GreenThreeStar).Id);
        Assert.DoesNotContain(stored, s => s.Index is 2006 or 2007);
    }

    [Fact]
    public void A_refused_upgrade_shows_the_code_and_keeps_the_places_and_the_bag()
    {
        GiveGold(100000);
        var panel = Open(GreenThreeStar);
        // The server holds less gold than the client saw.
        GiveGold(0);
        Click(panel.btnUpgrade);
        Assert.True(_session.Until(() => ScreenMessage.Text == "Error"), _session.RecentTraffic);
        // The places are given up only on success, so the player can press again without choosing
        // anew.
        Assert.Equal([2006, 2007], Bag.SkillUpgradeMaterials.OfType<SkillHolding>().Select(s => s.LocalID));
        Assert.Equal(511003, Skill(GreenThreeStar).ThingItem!.ID);
        Assert.Contains(Bag.Skills, s => s.LocalID == 2006);
    }

    [Fact]
    public void The_upgrade_button_refuses_without_a_target_with_short_gold_and_with_an_empty_place()
    {
        var panel = Open(null);
        Assert.True(panel.EmptySlot!.ActiveSelf);
        Click(panel.btnUpgrade);
        Assert.Equal(ModelConfig.Tr("skill_star_1"), ScreenMessage.Text);

        var intent = (LuggageSkillUpgradeIntents)IntentStack.Peek()!;
        intent.SetSkill(Skill(GreenThreeStar));
        // The two copies fill the places, so gold is what is left to complain about: the guest has
        // 10000 and the step costs 60000.
        Assert.Equal(ModelConfig.Tr("skill_money_lacked"), panel.precondition);
        // Takes the copy 2007 out of the second place.
        Click(panel.Slots[1].Button);
        Click(panel.btnUpgrade);
        // An empty place outranks the gold; filled again, the gold message is back.
        Assert.Equal(ModelConfig.Tr("skill_level_tip1"), ScreenMessage.Text);
        Assert.False(panel.enabledAnim!.IsPlaying);
        Click(panel.AddStoneButton);
        // Two stones fill a place with the sample counts: 1 x 2.
        Assert.Equal(2, Bag.SkillUpgradeBooks[1]);
        // The full places clear the place message; the gold is then the server's to judge.
        Click(panel.btnUpgrade);
        // With no precondition left the press goes through to the server, which refuses it for the
        // missing gold; the client shows that as "Error".
        Assert.Null(panel.precondition);
        Assert.True(_session.Until(() => ScreenMessage.Text == "Error"), _session.RecentTraffic);
    }

    [Fact]
    public void A_failure_prompt_fades_in_over_the_upgrader_drifts_away_and_is_gone_and_leaving_destroys_one_still_shown()
    {
        var panel = Open(GreenThreeStar);
        panel.OnBadUpgrade!("技能石不足");
        var prompt = Assert.Single(panel.FailurePrompts);
        Assert.Equal("技能石不足", prompt.Cause);
        // Ten above the panel's own depth, so that the prompt is drawn over it.
        Assert.Equal(panel.GetComponent<Panel>()!.Depth + 10, prompt.GetComponent<Panel>()!.Depth);
        var start = prompt.Transform.LocalPosition;
        // Either sign will do: the prompt may already be drifting when the condition is next
        // polled.
        Assert.True(_session.Until(() => prompt.State == UIState.Onscreen || prompt.Transform.LocalPosition != start), Errors);
        Assert.True(_session.Until(() => panel.FailurePrompts.Count == 0), Errors);
        Assert.True(prompt.IsDestroyed);

        panel.OnBadUpgrade!("再来一次");
        var second = Assert.Single(panel.FailurePrompts);
        // Opening another intent leaves the upgrader while the second prompt still shows. The
        // prompt must be destroyed, the list emptied and the handler detached.
        Assert.True(new SkillUpgraderSelectorIntent().Perform(null, true, true, true, true));
        Assert.True(_session.Until(() => second.IsDestroyed && ScreenBlocker.Counter == 0), Errors);
        Assert.Empty(panel.FailurePrompts);
        Assert.Null(panel.OnBadUpgrade);
    }
}
