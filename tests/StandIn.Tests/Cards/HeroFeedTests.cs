/*
 * Checks feeding against amounts worked out from the growth tables, so the test follows the tables
 * when they change. It derives what the material is worth, how much room the main hero has below
 * the cap and what that costs, writes that start into the store, then feeds over the wire. The
 * four cases cover a material cut off by the cap, gold one short, a material that fits whole and a
 * hero with no room.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Cards;
using EatCode = Orlin.ProjectMirel.Protocol.S2CHeroEatAck.ResultCode;

namespace StandIn.Tests.Cards;

/// <summary>Feeding the material card (hero 6) to another of the guest's heroes over the wire: exp up to the cap, gold for what is taken.</summary>
public sealed class HeroFeedTests : StandInTest
{
    /// <summary>
    /// Material is an index in the bag, not a card id. The player level matters because it limits
    /// how far a hero may grow.
    /// </summary>
    const int Material = 6, PlayerLevel = 30;
    static readonly GrowthTables Tables = GrowthTables.Shipped(out _)!;

    Account Guest => Server.Players.Find("guest")!;

    static PlayerHeroPropertyInfoProto Hero(PlayerAllInfoProto player, int index) =>
        player.HerosBagInfo!.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == index).PropertyBaseInfo!;

    /// <summary>The main hero this far below its cap's exp (the material's exp plus the offset), with the gold of what it takes, some short.</summary>
    [Theory]
    [InlineData(-7, 0, true)]
    [InlineData(-7, 1, false)]
    [InlineData(5, 0, true)]
    [InlineData(int.MinValue, 0, false)]
    public void Feeding_takes_exp_up_to_the_cap_for_exactly_its_gold_and_the_material_is_gone(int offset, int goldShort, bool done)
    {
        var player = Guest.Player!;
        // A main hero with a cost of 0 would make the case of one gold short meaningless, so only
        // cards with a price for feeding qualify.
        var main = player.HerosBagInfo!.HerosInfo.Select(h => h.PropertyBaseInfo!)
            .First(h => h.Index != Material && Tables.Cards.TryGetValue(h.Id, out var r) && Tables.EatCost(r) > 0);
        var row = Tables.Cards[main.Id];
        var food = Hero(player, Material);
        var exp = Tables.MaterialExp(Tables.Cards[food.Id], food.ExpTotal);
        var cap = Math.Min(row.MaxLevel, Tables.HeroMax(PlayerLevel));
        // int.MinValue marks a hero already at the cap, with a gap of 0. Otherwise -7 leaves room
        // for 7 less than the material gives, so 7 are lost, and 5 leaves room for 5 more, so all
        // of it is taken.
        var gap = offset == int.MinValue ? 0 : exp + offset;
        var absorbed = Math.Min(exp, gap);
        // Gold is owed only for the experience taken, not for the part lost at the cap, and
        // fractions are cut off.
        var cost = (int)(Tables.EatCost(row) * absorbed);
        var start = Tables.ExpAt(cap, row.ExpType) - gap;
        Server.Players.Update(Guest, p =>
        {
            // Level and experience are set together so that the stored hero agrees with the
            // tables.
            var hero = Hero(p, main.Index);
            (hero.ExpTotal, hero.Level) = (start, Math.Min(cap, Tables.LevelOf(start, row.ExpType)));
            (p.PropertyBaseInfo!.Level, p.PropertyBaseInfo.Gold) = (PlayerLevel, cost - goldShort);
        });
        var client = InGame().Client;
        // Taken after entering the game, so that nothing the entry changes is mistaken for an
        // effect of the feeding.
        var before = ProtoCodec.Encode(Guest.Player!);
        var request = new C2SHeroEatReq { HeroIndex = main.Index };
        request.BeingEatenIndexs.Add(Material);

        var code = client.Ask<S2CHeroEatAck>(Server.Messages, request).Code;

        if (!done)
        {
            Assert.Equal(EatCode.Error, code);
            Assert.Equal(before, ProtoCodec.Encode(Guest.Player!));
            return;
        }
        Assert.Equal(EatCode.NormalSucess, code);
        var fed = Hero(Guest.Player!, main.Index);
        // The player held exactly the cost, so 0 gold left proves the price.
        Assert.Equal((start + absorbed, 0), (fed.ExpTotal, Guest.Player!.PropertyBaseInfo!.Gold));
        Assert.DoesNotContain(Guest.Player.HerosBagInfo!.HerosInfo, h => h.PropertyBaseInfo!.Index == Material);
    }
}
