using Engine;
using Game.Tests.Features.Shared;
using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Formation.Editor;
using Orlin.ProjectMirel.Features.HeroCards.Selectors;
using Orlin.ProjectMirel.Features.Codex;
using Orlin.ProjectMirel.Features.Formation.Controls;
using Orlin.ProjectMirel.Features.Skills;

namespace Game.Tests.Features.Formation;

/// <summary>
/// The hero sheet of the formation editor against the stand-in: its skill and gear slots, the pickers behind them and
/// the inheritance of a replaced hero's skills and gear. The starter captain wears a passive skill (2003) in slot 2
/// and a helmet (3001); the bag holds an active skill (2001), an assistant one (2002) and a second helmet (3005).
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class SheetEquipmentTests : IDisposable
{
    /// <summary>
    /// Marks an unfilled place in the lists of local IDs that the sheet remembers and the batch
    /// request carries.
    /// </summary>
    const int Empty = UIAeEmbededCardInfo.Empty;
    readonly ScreenSession _screens = new();
    GameSession _session => _screens.Session;

    public void Dispose() => _screens.Dispose();

    void Settle() => _screens.Settle();

    /// <summary>
    /// Performs the editor without naming a hero, so the sheet shows the one the editor chooses
    /// itself, which in these tests is the captain. The panel is handed out only after the traffic
    /// has settled and another half second has been stepped.
    /// </summary>
    UIArrayEditor Open()
    {
        // The cast gives the null a type, so that the constructor taking a hero is the one chosen.
        var intent = new ArrayEditorIntent((Hero?)null);
        Assert.True(intent.Perform(null, true, false, false, false));
        Settle();
        _session.Advance(0.5);
        return intent.Panel<UIArrayEditor>()!;
    }

    /// <summary>
    /// Looks the hero up again after a request; the assertions use this and do not rely on the
    /// instance captured before the reply was applied.
    /// </summary>
    static Hero Newest(Hero hero) => UIAeEmbededCardInfo.findNewestHero(hero);

    /// <summary>The stand-in's record of one of the guest's heroes.</summary>
    PlayerHeroInfoProto Stored(int localId) =>
        _session.Server.Players.Find("guest")!.Player!.HerosBagInfo!.HerosInfo.First(h => h.PropertyBaseInfo!.Index == localId);

    /// <summary>
    /// Calls the icon's handler itself, without a pointer. An icon without a handler throws here,
    /// so a click the sheet is expected to ignore still needs one.
    /// </summary>
    static void Click(UICmItemIcon? icon) => icon!.OnClicked!(icon);

    /// <summary>The entries the picker's list shows.</summary>
    static IEnumerable<T> Rows<T>(MultiSelectorIntents picker) where T : Component =>
        picker.Panel<UICommonMultiSelector>()?.Object.GetComponentsInChildren<T>() ?? [];

    /// <summary>
    /// Waits until the intent on top is a T and is present, then returns it. The failure text is
    /// built after the wait, so it names the intent that was on top when time ran out.
    /// </summary>
    T Top<T>() where T : Intent
    {
        Assert.True(_session.Until(() => IntentStack.Peek() is T { IsPresent: true }), "on top: " + IntentStack.Peek()?.GetType().Name);
        return (T)IntentStack.Peek()!;
    }

    /// <summary>The item board the slot opened, and its change button pressed.</summary>
    void PressChange()
    {
        var boards = GlobalManager.Instance!.FloatingBoardManager!;
        // Both conditions are needed: the board has to have reached the screen, and its popup has
        // to exist before its button can be pressed.
        Assert.True(_session.Until(() => boards.Board is { State: UIState.Onscreen } && boards.Board.GetComponentInChildren<UIItemFromPopup>() is not null), _session.RecentTraffic);
        boards.Board!.GetComponentInChildren<UIItemFromPopup>()!.OnActionButton2();
    }

    [Fact]
    public void An_empty_skill_slot_takes_the_picked_skill_once_the_server_agrees_and_a_refused_one_leaves_the_picker_open()
    {
        var editor = Open();
        var captain = editor.cardInfo!.Card!;
        Assert.Null(captain.GetSkill(0));

        // The sheet's icons and the server's skill list run one ahead of GetSkill, because place 0
        // of the stored list belongs to the talent. Icon 1 and stored entry 1 are therefore
        // GetSkill(0), and icon 3 is GetSkill(2).
        Click(editor.cardInfo.Skills[1]);
        var picker = Top<SkillArmSelectorIntents>();
        Assert.Equal(ESkillType.Initiative, picker.filterType);
        var offered = picker.GetFilterList().Cast<SkillHolding>().ToList();
        // The bag's initiative skills in its default order: the blue one, the three green copies, the two white ones.
        Assert.Equal([2008, 2005, 2006, 2007, 2001, 2004], offered.Select(s => s.LocalID));
        Assert.True(_session.Until(() => Rows<UICommonSkillItem>(picker).Any(r => r.skill == offered[0])), "no skill row");

        // Cleared so that the error text read below can only come from the refusal that follows.
        ScreenMessage.Clean();
        // The skill is a real one but no holding in the bag has local ID 9999, so the server
        // refuses it. The picker has to stay on top and the slot has to stay empty.
        picker.E_OnSelect!([new SkillHolding(offered[0].Skill, 9999, 1)]);
        Settle();
        Assert.Equal(UIAeEmbededCardInfo.UnknownErrorText, ScreenMessage.Text);
        Assert.Same(picker, IntentStack.Peek());
        Assert.Null(Newest(captain).GetSkill(0));

        // The picker left open by the refusal is used again, which shows that it still works after
        // an error.
        picker.E_OnSelect!([offered[0]]);
        Settle();
        Top<ArrayEditorIntent>();
        Assert.Equal(2008, Newest(captain).GetSkill(0)?.LocalID);
        Assert.Equal(2008, Stored(captain.LocalID).Skills[1].Index);
        // The talent keeps the list's first place on the server.
        Assert.Equal(captain.Talent!.ID, Stored(captain.LocalID).Skills[0].Id);
    }

    [Fact]
    public void A_worn_skill_is_kept_when_picked_again_without_a_request_and_taken_off_through_the_server()
    {
        var editor = Open();
        var captain = editor.cardInfo!.Card!;
        Assert.Equal(2003, captain.GetSkill(2)?.LocalID);
        // Taken before the pick and compared after it: an unchanged value means that choosing the
        // worn skill again sent no equip request.
        var equips = _screens.Sent<C2SSkillEquipReq>();

        Click(editor.cardInfo.Skills[3]);
        PressChange();
        var picker = Top<SkillArmSelectorIntents>();
        Assert.Equal(ESkillType.Passive, picker.filterType);
        picker.E_OnSelect!([Me.Ins.Luggage.GetHolding(Me.Ins.Luggage.Skills, 2003)]);
        Settle();
        Top<ArrayEditorIntent>();
        Assert.Equal(equips, _screens.Sent<C2SSkillEquipReq>());
        Assert.Equal(2003, Newest(captain).GetSkill(2)?.LocalID);

        // The kept skill still fills the slot, so the way to the picker leads over the item board
        // once more, this time to take the skill off.
        Click(editor.cardInfo.Skills[3]);
        PressChange();
        Top<SkillArmSelectorIntents>().E_OnUnload!();
        Settle();
        Top<ArrayEditorIntent>();
        Assert.Null(Newest(captain).GetSkill(2));
        Assert.Null(((SkillHolding)Me.Ins.Luggage.GetHolding(Me.Ins.Luggage.Skills, 2003)!).User);
        // An emptied skill place keeps its entry with index 0 and is not removed, so the stored
        // list can still be read by place.
        Assert.Equal(0, Stored(captain.LocalID).Skills[3].Index);
    }

    [Fact]
    public void A_worn_gear_swaps_for_the_picked_one_and_the_sheet_shows_each_gears_level()
    {
        var editor = Open();
        var captain = editor.cardInfo!.Card!;
        var helmet = captain.GetGear((int)EGearSlot.Head)!;
        // The captain wears only a helmet, so the level label of gear slot 0 is shown and that of
        // slot 1 is hidden.
        Assert.True(editor.cardInfo.GearLevels[0]!.GearLevel!.Object.ActiveSelf);
        Assert.False(editor.cardInfo.GearLevels[1]!.GearLevel!.Object.ActiveSelf);

        Click(editor.cardInfo.Gears[0]);
        PressChange();
        var picker = Top<ArrayEditorGearSelectorIntents>();
        // Single also checks the filter: it would throw if the worn helmet were offered beside the
        // spare one.
        var other = picker.GetFilterList().Cast<GearHolding>().Single();
        Assert.True(_session.Until(() => Rows<UICommonGearItem>(picker).Any(r => r.Data == other)), "no gear row");
        picker.E_OnSelect!([other]);
        Settle();
        Top<ArrayEditorIntent>();
        Assert.Equal(other.LocalID, Newest(captain).GetGear((int)EGearSlot.Head)?.LocalID);
        // The old helmet has to be released as well; otherwise the bag would still count it as
        // worn by the captain.
        Assert.Null(helmet.User);
        Assert.Equal([other.LocalID], Stored(captain.LocalID).Equips.Select(e => e.Index));
    }

    [Fact]
    public void A_friends_heroes_raise_no_slot_events()
    {
        Open();
        var friend = Friend.CreateFromSummaryProto(new PlayerSummaryInfoProto { PlayerId = 20001, Name = "F" });
        // The friend gets a copy of the local formation with himself as owner of both the array
        // and its heroes, so the sheet has filled slots to show that are not the local player's.
        var lent = BattleArray.CopyBattleArray(Me.Ins.ActiveArray!);
        lent.Owner = friend;
        // ToList takes a snapshot first, so that changing owners cannot disturb the enumeration.
        foreach (var hero in lent.MyCards.ToList()) hero.Owner = friend;
        friend.AddArray(lent);
        var view = new ArrayEditorIntent(friend, true);
        Assert.True(view.Perform(null, true, false, false, false));
        Settle();
        var sheet = view.Panel<UIArrayEditor>()!.cardInfo!;
        var raised = 0;
        // Both events share one counter, so a single zero covers the gear click and the skill
        // click. The view still being on top shows that no picker was pushed either.
        sheet.OnGearClicked += (_, _) => raised++;
        sheet.OnSkillClicked += (_, _) => raised++;
        Click(sheet.Gears[0]);
        Click(sheet.Skills[1]);
        Settle();
        Assert.Equal(0, raised);
        Assert.Same(view, IntentStack.Peek());
    }

    [Fact]
    public void A_hero_without_bonds_says_so_on_the_bonds_page_and_a_tap_on_that_tip_turns_back()
    {
        var sheet = Open().cardInfo!;
        // This hero has no bonds, so turning the page has to show the tip in place of a list, and
        // a press on the tip has to lead back to the features page.
        sheet.SetDetails(Me.Ins.ActiveArray, new Hero(HeroConfig.Get(140901), Me.Ins, 999), true, false, null);
        sheet.SwitchPage();
        Assert.Equal(UIAeEmbededCardInfo.NoCouplingText, sheet.EmptyCouplingTip!.Text);
        UI.PlayerPointer.Press(sheet.NoCouplingListener!);
        Assert.False(sheet.isCardFeaturesOn);

        // The same sheet is filled again with a hero that has bonds. The handler set for the
        // previous hero has to be gone, or a press there would still turn the page.
        sheet.SetDetails(Me.Ins.ActiveArray, new Hero(HeroConfig.Get(140101), Me.Ins, 998), true, false, null);
        Assert.Null(sheet.NoCouplingListener!.OnClickEvent);
    }

    [Fact]
    public void A_replacing_hero_inherits_the_replaced_ones_skills_and_gear_once_the_server_moved_them()
    {
        var editor = Open();
        var sheet = editor.cardInfo!;
        var formation = Me.Ins.ActiveArray!;
        var replaced = sheet.Card!;
        // The record is static and indexed like GetSkill, without the talent: places 0 and 1 are
        // empty and place 2 holds 2003.
        Assert.Equal([Empty, Empty, 2003], UIAeEmbededCardInfo.SkillHoldings);
        var newcomer = Me.Ins.HeroList.Heroes.First(h => !formation.Contains(h) && h.Config?.CardType == replaced.Config?.CardType);
        var tipped = 0;

        // The plain calls in the bond test pass true, false; this one passes false, true and
        // starts the inheritance. The callback is counted to show that it runs exactly once.
        sheet.SetDetails(formation, newcomer, false, true, () => tipped++);
        // Shown on the newcomer at once.
        Assert.Equal(2003, sheet.Skills[3]!.TargetHolding?.LocalID);
        Assert.Equal(3001, sheet.Gears[0]!.TargetHolding?.LocalID);
        Settle();

        // The request names the newcomer and lists three skill places and four gear places, holes
        // included, so every item keeps its place. Skill place 2 arrives as stored entry 3, behind
        // the talent.
        var batch = _screens.LastSent<C2SHeroBatchEquipReq>();
        Assert.Equal(newcomer.LocalID, batch.Index);
        Assert.Equal([Empty, Empty, 2003], batch.Skills);
        Assert.Equal([3001, Empty, Empty, Empty], batch.Equipments);
        Assert.Equal((2003, 3001), (newcomer.GetSkill(2)?.LocalID, newcomer.GetGear(0)?.LocalID));
        // The items have to leave the replaced hero too, so that nothing is worn twice.
        Assert.Equal((null, null), (Newest(replaced).GetSkill(2), Newest(replaced).GetGear(0)));
        Assert.Equal((1, false), (tipped, sheet.Heirloom));
        Assert.Equal(2003, Stored(newcomer.LocalID).Skills[3].Index);
        Assert.Empty(Stored(replaced.LocalID).Equips);
    }

    [Fact]
    public void Inheriting_takes_off_a_skill_of_the_newcomers_talent_group_and_a_refusal_shows_the_newcomers_own_slots()
    {
        var editor = Open();
        var sheet = editor.cardInfo!;
        var formation = Me.Ins.ActiveArray!;
        var replaced = sheet.Card!;
        var worn = replaced.GetSkill(2)!;
        // A newcomer whose talent is of the worn skill's group; the server does not know it, so the move is refused.
        var newcomer = new Hero(HeroConfig.Get(140301), Me.Ins, 999) { Talent = worn.Skill };

        ScreenMessage.Clean();
        sheet.SetDetails(formation, newcomer, false, true, null);
        Settle();

        // The conflicting skill is taken off the replaced hero by a request of its own, which
        // names it by its local ID 2003. The batch therefore carries three empty skill places.
        var unload = _screens.LastSent<C2SSkillUnEquipReq>();
        Assert.Equal((replaced.LocalID, 2003), (unload.HeroIndex, unload.SkillIndex));
        Assert.Equal([Empty, Empty, Empty], _screens.LastSent<C2SHeroBatchEquipReq>().Skills);
        Assert.Equal(UIAeEmbededCardInfo.UnknownErrorText, ScreenMessage.Text);
        Assert.False(sheet.Heirloom);
        // After the refusal the icon drops the inherited helmet it would have shown and goes back
        // to what the newcomer wears, which is nothing.
        Assert.Null(sheet.Gears[0]!.TargetHolding);
        Assert.Null(newcomer.GetGear(0));
    }

    [Fact]
    public void A_hero_taken_off_the_formation_leaves_its_skill_and_gear_free_in_the_bag_and_the_pickers_offer_them_again()
    {
        var editor = Open();
        var captain = editor.cardInfo!.Card!;
        // Inactive children are searched as well, and the control is matched by local ID, not by
        // hero instance.
        var control = editor.Object.GetComponentsInChildren<UIAePotentialTradeSelector>(true).First(c => c.Card?.LocalID == captain.LocalID);
        control.SetFerrers();
        Assert.True(new Game.Tests.UI.Framework.Intents.TestIntent("Selector").Perform(null, true, false, false, true));
        Settle();
        control.unload();
        Settle();
        _session.Advance(0.5);
        // Settled a second time for whatever the half second sets going, so that the batch request
        // has been sent and answered before it is read.
        Settle();

        var batch = _screens.LastSent<C2SHeroBatchEquipReq>();
        Assert.Equal(captain.LocalID, batch.Index);
        Assert.Empty(Stored(captain.LocalID).Equips);
        Assert.False(Me.Ins.ActiveArray!.Contains(Newest(captain)));
        Assert.Equal((null, null), (Newest(captain).GetSkill(2), Newest(captain).GetGear(0)));
        var bag = Me.Ins.Luggage;
        Assert.Null(((SkillHolding)bag.GetHolding(bag.Skills, 2003)!).User);
        Assert.Null(((GearHolding)bag.GetHolding(bag.Gears, 3001)!).User);

        // Put back, it wears nothing, and the passive pickers offer the skill it wore.
        var passive = new SkillArmSelectorIntents(ESkillType.Passive, null, captain.Talent, false);
        // The picker is only constructed, not performed; its filter list can be read without a
        // screen.
        Assert.Contains(2003, passive.GetFilterList().Cast<SkillHolding>().Select(h => h.LocalID));
    }
}
