/*
 * Checks the pickers that fill a hero's skill and gear slots: what they offer, when an equip
 * request is sent, and how they close. Enter logs in and opens the skill bag as the screen below;
 * a picker is then opened for the leader and answered through its OnSelect callback. The requests
 * the server received are counted to tell a silent close from a real equip. The popup test covers
 * the way from an empty slot to the skill picker.
 */
using Engine;
using Game.Tests.Features.Cultivation;
using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Cultivation.Luggage;
using Orlin.ProjectMirel.Features.Skills;

namespace Game.Tests.Features.Skills;

/// <summary>The hero slot pickers on the formation's leader, who wears the green passive 2003 in his third skill slot.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class SlotPickerTests : IDisposable
{
    readonly GameSession _session = new();
    /// <summary>
    /// Set by Enter, so SkillEquips can be read only after it.
    /// </summary>
    StandIn.Connection? _game;

    public void Dispose()
    {
        IntentStack.ResetForTests();
        _session.Dispose();
    }

    string Errors => string.Join("\n", _session.App.Log.Lines.Where(l => l.Contains("ERROR") && !l.Contains("font")).TakeLast(15));

    /// <summary>
    /// Found by the skill he wears, slot index 2 being the third. It throws when nobody wears 2003
    /// there, so tests keep the hero in a local.
    /// </summary>
    Hero Leader => Me.Ins.ActiveArray!.MyCards.First(h => h.GetSkill(2)?.LocalID == 2003);

    /// <summary>
    /// Waits for this very intent on top, not just one of its type, so it suits only intents that
    /// stay open.
    /// </summary>
    T Open<T>(T intent) where T : Intent
    {
        Assert.True(intent.Perform(null, true, true, true, true));
        Assert.True(_session.Until(() => IntentStack.Peek() == intent && intent.IsPresent && ScreenBlocker.Counter == 0), Errors);
        return intent;
    }

    /// <summary>The pickers close onto the screen below; the skill bag stands in for the formation screen.</summary>
    void Enter()
    {
        _game = BagScreens.Enter(_session);
        Open(new SkillBagIntents());
    }

    int SkillEquips => _game!.Received.Count(f => f.Message is C2SSkillEquipReq);

    [Fact]
    public void Picking_the_skill_already_in_the_slot_sends_nothing_and_a_refused_equip_tells_the_player_and_closes()
    {
        Enter();
        var leader = Leader;
        Open(new SelectSkillIntent(leader, 2));
        var selector = SceneObject.FindFirst<UILgSkillSelector>()!;
        // The third slot filters for passives, yet all eight skills are listed, the worn one among
        // them.
        Assert.Equal("Passive", selector.FilterName);
        Assert.Equal(8, selector.Candidates.Count);
        // Choosing what is already worn closes the picker without a request, so the count stays at
        // zero.
        selector.OnSelect!(leader.GetSkill(2)!);
        Assert.True(_session.Until(() => IntentStack.Peek() is not SelectSkillIntent && ScreenBlocker.Counter == 0), Errors);
        Assert.Equal(0, SkillEquips);
        Assert.Equal(2003, leader.GetSkill(2)?.LocalID);

        // The first slot: the passive's group is worn in the third, so its copy is not offered.
        Open(new SelectSkillIntent(leader, 0));
        selector = SceneObject.FindFirst<UILgSkillSelector>()!;
        Assert.DoesNotContain(selector.Candidates, s => s.LocalID == 2003);
        Assert.Equal(7, selector.Candidates.Count);
        ScreenMessage.Clean();
        // The local id 9999 is not in the bag, so the server refuses the equip. The picker must
        // still close, show its error text and leave the slot empty.
        selector.OnSelect!(new SkillHolding(Orlin.ProjectMirel.UI.DataModel.Skill.Get(510901), 9999, 1));
        Assert.True(_session.Until(() => IntentStack.Peek() is not SelectSkillIntent && ScreenBlocker.Counter == 0), _session.RecentTraffic);
        Assert.Equal(SelectSkillIntent.UnknownErrorText, ScreenMessage.Text);
        Assert.Null(leader.GetSkill(0));
    }

    [Fact]
    public void The_gear_picker_lists_the_bags_gear_of_its_slot_worn_included()
    {
        Enter();
        var leader = Leader;
        // Needs a leader who wears at least one piece of gear; the slot of the first one found is
        // used.
        var worn = leader.Gears.First(g => g is not null)!;
        var slot = worn.Gear!.Slot;
        Open(new SelectGearIntent(leader, slot));
        var selector = SceneObject.FindFirst<UILgGearSelector>()!;
        var listed = selector.list!.DataList!.Datas.ToList();
        Assert.Contains(listed, g => g.LocalID == worn.LocalID);
        Assert.All(listed, g => Assert.Equal(slot, ((GearHolding)g).Gear!.Slot));
        // Together with the slot check above, the equal count shows that none of the bag's gear
        // for this slot is missing.
        Assert.Equal(Me.Ins.Luggage.Gears.OfType<GearHolding>().Count(g => g.Gear?.Slot == slot), listed.Count);
    }

    [Fact]
    public void The_skill_popup_of_an_empty_slot_gives_way_to_the_skill_picker()
    {
        Enter();
        // Performed directly and not through Open: the popup hands over to the picker, so waiting
        // for it to stay on top would fail.
        Assert.True(new SkillPopupIntent(Leader, null, 0).Perform(null, false, true, true, false));
        Assert.True(_session.Until(() => IntentStack.Peek() is SelectSkillIntent { IsPresent: true } && ScreenBlocker.Counter == 0), Errors);
    }
}
