/*
 * Checks robberies of skill fragments between two seeded players, first by calling RobberyBattles
 * directly with chosen seeds and then once over the wire. Player stores an account with a team,
 * fragments and a number of robberies, and Held and Bytes read the stored record back after a
 * fight. Team strength settles who wins: Strong is three level 80 heroes, and its opponents are a
 * single level 1 hero. What a won fight pays still depends on the seed.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using Code = Orlin.ProjectMirel.Protocol.S2CRobberyRobAck.ResultCode;

namespace StandIn.Tests.Battles;

public sealed class RobberyBattleTests : StandInTest
{
    const int Fragment = 30411132;
    const string Strong = "0=140701@80,1=140801@80,2=140501@80";

    /// <summary>
    /// Raised before use, so the first player gets 60001. Requests name their target by this id, so
    /// two players in one test must not share it.
    /// </summary>
    ulong _nextId = 60000;

    /// <summary>
    /// Leaving robberies null keeps whatever the new player starts with; the wire test relies on
    /// that to see the count from the tables.
    /// </summary>
    Account Player(string key, string team, int fragments = 0, int? robberies = null)
    {
        var player = DefaultPlayer.Create(++_nextId, key, DefaultPlayer.TutorialFinished);
        Assert.True(BattleFormations.GiveTeam(player, BattleSimulatorTests.Tables, team, out var error), error);
        if (fragments > 0) ((player.BagInfo ??= new PlayerBagInfoProto()).SkillChip ??= new SkillChipContainerProto()).Items.Add(new ItemInfoProto { Id = Fragment, Index = 7, Number = fragments });
        if (robberies is { } count) player.RobberyInfo = new PlayerRobberyInfoProto { EnableCount = count };
        var account = Server.Players.Seed(key, player);
        // Seen once, as a login sees him: his energy's clock starts then, not in the middle of a fight.
        Server.Players.RecoverEnergy(account, Clock.GetUtcNow());
        return account;
    }

    /// <summary>
    /// Builds a new object on every read, so the tests keep it in a local to run their fights
    /// through one instance.
    /// </summary>
    RobberyBattles Robberies => new(Server, new BattleSimulator(BattleSimulatorTests.Tables));

    /// <summary>
    /// A missing bag, container or item counts as 0, so a player who never had a fragment needs no
    /// special case.
    /// </summary>
    static int Held(Account account) => account.Player!.BagInfo?.SkillChip?.Items.FirstOrDefault(i => i.Id == Fragment)?.Number ?? 0;

    static byte[] Bytes(Account account) => ProtoCodec.Encode(account.Player!);

    [Fact]
    public void A_won_robbery_takes_one_fragment_by_its_chance_or_pays_the_robbers_gold_and_each_fight_spends_a_robbery()
    {
        var robber = Player("robber", Strong, robberies: 10);
        var holder = Player("holder", "0=140901@1", fragments: 10);
        var robberies = Robberies;
        var gold = robber.Player!.PropertyBaseInfo!.Gold;
        var outcomes = new List<Code>();

        // The seeds 1 to 8 are fixed, so the mix of outcomes is the same on every run. The count
        // left follows the seed: 9 after the first fight, 2 after the last.
        for (var seed = 1; seed <= 8; seed++)
        {
            var ack = robberies.Rob(robber, new C2SRobberyRobReq { PlayerId = holder.Player!.PlayerId, SkillChipId = Fragment }, seed, out var reason);
            Assert.True(ack.BattleReport is { WinnerIsLeft: true }, reason);
            Assert.Equal(10 - seed, ack.RobberyCount);
            var change = Assert.Single(ack.Changes);
            if (ack.Code == Code.Success) Assert.Equal((ItemChangeProto.ItemType.Item, Fragment, 1), (change.Type, change.Id, change.Count));
            else Assert.Equal((Code.RobberyFail, ItemChangeProto.ItemType.Resource, 500), (ack.Code, change.Type, change.Count));
            outcomes.Add(ack.Code);
        }
        var taken = outcomes.Count(c => c == Code.Success);
        // Both outcomes must occur among the eight fights; with 0 or 8 taken, one branch above
        // would never have been checked.
        Assert.InRange(taken, 1, 7);
        // If 3 fragments were taken, the robber holds 3 and the holder 7, and the other 5 wins
        // paid 5 * 500 = 2500 gold.
        Assert.Equal((taken, 10 - taken), (Held(robber), Held(holder)));
        Assert.Equal(gold + 500 * (8 - taken), robber.Player.PropertyBaseInfo.Gold);
        Assert.Equal(2, robber.Player.RobberyInfo!.EnableCount);
    }

    [Fact]
    public void A_lost_fight_takes_nothing_and_refusals_answer_their_code_without_a_change()
    {
        // One robbery is enough for the whole test only because the refusals spend none; the lost
        // fight then uses it, and the last request finds the count at 0.
        var weak = Player("weak", "0=140901@1", robberies: 1);
        var holder = Player("holder", Strong, fragments: 1);
        var empty = Player("empty", Strong);
        var robberies = Robberies;
        S2CRobberyRobAck Rob(Account who, Account target, int fragment = Fragment) =>
            robberies.Rob(who, new C2SRobberyRobReq { PlayerId = target.Player!.PlayerId, SkillChipId = fragment }, 3, out _);

        // In order: robbing oneself, a fragment id of 0, and a target who holds no such fragment.
        foreach (var (who, target, fragment, code) in new[]
                 {
                     (weak, weak, Fragment, Code.Error), (weak, holder, 0, Code.ChipIdError), (weak, empty, Fragment, Code.ChipAnyExistsErrror),
                 })
        {
            // The records are encoded before the request, so a change to any encoded field of
            // either player shows, not just to the count or the fragments.
            var (robber, held) = (Bytes(who), Bytes(target));
            var refused = Rob(who, target, fragment);
            Assert.Equal((code, null), (refused.Code, refused.BattleReport));
            Assert.Equal(robber, Bytes(who));
            Assert.Equal(held, Bytes(target));
        }

        var lost = Rob(weak, holder);
        Assert.Equal((Code.BattleFail, false, 0), (lost.Code, lost.BattleReport!.WinnerIsLeft, lost.RobberyCount));
        Assert.Empty(lost.Changes);
        Assert.Equal(1, Held(holder));
        Assert.Equal(Code.CountIsNotEnough, Rob(weak, holder).Code);
    }

    [Fact]
    public void A_robbery_over_the_wire_answers_the_fight_and_then_the_robbers_property()
    {
        Player("robber", Strong);
        var holder = Player("holder", "0=140901@1", fragments: 2);
        var (client, _) = InGame("robber");

        client.Send(new C2SRobberyRobReq { PlayerId = holder.Player!.PlayerId, SkillChipId = Fragment });

        var ack = client.Read<S2CRobberyRobAck>();
        // No seed can be chosen over the wire, so either result of a won fight is accepted, but a
        // lost one is not.
        Assert.True(ack.Code is Code.Success or Code.RobberyFail, ack.Code.ToString());
        Assert.Equal(BattleSimulatorTests.Tables.Global.RobberyInitCount - 1, ack.RobberyCount);
        client.Read<S2CPlayerPropertyInfoChangeNtf>();
    }
}
