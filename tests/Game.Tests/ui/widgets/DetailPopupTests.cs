/*
 * Loads the gained-thing, item and skill popups from their templates and checks the texts, sprites
 * and buttons they show for sample things. Load prepares a popup, SetData or Holding binds a thing
 * to it, and EnterScreen brings it on screen before its buttons are pressed. The popups report
 * through callbacks set by the test, which stands in for the owning screen. Expected values are
 * computed from the same sample templates, so the tests do not depend on particular numbers in the
 * data.
 */
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Widgets;

/// <summary>The gained-thing popup and the item and skill detail popups from their templates, over the sample data.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class DetailPopupTests : IDisposable
{
    readonly PanelSession _home = new();

    public void Dispose() => _home.Dispose();

    static T Load<T>(string name) where T : Orlin.ProjectMirel.UI.Framework.OrlinUIBase
    {
        // On the interface, where the screens that show them put them.
        var popup = UILoader.Load<T>(name, "uicommon", Engine.SceneObject.Find(UIPaths.SubUI))!;
        Assert.NotNull(popup);
        // Prepare has to come before any data is set, so it is done here for every popup the tests
        // load.
        popup.Prepare();
        return popup;
    }

    static void Press(EventListener? button) => Game.Tests.UI.PlayerPointer.Press(button!);

    [Fact]
    public void A_gained_thing_fills_the_sub_panel_of_its_kind()
    {
        var gold = Load<UIGainItemPop>(UIGainItemPop.TemplateName);
        // The first number picks the kind and with it the sub-panel: 6 is a currency, and below 2
        // is a gear, 3 a skill and 4 a consumable. The second is the ID within that kind, the
        // third the count.
        gold.SetData(new SimpleItem(6, (int)CurrencyType.Gold, 500));
        Assert.True(gold.PanelList[(int)SimpleItem.UIType.Current].ActiveSelf);
        Assert.Equal("500", gold.ThingIcon!.lbNum!.Text);
        Assert.Equal(new CoinProperty().Name, gold.LblItemName!.Text);
        // A currency is shown by ThingIcon alone; the item icon must stay without a holding.
        Assert.Null(gold.ItemIcon!.Holding);

        // The sprite names follow the attribute of the gear's major buff, so a health gear is
        // picked to make them known.
        var gear = Gear.Gears.First(g => g.MajorBuf.AttrType == EAttrType.Health);
        // A new popup for each kind keeps what the last one showed out of the next checks.
        var gearPop = Load<UIGainItemPop>(UIGainItemPop.TemplateName);
        gearPop.SetData(new SimpleItem(2, gear.ID, 1));
        Assert.Equal("LgGearHealthIcon", gearPop.Sign!.SpriteName);
        Assert.Equal("LgGearHealth", gearPop.SignName!.SpriteName);
        // The number is the buff's increment at level 1, written with the invariant culture so
        // that the system's language cannot change the decimal sign.
        Assert.Equal(gear.MajorBuf.CalcIncrement(1).ToString(System.Globalization.CultureInfo.InvariantCulture), gearPop.LblSignNumber!.Text);
        Assert.Equal(gear.Desc, gearPop.LblGearDesc!.Text);

        var skill = Skill.Skills.First(s => s.Star > 1);
        var skillPop = Load<UIGainItemPop>(UIGainItemPop.TemplateName);
        skillPop.SetData(new SimpleItem(3, skill.ID, 1));
        Assert.Equal(skill.Star, skillPop.Stars!.Star);
        Assert.Equal(skill.Name, skillPop.LblItemName!.Text);
    }

    [Fact]
    public void The_ensure_button_takes_the_popup_down_a_frame_later_and_tells_the_owner_once()
    {
        var popup = Load<UIGainItemPop>(UIGainItemPop.TemplateName);
        popup.SetData(new SimpleItem(4, Consumable.Get(40000102)!.ID, 2));
        popup.EnterScreen(null, false, true, false);
        var closed = 0;
        popup.closeCallback = () => closed++;
        popup.OnActiveClick();
        // A double tap, both in one frame.
        Game.Tests.UI.PlayerPointer.Tap(popup.EnsureButton!);
        Press(popup.EnsureButton);
        // The press itself must not call the owner. The call comes within the next three frames,
        // and only once for both taps.
        Assert.Equal(0, closed);
        _home.Frames(3);
        Assert.Equal(1, closed);
        // The popup goes back to Inited and is not destroyed by its own button.
        Assert.Equal(Orlin.ProjectMirel.UI.Framework.UIState.Inited, popup.State);
    }

    [Fact]
    public void The_item_popup_shows_a_gears_level_and_main_attribute_and_reports_its_buttons()
    {
        var popup = Load<UIItemPopup>(UIItemPopup.TemplateName);
        // A consumable has neither level nor main attribute, so both texts are empty. The same
        // popup then takes a gear, which must fill them.
        popup.Holding = new ItemHolding(Consumable.Get(40000102), 3, 1);
        Assert.Equal("", popup.lbLevel!.Text);
        Assert.Equal("", popup.lbMainPropertyValue!.Text);

        // Main property type 2 is the one drawn with the attack sprite; the null check passes over
        // gears that have no main property.
        var gear = Gear.Gears.First(g => g.MainProperty?.Type == 2);
        var holding = new GearHolding(gear, 5, 1);
        popup.Holding = holding;
        // The level is yellow and the maximum white: level 1 of 40 would read
        // "[ffff00]1[ffffff]/40".
        Assert.Equal("[ffff00]" + holding.Level + "[ffffff]/" + holding.MaxLevel, popup.lbLevel.Text);
        Assert.Equal(gear.GetMainPropertyCurrentValue(holding.Level).ToString(System.Globalization.CultureInfo.InvariantCulture), popup.lbMainPropertyValue.Text);
        Assert.Equal("LgGearAttack", popup.spMainPropertyType!.SpriteName);
        Assert.Equal(gear.Name, popup.NameText!.Text);

        popup.EnterScreen(null, false, true, false);
        var reported = new List<string>();
        popup.OnStrength = h => reported.Add("strength " + h!.LocalID);
        popup.OnCancel = h => reported.Add("cancel " + h!.LocalID);
        Press(popup.bnStrength);
        Press(popup.bnClose);
        Press(popup.bnReplace);
        // The 5 is the holding's LocalID, its second constructor argument. The replace button,
        // pressed after close, adds no third entry.
        Assert.Equal(["strength 5", "cancel 5"], reported);
    }

    [Fact]
    public void The_skill_popup_offers_upgrade_and_replace_only_when_asked()
    {
        var popup = Load<UISkillPopup>(UISkillPopup.TemplateName);
        var skill = Skill.Skills.First(s => s.Star > 1);
        popup.SetData(new SkillHolding(skill, 7, 1), false);
        Assert.False(popup.bnUpgrade!.Object.ActiveSelf);
        Assert.False(popup.bnReplace!.Object.ActiveSelf);
        // This popup shows one star more than the skill has, so a skill of 2 stars reads 3; the
        // gained-thing popup shows the plain number.
        Assert.Equal(skill.Star, popup.Stars!.Star - 1);
        Assert.Equal(skill.Desc, popup.DescText!.Text);
        popup.EnterScreen(null, false, true, false);
        SkillHolding? cancelled = null;
        popup.OnCancel = h => cancelled = h;
        Press(popup.bnCancel);
        // Cancel hands back the holding that SetData was given, known by its LocalID of 7.
        Assert.Equal(7, cancelled!.LocalID);

        // Binding again on the same popup must also undo the hidden state left by the first call.
        popup.SetData(new SkillHolding(skill, 8, 1), true);
        Assert.True(popup.bnUpgrade.Object.ActiveSelf);
    }
}
