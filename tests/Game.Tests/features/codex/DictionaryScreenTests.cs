/*
 * Drives the dictionary screen through a whole game session and checks paging, filters, bar drags,
 * the rebuild from a saved intent and the unlock count. A test calls Open, which keeps the hero
 * rows for Dispose, performs the intent and steps frames until a first page is current. It then
 * calls the tab controllers directly and reads back labels, arrows and page contents. Dict finds
 * the screen from the top of the intent stack at each use, so after a rebuild it gives the new
 * screen, while a variable set earlier still holds the old one.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;

namespace Game.Tests.Features.Codex;

using Assert = Xunit.Assert;
using Filter = Orlin.ProjectMirel.Features.Codex.Dict.IllustDictBaseController.Filter;
using Orlin.ProjectMirel.Features.Codex;
using Orlin.ProjectMirel.Features.Codex.Dict;

/// <summary>The illustrated dictionary on the real main scene against the stand-in, stepped frame by frame.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class DictionaryScreenTests : IDisposable
{
    readonly HomeSession _home = new();
    /// <summary>
    /// Stays null in tests that open the screen without rows of their own, and Dispose then skips
    /// it.
    /// </summary>
    HeroRows? _rows;

    public void Dispose()
    {
        // The session goes first, so the rows are released only after the screens that were filled
        // from them.
        _home.Dispose();
        _rows?.Dispose();
    }

    /// <summary>
    /// The wait runs before the message is built, so the traffic in a failure text includes what
    /// came in during the wait.
    /// </summary>
    void Until(Func<bool> condition, string what) => Assert.True(_home.Session.Until(condition), what + "\n" + _home.Session.RecentTraffic);

    /// <summary>
    /// Null while the stack is inactive or another intent is on top. The IsActive check comes first
    /// because one test polls this around a released stack.
    /// </summary>
    static UIIllustDict? Dict => IntentStack.IsActive && IntentStack.Peek() is IllustDictIntent intent ? intent.Panel<UIIllustDict>() : null;

    /// <summary>
    /// Rows are built by the caller before this runs, so they are in place when the screen first
    /// reads its entries.
    /// </summary>
    UIIllustDict Open(IllustDictIntent.ETab tab = IllustDictIntent.ETab.Mireler, HeroRows? rows = null)
    {
        _rows = rows;
        Assert.True(new IllustDictIntent(tab).Perform(null, true, true, true, true));
        // Being onscreen is not enough: logical pages count from 1, so a current page above 0
        // shows that the tab has laid out its first page.
        Until(() => Dict is { State: UIState.Onscreen } dict && dict.Controller(dict.CurrentTab)?.CurrentPageComb.CurrentLogicalPage > 0, "the dictionary did not show its first page");
        return Dict!;
    }

    /// <summary>Which logical page each physical page holds, by the first entry it shows (null for none).</summary>
    static object?[] Held(IllustDictBaseController tab) => tab.DictPages.Select(p => (object?)p!.DataList.FirstOrDefault()).ToArray();

    /// <summary>
    /// A page holds 15 entries, so these two cases sit on either side of the boundary: 15 fill one
    /// page and the 16th opens a second.
    /// </summary>
    [Theory]
    [InlineData(15, 1)]
    [InlineData(16, 2)]
    public void Fifteen_entries_make_one_page_and_sixteen_two(int rows, int pages)
    {
        var heroes = Open(rows: HeroRows.Repeated(rows)).DictMirelerUI!;
        Assert.Equal(pages, heroes.GetTotalPageNumber());
        Assert.Equal(IllustDictBaseController.GetPageNumberText(1, pages), heroes.LabelPageNumber!.Text);
        Assert.Equal(pages > 1, heroes.ArrowButtonRight!.Object.ActiveSelf);
        Assert.False(heroes.ArrowButtonLeft!.Object.ActiveSelf);
    }

    [Fact]
    public void A_filter_without_entries_shows_one_empty_page_without_arrows_and_a_new_filter_starts_on_page_1_keeping_the_remembered_page()
    {
        // Heavy swordsmen are the only rows left, six copies of each, so the mage filter finds
        // nothing. Three such heroes already give 18 entries, enough for the second page the test
        // needs.
        var heavy = new HeroRows(rows => rows.Where(r => r.Profession == EHeroProfession.HeavySwordsman).SelectMany(r => Enumerable.Repeat(r, 6)));
        var dict = Open(rows: heavy);
        var heroes = dict.DictMirelerUI!;
        heroes.NextPage();
        var intent = (IllustDictIntent)IntentStack.Peek()!;
        Assert.Equal(2, intent.RememberMirelerPage);

        heroes.OnFilterSelected(Filter.Mireler_Mage);
        // No entries still count as one page, so the label reads 1/1 and not 1/0.
        Assert.Equal("第 1/1 页", heroes.LabelPageNumber!.Text);
        Assert.False(heroes.ArrowButtonLeft!.Object.ActiveSelf);
        Assert.False(heroes.ArrowButtonRight!.Object.ActiveSelf);
        Assert.DoesNotContain(heroes.DictPages[heroes.CurrentPageComb.KeyIndex]!.DictItems, s => s!.RootObject!.ActiveSelf);
        // The new filter is remembered at once, but the remembered page stays 2 although page 1 is
        // shown: choosing a filter does not write the page.
        Assert.Equal((Filter.Mireler_Mage, 2), (intent.RememberMirelerFilter, intent.RememberMirelerPage));
        Assert.Equal("魔导士", heroes.FilterSelectButtonText!.Text);

        // A different filter starts again on page 1, which is why one NextPage is enough to stand
        // on page 2.
        heroes.OnFilterSelected(Filter.Mireler_HeavySwordsman);
        heroes.NextPage();
        var held = Held(heroes);
        // Choosing the filter that is already active must change nothing: neither the page nor the
        // entries held by the physical pages.
        heroes.OnFilterSelected(Filter.Mireler_HeavySwordsman);
        Assert.Equal(2, heroes.CurrentPageComb.CurrentLogicalPage);
        Assert.Equal(held, Held(heroes));
    }

    [Fact]
    public void Paging_refills_only_the_physical_pages_whose_logical_page_changed()
    {
        // 120 rows make eight pages, leaving room for a jump from page 2 to page 6 with no
        // neighbour in common.
        var heroes = Open(rows: HeroRows.Repeated(15 * 8)).DictMirelerUI!;
        LoadAtOnce(heroes);
        heroes.ChangePageTo(1, false, false);
        heroes.NextPage();
        var atTwo = Held(heroes);
        heroes.NextPage();
        var atThree = Held(heroes);
        // Three physical pages hold the current page and its neighbours. Going from 2 to 3 turns
        // the set 1, 2, 3 into 2, 3, 4, so a single one is refilled and the others keep the same
        // entry objects.
        Assert.Equal(1, Enumerable.Range(0, 3).Count(p => !ReferenceEquals(atTwo[p], atThree[p])));
        Assert.Equal("第 3/8 页", heroes.LabelPageNumber!.Text);

        heroes.PreviousPage();
        var back = Held(heroes);
        heroes.ChangePageTo(6, true, true);
        var jumped = Held(heroes);
        // From page 2 the set is 1, 2, 3 and at page 6 it is 5, 6, 7. Nothing is shared, so all
        // three are refilled.
        Assert.Equal(3, Enumerable.Range(0, 3).Count(p => !ReferenceEquals(back[p], jumped[p])));
        // The page shown after a jump must rest at the origin, whichever physical page it is.
        Assert.Equal(Vector3Zero, heroes.DictPages[heroes.CurrentPageComb.KeyIndex]!.Object.Transform.LocalPosition);
        Assert.Equal(6, ((IllustDictIntent)IntentStack.Peek()!).RememberMirelerPage);
    }

    static readonly System.Numerics.Vector3 Vector3Zero = System.Numerics.Vector3.Zero;

    /// <summary>Icons that arrive as soon as they are asked for, and the pages loaded again with them.</summary>
    static void LoadAtOnce(IllustDictBaseController tab)
    {
        // The loader calls back before it returns, with no texture, so no load is left pending
        // when a test turns pages. It has to be set before the reload below, which asks through
        // it.
        foreach (var slot in tab.DictPages.SelectMany(p => p!.DictItems)) slot!.IconLoader = (_, _, loaded) => loaded(null);
        foreach (var page in tab.DictPages) page!.ReloadTexture();
    }

    /// <summary>
    /// Six pages give the bar five steps. 2.5 steps round to 2, which is page 3, and 1.5 also
    /// rounds to 2; rounding halves up would give page 4 for the first. 0.4 rounds to 0, which is
    /// page 1.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3)]
    [InlineData(1.5f, 3)]
    [InlineData(0.4f, 1)]
    public void The_end_of_a_bar_drag_goes_to_the_nearest_page_halves_to_even(float pagesIn, int page)
    {
        var heroes = Open(rows: HeroRows.Repeated(15 * 6)).DictMirelerUI!;
        // Starts on a page that no case expects, so the drag has to move the screen for the test
        // to pass.
        heroes.ChangePageTo(5, false, false);
        heroes.HorizontalScrollBar!.Value = pagesIn / (heroes.LogicalPageCount - 1);
        heroes.OnScrollBarDragFinished();
        Assert.Equal(page, heroes.CurrentPageComb.CurrentLogicalPage);
    }

    [Fact]
    public void The_tab_left_and_its_filter_and_page_come_back_when_the_screen_is_built_again_from_its_intent()
    {
        var dict = Open(IllustDictIntent.ETab.Skill);
        Assert.Equal(2, dict.CurrentTab);
        var intent = (IllustDictIntent)IntentStack.Peek()!;
        dict.ButtonsTab!.SelectButton(1, true);
        Assert.Equal((1, 1), (dict.CurrentTab, intent.RememberTab));
        dict.DictGearUI!.OnFilterSelected(Filter.Gear_Weapon);
        dict.DictGearUI.NextPage();
        // Read from the screen, not written as a number, so the test does not depend on how many
        // pages of weapons the table gives.
        var page = dict.DictGearUI.CurrentPageComb.CurrentLogicalPage;

        // As around a battle: the stack is released with its screens and built again from the same intents.
        var released = false;
        // The release reports back through its callback, so the restore must wait for it.
        IntentStack.SaveAndRelease(() => released = true, false);
        Until(() => released, "the stack was not released");
        IntentStack.Restore(null, false);
        Until(() => Dict is { State: UIState.Onscreen }, "the dictionary was not built again");
        var again = Dict!;
        // Without this check the old screen, still holding its own tab and page, could pass the
        // comparisons below.
        Assert.NotSame(dict, again);
        Assert.Equal(1, again.CurrentTab);
        Assert.Equal((Filter.Gear_Weapon, page), (again.DictGearUI!.CurrentFilter, again.DictGearUI.CurrentPageComb.CurrentLogicalPage));
        // Checks that the restored filter was applied to the entries and not just stored.
        Assert.All(again.DictGearUI.FilteredEntries, g => Assert.Equal(EGearSlot.Weapon, g.Slot));
    }

    [Fact]
    public void The_count_counts_the_players_unlocked_heroes_gear_and_skills_over_every_listed_entry()
    {
        var dict = Open();
        var records = Me.Ins.dictRecords;
        // The total spans the three tabs although just the hero tab was opened, so the other two
        // must have their lists by then.
        var total = dict.DictMirelerUI!.GetItemTotalCount() + dict.DictGearUI!.GetItemTotalCount() + dict.DictSkillUI!.GetItemTotalCount();
        Assert.Equal($"[ffd800]{records.GetRecordsCount()}[-]/[ffffff]{total}[-]", dict.DictItemCountLabel!.Text);
        Assert.DoesNotContain(dict.DictSkillUI.AllSkillDataList, s => s.SkillType > ESkillType.Initiative);
        // Compares the list with a sorted copy of itself: higher rarity first, and lower ID first
        // within one rarity.
        Assert.Equal(dict.DictSkillUI.FilteredSkillDataList.OrderByDescending(s => s.Rarity).ThenBy(s => s.ID), dict.DictSkillUI.FilteredSkillDataList);
    }
}
