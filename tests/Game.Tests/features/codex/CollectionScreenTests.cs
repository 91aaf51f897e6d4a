/*
 * Checks how the codex spreads its entries over swipeable pages, giving data and textures only to
 * pages near the centred one. OpenHeroes swaps in a hero table of a chosen size and opens the
 * screen; SwipeForward then drags it one page on through real pointer input. Filled and Textured
 * sum up each page, so a test can compare the whole window at once. The table must be in place
 * before the screen opens, and it is put back after the session has ended.
 */
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.Intents;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Codex.Collection;

namespace Game.Tests.Features.Codex;

/// <summary>The hero codex on the real main scene against the stand-in, stepped frame by frame.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CollectionScreenTests : IDisposable
{
    readonly HomeSession _home = new();
    HeroRows? _rows;

    public void Dispose()
    {
        _home.Dispose();
        _rows?.Dispose();
    }

    void Until(Func<bool> condition, string what) => Assert.True(_home.Session.Until(condition), what + "\n" + _home.Session.RecentTraffic);

    CollectionCardPanel OpenHeroes(int rows)
    {
        _rows = HeroRows.Repeated(rows);
        Assert.True(new CollectionIntent().Perform(null, true, true, true, true));
        UICollection? codex = null;
        Until(() => (codex = (IntentStack.Peek() as CollectionIntent)?.Panel<UICollection>()) is { State: UIState.Onscreen }, "the codex did not open");
        return Assert.IsType<CollectionCardPanel>(codex!.SelectedPanel);
    }

    /// <summary>
    /// Counts the entries that currently show something. This differs from the page's own mData,
    /// which lists what belongs to the page even while no entry displays it.
    /// </summary>
    static int[] Filled(CollectionCardPanel panel) => panel.Pages.Select(p => p.mItems.Count(e => e.mData is not null)).ToArray();

    static bool[] Textured(CollectionCardPanel panel) => panel.Pages.Select(p => p.mItems.Any(e => e.TextureName is not null)).ToArray();

    [Theory]
    [InlineData(36, new[] { 18, 18, 0 })]
    [InlineData(37, new[] { 18, 18, 1 })]
    public void A_table_gives_rows_over_18_plus_one_pages_of_which_the_centred_one_and_its_neighbour_hold_entries(int rows, int[] things)
    {
        var heroes = OpenHeroes(rows);
        Assert.Equal(things.Length, heroes.Pages.Count);
        Assert.Equal(["item_0", "item_1", "item_2"], heroes.Pages.Select(p => p.Object.Name));
        Assert.Equal(things, heroes.Pages.Select(p => p.mData.Count));
        Assert.Equal([18, 18, 0], Filled(heroes));
        Assert.Equal([true, true, false], Textured(heroes));
    }

    /// <summary>A finger on the last entry of the centred page moves most of the screen to the left and lets go; the page springs into place.</summary>
    void SwipeForward(CollectionCardPanel heroes)
    {
        var entry = heroes.Pages[heroes.CurrentPage].mItems[^1];
        var target = heroes.CurrentPage + 1;
        var input = Engine.EngineHost.RequireCurrent().Input;
        // As a player, the finger goes down once no loading veil covers the screen.
        Until(() => ScreenBlocker.InputFree, "the screen stayed blocked");
        var at = Game.Tests.UI.PlayerPointer.Where(entry.Object);
        input.PointerDown(Engine.Input.MousePointer, at);
        // 20 steps of 40 go 800 to the left within 0.4 seconds, moving through frames as a drag
        // does rather than in one jump.
        for (var i = 0; i < 20; i++)
        {
            at -= new System.Numerics.Vector2(40, 0);
            input.PointerMove(Engine.Input.MousePointer, at);
            _home.Session.Advance(0.02);
        }
        input.PointerUp(Engine.Input.MousePointer, at);
        // The page number can change while the page is still springing, so both are awaited before
        // anything is counted.
        Until(() => heroes.CurrentPage == target && !heroes.sv!.IsSpringing, "the swipe did not settle on page " + target);
        _home.Session.Advance(0.1);
    }

    [Fact]
    public void Swiping_forward_moves_the_window_of_filled_pages_drops_far_textures_and_cleans_up_once_after_the_drag()
    {
        // 108 rows make 108 / 18 + 1 = 7 pages, the last one empty. After one swipe page 1 is
        // centred, and pages 0 to 2 are filled.
        var heroes = OpenHeroes(18 * 6);
        SwipeForward(heroes);
        Assert.Equal([18, 18, 18, 0, 0, 0, 0], Filled(heroes));
        Assert.Equal([true, true, true, false, false, false, false], Textured(heroes));

        var firstEntries = heroes.Pages[0].mItems.ToList();
        SwipeForward(heroes);
        Assert.Equal([0, 18, 18, 18, 0, 0, 0], Filled(heroes));
        // The entries page 0 gave back are the ones page 3 took: none was made anew.
        Assert.Equal(firstEntries, heroes.Pages[3].mItems);
        // An empty pool shows that page 3 used all the entries given back by page 0.
        Assert.Equal(0, heroes.PooledEntries);
        var cleanUps = heroes.CleanUps;

        SwipeForward(heroes);
        Assert.Equal([false, false, true, true, true, false, false], Textured(heroes));
        Assert.Equal(cleanUps + 1, heroes.CleanUps);
    }

    [Fact]
    public void The_clean_up_after_a_settling_waits_until_the_player_stops_dragging()
    {
        var heroes = OpenHeroes(18 * 6);
        SwipeForward(heroes);
        SwipeForward(heroes);
        // Starts a page change by hand, then holds the view in a drag while it is reported
        // settled. Half a second passes without a clean-up; it comes only after the release.
        heroes.OnPageChange(3);
        var cleanUps = heroes.CleanUps;
        heroes.sv!.Press(true);
        heroes.sv.Drag(new System.Numerics.Vector2(-5, 0));
        heroes.OnSettled();
        _home.Session.Advance(0.5);
        Assert.Equal(cleanUps, heroes.CleanUps);
        heroes.sv.Press(false);
        _home.Session.Advance(0.1);
        Assert.Equal(cleanUps + 1, heroes.CleanUps);
    }

    [Fact]
    public void The_same_thing_again_neither_rewrites_nor_reloads_and_the_names_carry_their_rarity_colour_on_gear_and_skills_only()
    {
        var heroes = OpenHeroes(20);
        var entry = heroes.Pages[0].mItems[0];
        var thing = entry.mData!;
        Assert.Equal(thing.Name, entry.lbName!.Text);
        // A marker text: if setting the same thing wrote the label again, the marker would be
        // lost.
        entry.lbName.Text = "changed";
        entry.SetData(thing, true);
        Assert.Equal("changed", entry.lbName.Text);

        var codex = (IntentStack.Peek() as CollectionIntent)!.Panel<UICollection>()!;
        codex.TabButton!.SelectButton(2, true);
        var skills = Assert.IsType<CollectionSkillPanel>(codex.SelectedPanel);
        // Changing tabs must empty the hero panel, whose reference the test still holds.
        Assert.True(heroes.Pages.Count == 0, "the hero tab was not torn down");
        var skill = skills.Pages[0].mItems[0];
        Assert.StartsWith(Orlin.ProjectMirel.UI.DataModel.RarityX.StringColor[(int)skill.mData!.Rarity], skill.lbName!.Text);
        Assert.Equal("SkillTypeSpec" + skill.mData.SkillType, skill.spTypeSpec!.SpriteName);
        // The skill tab loads its first textures only once the first swipe has settled.
        Assert.DoesNotContain(skills.Pages, p => p.mItems.Any(e => e.TextureName is not null));
    }
}
