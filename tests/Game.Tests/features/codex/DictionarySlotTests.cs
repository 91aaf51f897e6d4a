/*
 * Tests single dictionary slots and the arrows that depend on their icon loads. OpenHeroes opens
 * the hero tab and gives each slot a loader that only queues the request in _pending; Arrive then
 * answers chosen requests, so a test decides when and in what order icons land. Slot picks a slot
 * on the shown page, and most tests put their own entry in it with SetData. Mask and press tests
 * edit the player's records first, because the slot's look and its reaction to a press depend on
 * them.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Codex.Dict;
using Orlin.ProjectMirel.Features.Codex;
using Orlin.ProjectMirel.Features.HeroCards.Editor;

namespace Game.Tests.Features.Codex;

/// <summary>The dictionary's slots and their icon loads, with icons that arrive when the test hands them over.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class DictionarySlotTests : IDisposable
{
    readonly HomeSession _home = new();
    /// <summary>
    /// 60 rows make four pages of 15, so page 3 has a neighbour on both sides.
    /// </summary>
    readonly HeroRows _rows = HeroRows.Repeated(15 * 4);
    /// <summary>The icon loads asked for and not yet answered, oldest first.</summary>
    readonly List<(string Name, Action<Texture?> Done)> _pending = [];

    public void Dispose()
    {
        _home.Dispose();
        _rows.Dispose();
    }

    void Until(Func<bool> condition, string what) => Assert.True(_home.Session.Until(condition), what + "\n" + _home.Session.RecentTraffic);

    /// <summary>
    /// Loaders are swapped only once the screen is up, so icons asked for while it opened went to
    /// the former loader and are not in _pending.
    /// </summary>
    IllustDictMirelerController OpenHeroes()
    {
        Assert.True(new IllustDictIntent(IllustDictIntent.ETab.Mireler).Perform(null, true, true, true, true));
        UIIllustDict? dict = null;
        // The condition also assigns dict, so after a successful wait it holds the screen that was
        // found.
        Until(() => (dict = (IntentStack.Peek() as IllustDictIntent)?.Panel<UIIllustDict>()) is { State: UIState.Onscreen }, "the dictionary did not open");
        var heroes = dict!.DictMirelerUI!;
        foreach (var slot in heroes.DictPages.SelectMany(p => p!.DictItems)) slot!.IconLoader = (_, name, done) => _pending.Add((name, done));
        return heroes;
    }

    /// <summary>
    /// Without a filter this answers each request waiting at the time of the call.
    /// </summary>
    void Arrive(Func<string, bool>? which = null)
    {
        // Works on a copy because the loop removes from the list, and because an answer may lead
        // to new requests; those wait for the next Arrive.
        foreach (var load in _pending.Where(l => which?.Invoke(l.Name) ?? true).ToList())
        {
            // Removed before it is answered, so a request can't be answered twice. The texture
            // carries the icon's name, which lets a test tell whose icon a slot shows.
            _pending.Remove(load);
            load.Done(new Texture(4, 4, load.Name));
        }
    }

    /// <summary>
    /// KeyIndex is the place of the current logical page among the physical pages, so this follows
    /// the screen when it turns.
    /// </summary>
    static UIDictItem Slot(IllustDictBaseController tab, int index = 0) => tab.DictPages[tab.CurrentPageComb.KeyIndex]!.DictItems[index]!;

    [Fact]
    public void While_the_shown_pages_icons_load_the_left_arrow_waits_and_the_right_one_works_and_both_work_a_frame_after_the_last()
    {
        var heroes = OpenHeroes();
        // The jump makes pages ask for icons that nobody answers yet. Page 3 of 4 is used so that
        // both arrows have somewhere to go.
        heroes.ChangePageTo(3, false, false);
        Assert.False(heroes.ArrowButtonLeft!.IsEnabled);
        Assert.True(heroes.ArrowButtonRight!.IsEnabled);
        var page = heroes.DictPages[heroes.CurrentPageComb.KeyIndex]!;
        var completions = 0;
        page.E_PageAllTextureLoadComplete += () => completions++;

        Arrive();
        // The counter is back to zero, and the event came once for the whole page, not once for
        // each icon.
        Assert.Equal((0, 1), (page.TextureLoadCounter, completions));
        // The left arrow is not enabled by the last icon itself but in a later frame, so frames
        // have to pass before the check.
        _home.Session.App.Host.StepFrames(2, HeadlessHost.DefaultDelta);
        Assert.True(heroes.ArrowButtonLeft.IsEnabled);
    }

    [Fact]
    public void An_icon_that_arrives_after_its_slot_moved_on_leaves_the_new_entrys_icon()
    {
        var heroes = OpenHeroes();
        // Drops requests queued for other entries, so that just the ones made below are answered.
        _pending.Clear();
        var slot = Slot(heroes);
        var a = new IllustDictUniformData { MirelerData = HeroConfig.Heroes.First() };
        // The second hero needs a different icon, or the final name check could not tell the two
        // loads apart.
        var b = new IllustDictUniformData { MirelerData = HeroConfig.Heroes.First(h => h.Icon != a.MirelerData.Icon) };
        slot.SetData(a);
        Assert.True(slot.LoadTexture());
        slot.SetData(b);
        Assert.True(slot.LoadTexture());

        // The newer request is answered first and the stale one last. If the slot took whatever
        // came last, it would end up with the first hero's icon.
        Arrive(name => name == b.MirelerData.Icon);
        Arrive(name => name == a.MirelerData.Icon);
        Assert.Equal(b.MirelerData.Icon, slot.FG_Image!.MainTexture!.Name);
        Assert.Equal(UIDictItem.HeroUv, slot.FG_Image.UvRect);
        // With the right icon already in place there is nothing to load, and LoadTexture says so
        // by returning false.
        Assert.False(slot.LoadTexture());
    }

    [Fact]
    public void A_gear_icon_still_on_its_way_when_the_slot_is_cleared_never_lands()
    {
        var heroes = OpenHeroes();
        _pending.Clear();
        var slot = Slot(heroes);
        slot.SetData(new IllustDictUniformData { GearData = Gear.Gears.First() });
        Assert.True(slot.LoadTexture());
        _home.Session.App.Host.StepFrames(1, HeadlessHost.DefaultDelta);
        // The request is still open here. Its answer comes after the clear and must not switch the
        // image on again, even after two more frames.
        slot.ClearTexture();
        Arrive();
        _home.Session.App.Host.StepFrames(2, HeadlessHost.DefaultDelta);
        Assert.False(slot.FG_Image!.Object.ActiveSelf);
    }

    /// <summary>
    /// A hero is inactive while not unlocked. It is also unknown only if, besides that, the table
    /// does not show it and its fragment was never recorded. The second row meets all three
    /// conditions; each other row changes one of them, and the unknown mask goes.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, false, false, true, true)]
    [InlineData(false, true, false, true, false)]
    [InlineData(false, false, true, false, false)]
    public void A_heros_masks_tell_locked_and_unknown(bool dictShow, bool fragmentSeen, bool unlocked, bool inactive, bool unknown)
    {
        var heroes = OpenHeroes();
        var hero = HeroConfig.Heroes.First(h => h.DictShow == dictShow);
        var records = Me.Ins.dictRecords;
        // Both records are removed first, so the outcome depends on the case's flags and not on
        // what the new player already owns.
        records.MirelerRecords.Remove(hero.ID);
        records.ItemRecords.Remove(hero.ChipID);
        if (fragmentSeen) records.ItemRecords.Add(hero.ChipID);
        if (unlocked) records.MirelerRecords.Add(hero.ID);
        var slot = Slot(heroes);
        slot.SetData(new IllustDictUniformData { MirelerData = hero });
        Assert.Equal((inactive, unknown), (slot.InactiveMask!.Object.ActiveSelf, slot.UnknownMask!.Object.ActiveSelf));
    }

    [Fact]
    public void Pressing_a_locked_unknown_hero_does_nothing_and_a_locked_gear_opens_its_popup_without_buttons()
    {
        var heroes = OpenHeroes();
        var slot = Slot(heroes);
        var stranger = HeroConfig.Heroes.First(h => !h.DictShow);
        Me.Ins.dictRecords.MirelerRecords.Remove(stranger.ID);
        slot.SetData(new IllustDictUniformData { MirelerData = stranger });
        slot.OnItemClicked();
        // Gives a screen that was wrongly opened time to reach the top of the stack before the
        // check.
        _home.Session.Advance(0.3);
        Assert.IsType<IllustDictIntent>(IntentStack.Peek());

        var gear = Gear.Gears.First();
        Me.Ins.dictRecords.GearRecords.Remove(gear.ID);
        slot.SetData(new IllustDictUniformData { GearData = gear });
        slot.OnItemClicked();
        var boards = _home.Session.App.Globals.FloatingBoardManager!;
        UIItemFromPopup? popup = null;
        Until(() => (popup = boards.Board?.GetComponentInChildren<UIItemFromPopup>()) is not null, "the gear's popup did not open");
        Assert.Same(gear, popup!.Data!.ThingItem);
        // The popup carries the gear itself but offers no action, because the player has not
        // unlocked it.
        Assert.False(popup.ActionEnabled);

        // A slot without an entry must take a press too, and answers with the not-unlocked
        // message.
        slot.SetData(null);
        slot.OnItemClicked();
        Assert.Equal(UIDictItem.NotUnlockedText, ScreenMessage.Text);
    }

    [Fact]
    public void Pressing_a_known_hero_opens_its_card_detail_over_the_dictionary_masked_while_locked()
    {
        var heroes = OpenHeroes();
        var slot = Slot(heroes);
        // DictShow makes the hero known although it is locked, which is what lets a press through;
        // compare the locked hero with DictShow off, where a press opens nothing.
        var hero = HeroConfig.Heroes.First(h => h.DictShow && h.CardType == HeroCardType.BattleFieldCard);
        Me.Ins.dictRecords.MirelerRecords.Remove(hero.ID);
        slot.SetData(new IllustDictUniformData { MirelerData = hero });
        slot.OnItemClicked();
        Until(() => IntentStack.Peek() is CardEditorIntent, "the card detail did not open");
        var detail = (CardEditorIntent)IntentStack.Peek()!;
        // The card is shown without buttons and under the lock mask, since the hero's record was
        // removed above.
        Assert.Equal((hero.ID, false, true), (detail.Card!.Config!.ID, detail.showButtons, detail.showLockMask));
    }
}
