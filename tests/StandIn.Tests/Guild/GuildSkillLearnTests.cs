/*
 * Buys one guild skill level by level through real client requests, comparing each answer code
 * together with the gold and contribution left on the stored player. The test founds the guest's
 * guild first, then writes both balances straight into the store before every kind of attempt, so
 * no result leans on what an earlier one left. Refused attempts must leave the balances untouched,
 * while a paid one must bring both to zero.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Guild;
using Code = Orlin.ProjectMirel.Protocol.S2CGuildActiveBuffAck.ResultCode;

namespace StandIn.Tests.Guild;

/// <summary>A guild skill learnt over the wire in the guest's own new guild: each level at exactly its gold and contribution, none past the top.</summary>
public sealed class GuildSkillLearnTests : StandInTest
{
    static readonly GuildBuffRow Skill = GuildTables.Load(StandIn.Battles.SampleTables.DefaultFolder).Buffs.First(b => b.UnlockLevel == 1);

    Account Guest => Server.Players.Find("guest")!;

    PlayerPropertyInfoProto Property => Guest.Player!.PropertyBaseInfo!;

    void Set(int gold, int contribution) => Server.Players.Update(Guest, p => (p.PropertyBaseInfo!.Gold, p.PropertyBaseInfo.GuildContribution) = (gold, contribution));

    [Fact]
    public void Each_level_is_paid_at_exactly_its_price_one_short_of_either_is_refused_and_the_top_level_is_the_last()
    {
        var client = InGame().Client;
        // Founding a guild costs crystals, so the guest is given plenty before asking for one.
        Server.Players.Update(Guest, p => p.PropertyBaseInfo!.Crystal = 1_000_000);
        Assert.Equal(S2CGuildCreateAck.ResultCode.Success, client.Ask<S2CGuildCreateAck>(Server.Messages, new C2SGuildCreateReq { Name = "晨星", Icon = 1 }).Code);
        Code Learn() => client.Ask<S2CGuildActiveBuffAck>(Server.Messages, new C2SGuildActiveBuffReq { BuffId = Skill.BuffId }).Code;
        var (gold, contribution) = (Skill.CostGold, Skill.CostContribution);

        for (var level = 1; level <= Skill.MaxLevel; level++)
        {
            Set(gold - 1, contribution);
            // Tuple items are evaluated left to right, so Learn() sends its request before the two
            // balances are read: they show the state after the answer.
            Assert.Equal((Code.MoneyLess, gold - 1, contribution), (Learn(), Property.Gold, Property.GuildContribution));
            Set(gold, contribution - 1);
            Assert.Equal((Code.ContributionLess, gold, contribution - 1), (Learn(), Property.Gold, Property.GuildContribution));
            Set(gold, contribution);
            Assert.Equal((Code.Success, 0, 0), (Learn(), Property.Gold, Property.GuildContribution));
        }
        // The full price is in hand here, so the refusal can come only from the level.
        Set(gold, contribution);
        Assert.Equal((Code.IsFull, gold, contribution), (Learn(), Property.Gold, Property.GuildContribution));
    }
}
