/*
 * Exercises the details board for hero fragments and the source board of a hero card: combining,
 * listing drop sources, closing and selling. Tests open a board, take the hosted popup from it and
 * press its event widgets; SetData swaps the holding without reopening. Card limit and drop levels
 * are changed directly on shared objects to reach states the sample data does not offer.
 */
using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Codex;

namespace Game.Tests.UI.Widgets;

/// <summary>The item details board with its drop sources, opened for hero fragments of the sample data.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ItemInfoPopupTests : BoardTestsBase
{
    UIItemFromPopup Open(ItemHolding holding, Action<bool, object?>? onComplete = null)
    {
        Boards.ShowInfoScourcePopup(holding, onComplete, null, null, true);
        return Hosted<UIItemFromPopup>();
    }

    [Fact]
    public void A_fragment_stack_shows_what_its_hero_needs_and_combines_only_when_complete()
    {
        var fragment = HeroFragment.Fragments.First(f => HeroConfig.GetByFragmentID(f.ID) is not null);
        var hero = HeroConfig.GetByFragmentID(fragment.ID)!;
        // One fragment short of the hero's need: with a need of 10, holding 9 still shows "10" but
        // leaves the action disabled, and holding 10 enables it.
        var popup = Open(new ItemHolding(fragment, -1, hero.ChipCount - 1));
        Assert.Equal("[FFA44A]" + hero.ChipCount + "[-]", popup.lbHechengNum!.Text);
        Assert.True(popup.PartHecheng!.ActiveSelf);
        Assert.Equal("合成", popup.lbActionText!.Text);
        Assert.False(popup.ActionEnabled);
        popup.SetData(new ItemHolding(fragment, -1, hero.ChipCount));
        Assert.True(popup.ActionEnabled);

        // A full card bag turns the combine into the bag-full popup.
        Me.CardMaxNumber = Me.Ins.mHeroList.Count;
        Press(popup.eventAction);
        Assert.True(_session.Until(() => Boards.Board?.GetComponentInChildren<UIPopupCardBagFull>() is not null && Boards.Board.State == UIState.Onscreen), _session.RecentTraffic);
    }

    [Fact]
    public void The_sources_part_lists_one_row_per_drop_source_or_says_there_is_none()
    {
        // A fragment with at least one source is required, since the list refuses to open on an
        // empty one.
        var withSources = HeroFragment.Fragments.First(f => f.DropLevels.Length > 0);
        var popup = Open(new ItemHolding(withSources, -1, 1));
        Assert.False(popup.PartRightList!.ActiveSelf);
        Press(popup.eventShowHide);
        Assert.True(popup.IsListShown);
        Assert.Equal(withSources.DropLevels.Length, popup.gdSourceList!.Object.Children.Count);
        Press(popup.eventShowHide);
        Assert.False(popup.PartRightList.ActiveSelf);

        var bare = new ItemHolding(withSources, -1, 1);
        var saved = withSources.DropLevels;
        // The fragment belongs to the shared tables, so its sources are emptied only for this
        // check and put back in the finally block, even when an assertion fails; otherwise later
        // tests would see a fragment without sources.
        withSources.DropLevels = [];
        try
        {
            // The popup has to be filled again after the sources were removed, so that it works
            // from the emptied list.
            popup.SetData(bare);
            ScreenMessage.Clean();
            Press(popup.eventShowHide);
            Assert.Equal(UIItemFromPopup.NoSourceText, ScreenMessage.Text);
            Assert.False(popup.IsListShown);
        }
        finally
        {
            withSources.DropLevels = saved;
        }
    }

    [Fact]
    public void The_close_button_takes_the_board_down()
    {
        Boards.ShowInfoScourcePopup(new ItemHolding(HeroFragment.Fragments.First(), -1, 1), null, null, null, true);
        Press(Hosted<UIItemFromPopup>().eventClose);
        Assert.True(BoardDown(), _session.RecentTraffic);
        Assert.Empty(Boards.Queue);
    }

    [Fact]
    public void A_gold_cards_source_board_lists_its_sources_and_sells_it()
    {
        // The card is looked up by a fixed id, so the sample tables must keep this row, with a
        // source board that offers selling.
        var gold = HeroConfig.Get(150301)!;
        var sold = 0;
        Boards.ShowSourcePopup(gold, null, () => sold++);
        var popup = Hosted<UICardFromPopup>();
        Assert.Equal(gold.GetDetailName(), popup.lbCardName!.Text);
        Assert.Equal(gold.DropLevels.Length, popup.table!.Object.Children.Count);
        Assert.True(popup.eventSell!.Object.ActiveSelf);
        Press(popup.eventSell);
        Assert.True(BoardDown(), _session.RecentTraffic);
        // The sell callback must have run exactly once by the time the board is down.
        Assert.Equal(1, sold);
    }
}
