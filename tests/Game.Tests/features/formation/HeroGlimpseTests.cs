/*
 * Checks the glimpse of a single hero in a pre-battle formation, for the player's own hero and for
 * one lent by a supporter. Open puts the intent on the stack and settles, so a fetch has already
 * succeeded or failed when it returns. An own hero needs no request; a supporter's hero triggers a
 * formation fetch, whose result replaces the hero passed in or closes the glimpse again.
 */
using Engine;
using Game.Tests.Features.Shared;
using Game.Tests.UI.Framework.Intents;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Formation.Glimpse;

namespace Game.Tests.Features.Formation;

/// <summary>The hero glimpse of a pre-battle formation on the stack of a logged-in client, against the stand-in.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class HeroGlimpseTests : IDisposable
{
    const ulong LenderId = 20001;
    /// <summary>
    /// The lender must be known to the server, because the glimpse asks for this player's
    /// formation; an unknown id leads to the failure tested last.
    /// </summary>
    readonly ScreenSession _screens = new(s => s.Server.Players.Seed("lender", DefaultPlayer.Create(LenderId, "Lender", DefaultPlayer.TutorialFinished)));

    public void Dispose() => _screens.Dispose();

    /// <summary>
    /// Returns the intent and not its panel, since after a failed fetch the glimpse is already off
    /// the stack.
    /// </summary>
    ArrayHeroGlimpseIntent Open(Hero hero, bool canBeReplaced)
    {
        var intent = new ArrayHeroGlimpseIntent(hero, canBeReplaced);
        Assert.True(intent.Perform(null, true, false, false, false));
        _screens.Settle();
        return intent;
    }

    [Fact]
    public void An_own_hero_shows_at_once_without_a_request_and_its_close_returns()
    {
        var mine = Me.Ins.ActiveArray!.MyCards.First();
        // Logging in may already have sent this request, so the check compares with a count taken
        // before and not with zero.
        var fetches = _screens.Sent<C2SGetFormationInfoReq>();
        var glimpse = Open(mine, false).Panel<ArrayHeroGlimpse>()!;
        Assert.Equal(fetches, _screens.Sent<C2SGetFormationInfoReq>());
        Assert.True(glimpse.Object.ActiveSelf);
        Assert.Same(mine, glimpse.Card);
        Assert.Equal(mine.Config!.Name, glimpse.HeroName!.Text);
        // The replace button follows the canBeReplaced argument, false here and true for the
        // supporter's hero below.
        Assert.False(glimpse.ReplaceTxtBtn!.Object.ActiveSelf);
        Assert.NotEqual("", glimpse.DescText!.Text);

        UI.PlayerPointer.Press(glimpse.CloseTrigger!);
        _screens.Settle();
        Assert.IsType<TestIntent>(IntentStack.Peek());
    }

    [Fact]
    public void A_supporters_hero_is_replaced_by_the_supporters_captain_as_fetched_and_one_press_opens_the_supporter_choice()
    {
        var lender = Player.CreateWithIdentifier((int)LenderId);
        // Id 77 only says whose hero this is. It must not be the hero shown in the end, which
        // makes the replacement by the fetched captain visible.
        var lent = new Hero(HeroConfig.Get(141001), lender, 77);
        var fetches = _screens.Sent<C2SGetFormationInfoReq>();
        var glimpse = Open(lent, true).Panel<ArrayHeroGlimpse>()!;
        Assert.Equal(fetches + 1, _screens.Sent<C2SGetFormationInfoReq>());
        // The last captain entry of the fetched formation shows.
        var captain = _screens.Session.Server.Formations.FormationOf(_screens.Session.Server.Players.Find("lender")!.Player!, 2)!.LeaderHeroIndexs.Last(i => i > 0);
        // The expected id is the last positive entry in the server's captain list, so columns
        // without a captain are skipped.
        Assert.Equal(captain, glimpse.Card!.LocalID);
        Assert.Equal((int)LenderId, glimpse.Card.Owner!.ID);
        Assert.True(glimpse.Object.ActiveSelf);
        Assert.True(glimpse.ReplaceTxtBtn!.Object.ActiveSelf);

        UI.PlayerPointer.Press(glimpse.ReplaceTxtBtn!);
        _screens.Settle();
        Assert.IsType<SupportersIntent>(IntentStack.Peek());
        // The choice must replace the fetched captain and not the hero with id 77 that opened the
        // glimpse.
        Assert.Equal(captain, SupportersIntent.toBeReplacedHero!.LocalID);
        // One press must leave exactly one supporter screen on the whole stack; Single fails on
        // none and on two.
        Assert.Single(IntentStack.GetStackList(0, 0), i => i is SupportersIntent);
    }

    [Fact]
    public void A_failed_fetch_closes_the_glimpse_with_its_message()
    {
        ScreenMessage.Clean();
        // No player 99999 is seeded, so the fetch fails, and by the time Open returns the glimpse
        // has closed and the screen beneath it is on top.
        Open(new Hero(HeroConfig.Get(141001), Player.CreateWithIdentifier(99999), 5), true);
        Assert.IsType<TestIntent>(IntentStack.Peek());
        Assert.Equal(ArrayHeroGlimpseIntent.FetchFailedText, ScreenMessage.Text);
    }
}
