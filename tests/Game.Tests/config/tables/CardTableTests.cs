/*
 * Checks the random card draw and the gas level lookups against small tables whose rows are picked
 * to hit each filter. The draw test passes in a Random that counts its calls, since the number of
 * tries is part of the expected result. The gas test reads one grouped table through several
 * lookups and pins which of them answer null, an empty list or -1 when nothing matches.
 */
using Orlin.ProjectMirel.Config;

namespace Game.Tests.Config.Tables;

[Collection(ConfigTablesCollection.Name)]
public sealed class CardTableTests : TableFixture
{
    /// <summary>Counts the draws; the cards drawn still come from the shared random source.</summary>
    sealed class CountingRandom : Random
    {
        public int Draws;

        /// <summary>
        /// Only this overload is counted, so the draw has to call Next with a lower and an upper
        /// bound for Draws to mean anything.
        /// </summary>
        public override int Next(int minValue, int maxValue)
        {
            Draws++;
            return Shared.Next(minValue, maxValue);
        }
    }

    [Fact]
    public void Random_cards_are_distinct_drawable_hero_cards_and_the_draw_gives_up_after_99_tries()
    {
        // Only 140001 and 240002 qualify: 150001 has the wrong digit, 40001 is too small, 140003 is not a card drop.
        Store(("CardLotterysConfig", """
            [{ "DropCard": 140001, "DropType": 1 }, { "DropCard": 150001, "DropType": 1 }, { "DropCard": 40001, "DropType": 1 },
             { "DropCard": 140003, "DropType": 2 }, { "DropCard": 240002, "DropType": 1 }]
            """));
        CardLotteryTemplateManager.Load();
        var random = new CountingRandom();
        var cards = new List<int>();

        // Three cards are asked for but only two qualify, so the list can never fill and the loop
        // must end by its limit of 99 tries. The draw order is random, hence the sort before
        // comparing.
        CardLotteryTemplateManager.Instance!.GetRandomCardIDs(cards, 3, random);

        Assert.Equal([140001, 240002], cards.Order());
        Assert.Equal(99, random.Draws);

        var held = new List<int> { 140001 };
        // The list passed in is added to, not replaced, and cards already in it count as taken.
        // With 140001 held, the one new card can only be 240002.
        CardLotteryTemplateManager.Instance.GetRandomCardIDs(held, 1);
        Assert.Equal([140001, 240002], held);
    }

    [Fact]
    public void Gas_steps_are_grouped_by_hero_group_with_nothing_for_an_absent_group()
    {
        Store(("GassConfig", """
            [{ "HeroGroupId": 2, "GasLevel": 1 }, { "HeroGroupId": 3, "GasLevel": 0 }, { "HeroGroupId": 2, "GasLevel": 0 }, { "HeroGroupId": 2, "GasLevel": 5 }]
            """));
        CardStrengthGassTemplateManager.Load();
        var gas = CardStrengthGassTemplateManager.Instance!;

        Assert.Equal([1, 0, 5], gas.GetGassListByHeroID(2)!.Select(r => r.GasLevel));
        // The result for group 2 is 3, the number of its rows, although the highest GasLevel among
        // them is 5. An absent group gives -1.
        Assert.Equal((3, -1), (gas.GetHeroMaxGassLevel(2), gas.GetHeroMaxGassLevel(9)));
        Assert.Equal([0], gas.GetGassTemplateListByLevel(2, 0)!.Select(r => r.GasLevel));
        // A group that exists but has no row for the level gives an empty list, while an absent
        // group gives null, so callers must handle both.
        Assert.Empty(gas.GetGassTemplateListByLevel(3, -1)!);
        Assert.Null(gas.GetGassTemplateListByLevel(9, 5));
        Assert.Null(gas.GetGassListByHeroID(9));
        Assert.Equal(5, gas.GetGassTemplateByHeroLevel(2, 5)!.GasLevel);
        Assert.Null(gas.GetGassTemplateByHeroLevel(2, 4));
    }
}
