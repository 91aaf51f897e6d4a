/*
 * Checks which rewards GameLogic picks for the card reveal, using heroes built from bare template
 * rows.
 */
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator.Template;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Core.App;

public sealed class GameLogicTests
{
    static Hero MakeHero(bool firstGet, ERarity rarity, int cardType)
    {
        // The base-class Rarity is written through a cast and holds the enum's number plus one.
        var row = new HeroTemplateExt();
        ((HeroTemplate)row).Rarity = (int)rarity + 1;
        row.CardType = cardType;
        return new Hero(new HeroConfig(row), null, 1) { IsFirstGet = firstGet };
    }

    [Fact]
    public void Only_first_obtained_blue_or_better_battle_cards_are_shown()
    {
        var shown = MakeHero(true, ERarity.Blue, 1);
        var purple = MakeHero(true, ERarity.Purple, 1);
        // Each rejected entry breaks one condition: not first obtained, rarity below blue, not a
        // hero, or card type 2.
        ThingHolding[] rewards =
        [
            MakeHero(false, ERarity.Golden, 1), MakeHero(true, ERarity.Green, 1), shown, new ThingHolding(new CoinProperty(), 1, -1),
            MakeHero(true, ERarity.Red, 2), purple,
        ];

        Assert.True(GameLogic.NeedShowCardIntent(rewards, out var showList));
        Assert.Equal([shown, purple], showList);
        // With nothing to show the list is empty, not null.
        Assert.False(GameLogic.NeedShowCardIntent([MakeHero(true, ERarity.Green, 1)], out var none));
        Assert.Empty(none);
    }
}
