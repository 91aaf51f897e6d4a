/*
 * Exercises fragment robbery: who may be robbed, combining fragments into skills, paying for
 * protection, the reports both sides get, revenge and helping a friend. Most tests call
 * RobberyRequests and RobberyBattles directly on players made by Player, while the help test goes
 * through a logged-in client. Time comes from the settable Clock, so protections run out and
 * robberies grow back without waiting. Prices, counts and durations are read from the battle
 * tables.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using StandIn.Tests.Battles;
using StandIn.Robbery;
using Kind = Orlin.ProjectMirel.Protocol.RobberyReportInfoListProto.TypeEnum;
using Protect = Orlin.ProjectMirel.Protocol.S2CRobberyProtectAck.ResultCode;

namespace StandIn.Tests.Robbery;

public sealed class RobberyRequestTests : StandInTest
{
    /// <summary>The sample skill of three fragment kinds, and one of them.</summary>
    const int Skill = 510301, Fragment = 33000005;
    const string Strong = "0=140701@80,1=140801@80,2=140501@80";

    /// <summary>
    /// Raised before each use, so the first player made gets 70001 and no two in a test share an
    /// id.
    /// </summary>
    ulong _nextId = 70000;

    /// <summary>
    /// Builds a finished player with the given team and exactly the given fragments, then stores it
    /// under key, which is also its name. The fragments a new player starts with are cleared first,
    /// since they would upset the counts. A team that cannot be given fails the test with the
    /// reason from GiveTeam.
    /// </summary>
    Account Player(string key, string team, params (int Id, int Count)[] fragments)
    {
        var player = DefaultPlayer.Create(++_nextId, key, DefaultPlayer.TutorialFinished);
        Assert.True(BattleFormations.GiveTeam(player, BattleSimulatorTests.Tables, team, out var error), error);
        var chips = player.BagInfo!.SkillChip!.Items;
        chips.Clear();
        foreach (var (id, count) in fragments) chips.Add(new ItemInfoProto { Id = id, Index = chips.Count + 1, Number = count });
        return Server.Players.Seed(key, player);
    }

    /// <summary>
    /// Makes a new instance at each use, so a test that needs one across several calls keeps it in
    /// a local.
    /// </summary>
    RobberyBattles Battles => new(Server, new BattleSimulator(BattleSimulatorTests.Tables));

    RobberyRequests Requests => new(Server, Battles, BattleSimulatorTests.Tables);

    /// <summary>
    /// Adds up all stacks of the fragment and gives 0 when the player has none.
    /// </summary>
    static int Held(Account account, int id) => account.Player!.BagInfo?.SkillChip?.Items.Where(i => i.Id == id).Sum(i => i.Number) ?? 0;

    [Fact]
    public void New_players_hold_every_fragment_of_the_first_skill_and_a_share_of_the_others_that_turns_with_their_id()
    {
        // Three players with neighbouring ids are enough to see the shares turn.
        var shares = Enumerable.Range(1, 3).Select(i => DefaultPlayer.Create((ulong)i, "p" + i, 0).BagInfo!.SkillChip!.Items.Select(c => c.Id).ToHashSet()).ToList();
        var first = FragmentTables.Combinable[0].Combines!;
        // The first skill must be complete for each of them, so each can combine it from the
        // start.
        Assert.All(shares, held => Assert.Superset(first.ToHashSet(), held));
        var others = FragmentTables.Combinable.Skip(1).SelectMany(r => r.Combines!).ToList();
        // Every fragment of the other skills is held by some of the three and missed by another.
        Assert.All(others, id => Assert.True(shares.Any(s => s.Contains(id)) && shares.Any(s => !s.Contains(id)), "fragment " + id));
    }

    [Fact]
    public void Targets_are_other_holders_of_the_fragment_who_do_not_protect_its_skill_with_the_chance_of_their_count()
    {
        // Takes the fragment from all players already on the server, so only those made below can
        // be offered and the final count of 2 holds.
        foreach (var other in Server.Players.Players(_ => true, int.MaxValue))
            Server.Players.Update(Server.Players.FindByPlayerId(other.PlayerId)!, p => p.BagInfo?.SkillChip?.Items.RemoveAll(i => i.Id == Fragment));
        var me = Player("me", Strong, (Fragment, 3));
        Player("one", Strong, (Fragment, 1));
        Player("three", Strong, (Fragment, 3));
        var guarded = Player("guarded", Strong, (Fragment, 2));
        Player("none", Strong);
        // Protection is bought per skill, not per fragment: guarding Skill hides all its
        // fragments, Fragment among them.
        Server.Players.Update(guarded, p => p.RobberyInfo!.Protects.Add(new PlayerRobberyInfoProto.ProtectItemProto { SkillId = Skill, OverTime = Clock.Now.AddHours(1).ToUnixTimeMilliseconds() }));
        var requests = Requests;

        var ack = requests.Opponents(me, Fragment);
        Assert.Equal(S2CRobberyOpponentsAck.ResultCode.Success, ack.Code);
        var offered = ack.Targets.ToDictionary(t => t.SummaryInfo!.Name ?? "", t => t.Probability);
        // Holding one fragment gives a low chance and holding three a high one.
        Assert.Equal(S2CRobberyOpponentsAck.ProbabilityType.Low, offered["one"]);
        Assert.Equal(S2CRobberyOpponentsAck.ProbabilityType.High, offered["three"]);
        Assert.DoesNotContain("me", offered.Keys);
        Assert.DoesNotContain("guarded", offered.Keys);
        Assert.DoesNotContain("none", offered.Keys);
        Assert.Equal(2, ack.Targets.Count);
        // An id that is no fragment is refused, not answered with an empty list of targets.
        Assert.Equal(S2CRobberyOpponentsAck.ResultCode.ChipIdError, requests.Opponents(me, 12345).Code);
    }

    [Fact]
    public void Combining_takes_one_of_each_fragment_for_each_skill_and_a_batch_stops_at_the_first_skill_lacking_one()
    {
        var kinds = FragmentTables.Combinable.First(r => r.SkillId == Skill).Combines!;
        // The middle kind is held only once, so the stock of 2, 1, 2 is enough for a single skill.
        var me = Player("me", Strong, (kinds[0], 2), (kinds[1], 1), (kinds[2], 2));
        var requests = Requests;
        var skills = me.Player!.BagInfo!.Skill!.Items.Count;

        // The first skill leaves 1, 0, 1 and the second lacks the middle kind, so the batch stops
        // there. It still counts as done, because one skill was made.
        var (ok, changes) = requests.Combine(me, [Skill, Skill, Skill]);
        Assert.True(ok);
        Assert.Equal([1, 0, 1], kinds.Select(k => Held(me, k)));
        Assert.Equal(skills + 1, me.Player.BagInfo.Skill.Items.Count);
        // One change for each fragment taken, then one for the skill gained.
        Assert.Equal([-1, -1, -1, 1], changes.Select(c => c.Count));
        Assert.Equal(ItemChangeProto.ItemType.Skill, changes[^1].Type);
        // With the middle kind at 0 not even the first skill can be made, and only then is the
        // answer a refusal.
        Assert.False(requests.Combine(me, [Skill]).Ok);
    }

    [Fact]
    public void A_protection_costs_its_crystals_lasts_its_time_and_refuses_a_second_one_more_than_the_count_and_an_empty_purse()
    {
        var rule = BattleSimulatorTests.Tables.Global.FragmentRobProtect!;
        var me = Player("me", Strong);
        var requests = Requests;
        // Kept as a number before the purchase, because the record read afterwards holds the
        // reduced amount.
        var crystals = me.Player!.PropertyBaseInfo!.Crystal;
        var skills = FragmentTables.Combinable.Select(r => r.SkillId).ToList();

        var ack = requests.Protect(me, skills[0]);
        Assert.Equal(Protect.Success, ack.Code);
        Assert.Equal(Clock.Now.AddMinutes(rule.Time).ToUnixTimeMilliseconds(), ack.OverTime);
        Assert.Equal(crystals - rule.Price, me.Player.PropertyBaseInfo.Crystal);
        Assert.Equal(Protect.AlreadyProtect, requests.Protect(me, skills[0]).Code);
        // Starts at 1 because skills[0] is already protected, which brings the active protections
        // to exactly rule.Count.
        for (var i = 1; i < rule.Count; i++) Assert.Equal(Protect.Success, requests.Protect(me, skills[i]).Code);
        // Needs more combinable skills in the tables than rule.Count, so that one is left to try.
        Assert.Equal(Protect.CoutMax, requests.Protect(me, skills[rule.Count]).Code);
        // The limit is already reached here, so IdError also shows that the id is checked before
        // the count.
        Assert.Equal(Protect.IdError, requests.Protect(me, 510101).Code);

        // Once they run out, the next one is refused only for its price.
        Clock.Now = Clock.Now.AddMinutes(rule.Time + 1);
        // One crystal short of the price. Had the old protections not run out, the answer would be
        // AlreadyProtect or CoutMax instead.
        Server.Players.Update(me, p => p.PropertyBaseInfo!.Crystal = rule.Price - 1);
        Assert.Equal(Protect.MoneLess, requests.Protect(me, skills[0]).Code);
    }

    [Fact]
    public void A_robbery_writes_both_reports_the_robbed_one_is_fought_back_and_the_spent_robberies_grow_back()
    {
        var robber = Player("robber", Strong, (Fragment, 1));
        var holder = Player("holder", Strong, (Fragment, 5));
        var battles = Battles;
        // Built around the same battles object that carries out the robbery, instead of a second
        // one from the property.
        var requests = new RobberyRequests(Server, battles, BattleSimulatorTests.Tables);
        var max = BattleSimulatorTests.Tables.Global.RobberyInitCount;

        var ack = battles.Rob(robber, new C2SRobberyRobReq { PlayerId = holder.Player!.PlayerId, SkillChipId = Fragment }, 3, out var reason);
        Assert.True(ack.BattleReport is not null, reason);
        // The robbery is spent whether the fight was won or lost, as the outcome is not checked
        // here.
        Assert.Equal(max - 1, ack.RobberyCount);
        var mine = Assert.Single(robber.Record(RobberyRecord.Kind).Reports).Info!;
        var theirs = Assert.Single(holder.Record(RobberyRecord.Kind).Reports).Info!;
        Assert.Equal((Kind.Robbery, "holder", Fragment), (mine.Type, mine.Targeter!.Name, mine.SkillChipId));
        // Both reports carry the same status, and each names the other side as its Targeter.
        Assert.Equal((Kind.BeRobbery, "robber", mine.Status), (theirs.Type, theirs.Targeter!.Name, theirs.Status));
        // Only the robbed player has something new to read; the robber saw the fight in the
        // answer.
        Assert.True(holder.Record(RobberyRecord.Kind).Unread);
        Assert.False(robber.Record(RobberyRecord.Kind).Unread);

        // Revenge is named by the id of the report in the robbed player's own record.
        var revenge = requests.Revenge(holder, theirs.Id);
        Assert.NotNull(revenge.BattleReport);
        Assert.Equal(Kind.Revenge, holder.Record(RobberyRecord.Kind).Reports[^1].Info!.Type);
        Assert.Equal(Kind.BeRevenge, robber.Record(RobberyRecord.Kind).Reports[^1].Info!.Type);
        // The report of a revenge cannot itself be answered with another revenge.
        Assert.Equal(S2CRobberyRobAck.ResultCode.Error, requests.Revenge(holder, holder.Record(RobberyRecord.Kind).Reports[^1].Info!.Id).Code);

        // The robber spent one robbery, so a single recovery time is enough to return to the
        // maximum.
        Clock.Now = Clock.Now.AddMinutes(BattleSimulatorTests.Tables.Global.RobberyRecoverTime);
        RobberyCounts.Refill(robber.Player!, BattleSimulatorTests.Tables.Global, Clock.Now.ToUnixTimeMilliseconds());
        Assert.Equal(max, robber.Player!.RobberyInfo!.EnableCount);
    }
    [Fact]
    public void A_won_help_fight_moves_the_fragment_from_the_robber_to_the_friend_who_asked_and_the_helper_keeps_none()
    {
        const string Weak = "0=140101@1";
        // The 30 fragments cover the most that the 30 tries below could take.
        var robber = Player("robber", Weak, (Fragment, 30));
        var asker = Player("asker", Weak);
        var helper = Player("helper", Strong, (Fragment, 1));
        var client = InGame("helper").Client;
        var won = 0;
        // Winning the fight does not always bring the fragment, so the loop goes on until three
        // were moved and gives up after 30 tries.
        for (var tried = 0; tried < 30 && won < 3; tried++)
        {
            // Refilled before every try, so that running out of robberies cannot end the loop
            // early.
            Server.Players.Update(helper, p => p.RobberyInfo!.EnableCount = BattleSimulatorTests.Tables.Global.RobberyInitCount);
            // Writes the friend's request straight into the helper's record and returns its place
            // in the list, which the client request then uses to name it.
            var index = Server.Players.UpdateRecord(helper, StandIn.Robbery.RobberyRecord.Kind, (_, record) =>
            {
                record.Notices.Add(new RobberyNoticeInfoListProto.FrinedInfo
                {
                    Type = RobberyNoticeInfoListProto.TypeEnum.Requested, SkillChipId = Fragment,
                    Friend = StandIn.Arena.SampleLadder.Summary(Server, asker.Player!), Targeter = StandIn.Arena.SampleLadder.Summary(Server, robber.Player!),
                });
                return record.Notices.Count - 1;
            }, -1);

            var ack = client.Ask<S2CRobberyHelpFriendAck>(Server.Messages, new C2SRobberyHelpFriendReq { FrinedRequestIndex = index });
            // The strong team must win each fight; only the code tells whether the fragment came
            // with it.
            Assert.True(ack.BattleReport is { WinnerIsLeft: true }, ack.Code.ToString());
            if (ack.Code == S2CRobberyRobAck.ResultCode.Success) won++;
            // Checked after each try, taken or not. After two successes it must be 28, 1 and 2:
            // what the robber loses the asker gains, and the helper's own fragment stays.
            Assert.Equal((30 - won, 1, won), (Held(robber, Fragment), Held(helper, Fragment), Held(asker, Fragment)));
        }
        Assert.Equal(3, won);
    }
}
