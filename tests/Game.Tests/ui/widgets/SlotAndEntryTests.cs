/*
 * Checks the skill slot, the gear and skill rows of the multi-selector and the strengthening
 * result against the sample tables. The slot is assembled by hand in Slot, whereas the rows and
 * the result panel are loaded from templates and prepared before they get data. Expected texts are
 * mostly built from the same holding or config the widget was given, so they follow the sample
 * data. The panel session supplies the scene, the player and the frame stepping.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Widgets;

/// <summary>The skill slot, the gear and skill entries of the multi-selector and the strengthening result, over the sample data.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class SlotAndEntryTests : IDisposable
{
    readonly PanelSession _home = new();

    public void Dispose() => _home.Dispose();

    static SceneObject Anchor => SceneObject.Find(UIPaths.Anchor)!;

    /// <summary>
    /// Wires up by hand the parts the slot works with. The skill and level texts both sit under
    /// TextNode, so hiding that one node hides both. The star placeholder is an empty object; the
    /// star row read later as slot.stars is not set here.
    /// </summary>
    static SkillGearDisplayer Slot()
    {
        var o = new SceneObject("Slot", Anchor);
        var slot = o.AddComponent<SkillGearDisplayer>();
        slot.Icon = UiKit.Sprite(o, "Icon", "", 80, 80, 1);
        slot.Frame = UiKit.Sprite(o, "Frame", "", 90, 90, 2);
        slot.StarsPlaceHolder = new SceneObject("Stars", o);
        slot.TextNode = new SceneObject("Text", o);
        slot.SkillTextNode = new SceneObject("SkillText", slot.TextNode);
        slot.LevelTextNode = new SceneObject("LevelText", slot.TextNode);
        slot.SkillTypeText = new SceneObject("Type", slot.SkillTextNode).AddComponent<Label>();
        slot.GearLevelText = new SceneObject("Level", slot.LevelTextNode).AddComponent<Label>();
        return slot;
    }

    [Fact]
    public void A_skill_slot_shows_stars_and_type_outside_simple_mode_and_is_enabled_again_by_a_skill()
    {
        // A skill with more than one star makes the star count worth checking. The row's Star
        // counts its prototype as well, so a skill with 2 stars reads back as 3.
        var skill = Skill.Skills.First(s => s.Star > 1);
        var slot = Slot();
        slot.Skill = skill;
        Assert.Equal(("Skill" + skill.Rarity, skill.Star + 1), (slot.Frame!.SpriteName, slot.stars!.Star));
        Assert.True(slot.TextNode!.ActiveSelf);
        Assert.Equal(skill.GetSkillTypeAsString(), slot.SkillTypeText!.Text);
        Assert.Equal(UIStars.EAlignment.Right, slot.stars.GetAlignment());

        // Simple mode takes effect on a slot that is already filled: the texts and stars go, but
        // the skill stays assigned.
        slot.IsSimpleMode = true;
        Assert.Same(skill, slot.Skill);
        Assert.False(slot.TextNode.ActiveSelf);
        Assert.False(slot.stars.Object.ActiveSelf);

        // The second call checks that disabling a disabled slot changes nothing: the empty icon
        // and frame remain.
        slot.Disable();
        slot.Disable();
        Assert.Equal((false, SkillGearDisplayer.EMPTY_SLOT_ICON_SPRITE_NAME, SkillGearDisplayer.EMPTY_FRAME_SPRITE_NAME), (slot.IsEnabled(), slot.Icon!.SpriteName, slot.Frame.SpriteName));
        // Assigning a skill is enough to enable the slot again, even the same skill as before.
        slot.Skill = skill;
        Assert.True(slot.IsEnabled());
    }

    /// <summary>
    /// Loads a row from the multi-selector's templates and prepares it, so callers can set data
    /// straight away. The row is not on screen yet; a test that presses something has to call
    /// EnterScreen itself.
    /// </summary>
    static T Row<T>(string name) where T : OrlinUIBase
    {
        var row = UILoader.Load<T>(name, "uiitemmultiselector", Anchor)!;
        Assert.NotNull(row);
        row.Prepare();
        return row;
    }

    [Fact]
    public void Gear_and_skill_entries_show_level_value_refine_user_and_price_by_mode_and_state()
    {
        var gears = Row<UICommonGearItemGroup>("UICommonGearItemGroup");
        var gear = new GearHolding(Gear.Gears.First(), 3, 1) { RefineLevel = 0 };
        gears.SetItem1Data(gear, UICommonGearItem.EState.CannotSelect, UICommonGearItem.EMode.SellMode);
        var entry = gears.itemGroup[0]!;
        // The colour code closes with [-] right after the level, so the maximum behind the slash
        // keeps the label's own colour.
        Assert.Equal("[9DFF1E]" + gear.Level + "[-]/" + gear.MaxLevel, entry.GearLevel!.Text);
        Assert.Equal("+" + gear.MajorValue, entry.GearMajorBufValue!.Text);
        Assert.False(entry.RefineLevel!.Object.ActiveSelf);
        // Sell mode brings up the sell group, and the state picks between the cannot-select and
        // select groups. The second SetData below changes both and turns the groups round.
        Assert.Equal((true, true, false), (entry.SellGroup!.ActiveSelf, entry.CannotSelectGroup!.ActiveSelf, entry.SelectGroup!.ActiveSelf));
        // The holding is changed in place and then handed over again, which refreshes the entry. A
        // refine level of 0 hides its label, while 2 shows "+2".
        gear.RefineLevel = 2;
        entry.SetData(gear, UICommonGearItem.EState.InSelection, UICommonGearItem.EMode.NormalMode);
        Assert.Equal((true, "+2"), (entry.RefineLevel.Object.ActiveSelf, entry.RefineLevel.Text));
        Assert.Equal((false, true), (entry.SellGroup.ActiveSelf, entry.SelectGroup.ActiveSelf));
        ItemHolding? clicked = null;
        entry.E_OnClick = h => clicked = h;
        // The row enters the screen before the press, and the handler must receive the very
        // holding that was set, not an equal one.
        gears.EnterScreen(null, false, false, false);
        Game.Tests.UI.PlayerPointer.Press(entry.btnClick!);
        Assert.Same(gear, clicked);

        var skills = Row<UICommonSkillItemGroup>("UICommonSkillItemGroup");
        var skill = new SkillHolding(Skill.Skills.First(), 4, 1);
        skills.SetItem1(skill, UICommonItem.EState.Idle, UICommonItem.EMode.NormalMode);
        var skillEntry = (UICommonSkillItem)skills.itemGroup[0]!;
        Assert.False(skillEntry.UserRoot!.ActiveSelf);
        Assert.Equal(skill.SellingPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), skillEntry.SkillPrice!.Text);
        // A skill nobody uses hides the user part. Once a hero is set and the data is given again,
        // the name appears in the colour of that hero's rarity.
        var user = Me.Ins.mHeroList.Heroes[0];
        skill.SetUser(user);
        skillEntry.SetData(skill, UICommonItem.EState.Idle, UICommonItem.EMode.NormalMode);
        Assert.Equal(UICommonItem.RarityStringColor(user.Config!.Rarity) + user.Config.Name + "[-]", skillEntry.UserTxt!.Text);
    }

    [Fact]
    public void The_strengthening_result_shows_both_levels_and_tells_the_owner_after_it_is_gone()
    {
        var ensure = UILoader.Load<LuggageStrengthenEnsure>(LuggageStrengthenEnsure.TemplateName, LuggageStrengthenEnsure.TemplateCategory, Anchor)!;
        // Attack gear is picked because the expected value icon below is the attack one.
        var config = Gear.Gears.First(g => g.MajorBuf.AttrType == EAttrType.Attack);
        ensure.Prepare();
        // Two holdings of one config stand for before and after: the first gives the old level 1,
        // the second the new level 5.
        ensure.SetData(new GearHolding(config, 1, 1) { Level = 1 }, new GearHolding(config, 1, 1) { Level = 5 });
        Assert.Equal(("1", "5", "LgGearAttackIcon", config.Name), (ensure.PerLevel!.Text, ensure.NewLevel!.Text, ensure.ValueType!.SpriteName, ensure.ItemName!.Text));
        // The gear's picture takes the icon's size (an icon filled before it was readied drew a dot).
        Assert.True(ensure.Icon!.ItemTexture!.Width > 50);
        ensure.EnterScreen(null, false, true, false);
        var closed = 0;
        ensure.OnClose = () => closed++;
        ensure.OnClosePanel();
        // The close takes frames to finish, so the callback is waited for. By then the panel is
        // back in Inited, ready to be entered again.
        Assert.True(_home.Until(() => closed == 1));
        Assert.Equal(UIState.Inited, ensure.State);
    }
}
