/*
 * Opens the qi material board over different holdings and checks how the amount held, the amount
 * needed and the opener's permission choose its buttons. Open turns a material into a holding and
 * returns the hosted popup, after which the tests press its action button. Equip closes the board
 * and reports to the opener, while combine leads on to another screen or board. The bag, the
 * intent stack and the resource types are static, so the tests arrange them before opening.
 */
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Codex;
using Orlin.ProjectMirel.Features.SideModes.Robbery;

namespace Game.Tests.UI.Widgets;

/// <summary>A qi material's details board: its bonus line, which buttons it offers where, and what the action does.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class QiItemPopupTests : BoardTestsBase
{
    const int GoldBag = 40000102;

    /// <summary>
    /// The total is the amount needed, not the amount held. The tests pair mateType 4 with an item
    /// id, 3 with a skill id and 2 with a gear id.
    /// </summary>
    static CardBaQiItem Material(int mateType, int id, int total) => new() { mateType = mateType, id = id, total = total, bonusType = (int)EAttrType.Attack, bonus = 25 };

    UIBaQiItemFromPopup Open(CardBaQiItem material, bool buttons, Action<bool, object?>? onComplete = null)
    {
        var holding = (ItemHolding)ThingsFactory.CreateHoldingForAchivement(material.mateType, material.id, material.total)!;
        Boards.ShowBaQiItemInfoScourcePopup(holding, material, onComplete, null, null, buttons);
        return Hosted<UIBaQiItemFromPopup>();
    }

    /// <summary>A skill with fragments, one of which the bag holds, and none of the skill itself.</summary>
    static Skill SkillWithAFragmentHeld()
    {
        // Needs a fragment whose skill has a chip count above zero and is not in the bag; a skill
        // already held would offer equip instead of combine.
        var fragment = SkillFragment.Fragments.First(f => f.Target is { ChipCount: > 0 } s && !Me.Ins.Luggage.Skills.Any(h => h.ThingItem?.ID == s.ID));
        Me.Ins.Luggage.SkillFragments.Add(new ItemHolding(fragment, 991, 1));
        return fragment.Target!;
    }

    /// <summary>
    /// Reads the button's own active flag and its local X, which tell a lone centred button from a
    /// left and right pair.
    /// </summary>
    static (bool Shown, float X) Where(global::Widgets.EventListener? button) => (button!.Object.ActiveSelf, button.Object.Transform.LocalPosition.X);

    /// <summary>
    /// Sets the bag through the same change message type that the protocol defines, always on the
    /// same index.
    /// </summary>
    void GiveGoldBags(int count) => Me.Ins.Luggage.ApplyChange(new ItemChangeProto { Type = ItemChangeProto.ItemType.Item, Id = GoldBag, Index = 992, Count = count });

    [Fact]
    public void The_buttons_follow_what_the_player_holds_and_what_the_opener_allows()
    {
        GiveGoldBags(2);
        var popup = Open(Material(4, GoldBag, 2), buttons: true);
        // Enough held, buttons allowed: only the equip button, in the middle.
        Assert.Equal((true, popup.centerPosX), Where(popup.eventAction));
        Assert.False(popup.eventShowHide!.Object.ActiveSelf);
        Assert.Equal(UIBaQiItemFromPopup.EquipText, popup.lbActionText!.Text);
        Assert.True(popup.ActionEnabled);
        CloseBoard();

        // Enough held, buttons not allowed; and too few held, nothing to combine: only the sources button, in the middle.
        foreach (var (total, buttons) in new[] { (2, false), (50, true) })
        {
            popup = Open(Material(4, GoldBag, total), buttons);
            Assert.False(popup.eventAction!.Object.ActiveSelf);
            Assert.Equal((true, popup.centerPosX), Where(popup.eventShowHide));
            Assert.False(popup.CanExchange);
            CloseBoard();
        }

        // A skill the player lacks but has a fragment of: combine on the left, sources on the right.
        popup = Open(Material(3, SkillWithAFragmentHeld().ID, 1), buttons: true);
        Assert.Equal((true, popup.leftPosX), Where(popup.eventAction));
        Assert.Equal((true, popup.rightPosX), Where(popup.eventShowHide));
        Assert.Equal(UIBaQiItemFromPopup.CombineText, popup.lbActionText!.Text);
        Assert.True(popup.CanExchange);
        Assert.False(popup.CanEquip);
    }

    /// <summary>
    /// Waits for the board to leave, so that the next Open cannot find the previous popup.
    /// </summary>
    void CloseBoard()
    {
        Boards.CloseFloatingBoard(null);
        Assert.True(BoardDown(), _session.RecentTraffic);
    }

    [Fact]
    public void The_bonus_stands_in_for_the_description_and_equip_reports_the_holding_once_the_board_is_going()
    {
        GiveGoldBags(1);
        var reports = new List<(bool, object?)>();
        var popup = Open(Material(4, GoldBag, 1), buttons: true, (b, o) => reports.Add((b, o)));
        var props = popup.baqiItemProps!;
        // The bonus line must share the description's parent to appear in its place, with the
        // description itself hidden.
        Assert.Same(popup.lbDesc!.Object.Parent, props.Object.Parent);
        Assert.False(popup.lbDesc.Object.ActiveSelf);
        Assert.True(props.GearLifeProperty!.Object.ActiveSelf);
        Assert.Equal("+ 25", props.GearLifeProperty.lbPropertyValue!.Text);
        // The attack bonus is shown in the row named for life: the icon and text are replaced, and
        // the attack row stays hidden.
        Assert.Equal("UICEIconAttack", props.GearLifeProperty.spPropertyType!.SpriteName);
        Assert.False(props.GearAttackProperty!.Object.ActiveSelf);

        Press(popup.eventAction);
        Assert.True(BoardDown(), _session.RecentTraffic);
        var (ok, holding) = Assert.Single(reports);
        Assert.True(ok);
        // The opener receives the holding itself, so it can tell which item was chosen.
        Assert.Equal(GoldBag, ((ItemHolding)holding!).ThingItem!.ID);
        // Destruction may come some frames after the board is down, so it is awaited rather than
        // checked at once.
        Assert.True(_session.Until(() => EngineObjectGone(props)), "the bonus line outlived its board");
    }

    /// <summary>
    /// A C# reference stays non-null after its engine object is destroyed, so the engine's own test
    /// is needed.
    /// </summary>
    static bool EngineObjectGone(Engine.Component component) => Engine.EngineObject.IsNullOrDestroyed(component);

    [Fact]
    public void Combining_a_skill_takes_the_board_down_and_opens_the_fragment_screen_on_that_skill()
    {
        var types = Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;
        // Copies the dictionary, not its lists. That is enough to put the entries back after the
        // original has been cleared.
        var typesBefore = new Dictionary<string, List<Orlin.Client.BuildTargetContent>>(types);
        try
        {
            // The shipped resource types name the fragment screens' bundle; the screen opens over a stack of its own.
            types.Clear();
            Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(System.IO.Path.Combine(Engine.DataPaths.StreamingAssets, "Preference", "BuildTarget.xml"));
            if (Engine.SceneObject.Find(UIPaths.Panels) is null) new Engine.SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();
            Orlin.ProjectMirel.UI.Intents.IntentStack.ResetForTests();
            // The stack starts empty and active, so the screen found by Peek can only come from
            // this test.
            Orlin.ProjectMirel.UI.Intents.IntentStack.IsActive = true;
            Me.Ins.PlayerInfo.Level = 30;
            var reports = 0;
            var skill = SkillWithAFragmentHeld();
            var popup = Open(Material(3, skill.ID, 1), buttons: true, (_, _) => reports++);
            Press(popup.eventAction);
            Assert.True(BoardDown(), _session.RecentTraffic);
            // The screen opens asked to select the skill; a skill of more than one star is not combined there, so the list's first is.
            Assert.True(_session.Until(() => Orlin.ProjectMirel.UI.Intents.IntentStack.Peek() is FragmentRobCombineIntents { defaultSkill: { } asked } intent
                && asked == skill && intent.Panel<UIFragmentCombine>() is { State: UIState.Onscreen, curSelectedSkill: not null }), _session.RecentTraffic);
            Assert.DoesNotContain(_session.App.Log.Lines, l => l.Contains("has no screen"));
            // Combining is not a choice of an item, so the opener's completion callback must stay
            // silent.
            Assert.Equal(0, reports);
        }
        finally
        {
            // Runs even when an assertion fails, because the stack and the resource types outlive
            // this test and would affect later ones.
            Orlin.ProjectMirel.UI.Intents.IntentStack.ResetForTests();
            types.Clear();
            foreach (var (type, entries) in typesBefore) types[type] = entries;
        }
    }

    [Fact]
    public void Combining_a_gear_opens_its_fragments_details_with_the_forge_button()
    {
        // Picks a gear that can be forged from a known formula and is not held, which rules out
        // the equip button.
        var gear = Gear.Gears.First(g => g.ChipCount > 0 && GearFormula.Is(g.ChipID) && !Me.Ins.Luggage.Gears.Any(h => h.ThingItem?.ID == g.ID));
        var formula = GearFormula.Get(gear.ChipID)!;
        // Exactly the number of fragments that one gear takes, so the forge button must be enabled
        // at the limit.
        Me.Ins.Luggage.ApplyChange(new ItemChangeProto { Type = ItemChangeProto.ItemType.Item, Id = formula.ID, Index = 993, Count = gear.ChipCount });
        var popup = Open(Material(2, gear.ID, 1), buttons: true);
        Assert.False(popup.CanEquip);
        Press(popup.eventAction);

        // The qi popup also counts as a UIItemFromPopup, so it is excluded; otherwise the wait
        // could end on the board that is still closing.
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen } board && board.GetComponentInChildren<UIItemFromPopup>() is { } next && next is not UIBaQiItemFromPopup), _session.RecentTraffic);
        var details = Boards.Board!.GetComponentInChildren<UIItemFromPopup>()!;
        Assert.Same(formula, details.Data!.ThingItem);
        Assert.Equal(gear.ChipCount, details.Data.Count);
        Assert.Equal("合成", details.lbActionText!.Text);
        Assert.True(details.ActionEnabled);
    }
}
